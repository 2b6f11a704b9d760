using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// The pose: every node the machine's clips key, plus the humanoid limbs and head, found by
/// name below the animator's object on its first frame. Their local placement then is their
/// rest pose. Each frame the nodes the clips key are written, channels the playing clip does
/// not key taking the rest value; the other nodes are left alone unless the last
/// inverse-kinematics pass moved them, in which case they go back to rest first, so the pass
/// never builds on its own earlier result.
/// </summary>
public sealed partial class Animator
{
    private bool _bound;

    // The last inverse-kinematics pass moved nodes; those no clip keys are then written too.
    private bool _solvedLastFrame;

    // By slot of the machine's node table; a node missing from the figure is null.
    private Transform?[] _nodes = [];
    private Vector3[] _restPositions = [];
    private Quaternion[] _restRotations = [];
    private Vector3[] _positions = [];
    private Quaternion[] _rotations = [];
    private Vector3[] _fromPositions = [];
    private Quaternion[] _fromRotations = [];

    private void Bind()
    {
        var names = _machine!.Nodes;
        var count = names.Length;
        _nodes = new Transform?[count];
        _restPositions = new Vector3[count];
        _restRotations = new Quaternion[count];
        _positions = new Vector3[count];
        _rotations = new Quaternion[count];
        _fromPositions = new Vector3[count];
        _fromRotations = new Quaternion[count];
        List<string>? missing = null;
        for (var i = 0; i < count; i++)
        {
            var node = HumanoidFigure.FindNode(Transform, names[i]);
            _nodes[i] = node;
            _restPositions[i] = node?.LocalPosition ?? Vector3.Zero;
            _restRotations[i] = node?.LocalRotation ?? Quaternion.Identity;
            if (node is null && i < _machine.ClipNodeCount)
            {
                (missing ??= []).Add(names[i]);
            }
        }

        if (missing is not null)
        {
            Runtime.Log.Warning($"Animator on '{Name}': no node named {string.Join(", ", missing)} below it, though {_machine} keys them; those keys are skipped.");
        }

        _bound = true;
    }

    /// <summary>Puts the bound nodes back to rest and forgets them, before a change of machine.</summary>
    private void Unbind()
    {
        if (!_bound)
        {
            return;
        }

        var count = WrittenNodeCount;
        for (var i = 0; i < count; i++)
        {
            _nodes[i]?.SetLocalPositionAndRotation(_restPositions[i], _restRotations[i]);
        }

        _bound = false;
        _solvedLastFrame = false;
    }

    private void WritePose()
    {
        var states = _machine!.StateArray;
        Sample(states[_state], _time, _positions, _rotations);
        if (_fromState >= 0)
        {
            Sample(states[_fromState], _fromTime, _fromPositions, _fromRotations);
            var weight = _fadeElapsed / _fadeDuration;
            for (var i = 0; i < _positions.Length; i++)
            {
                _positions[i] = Vector3.Lerp(_fromPositions[i], _positions[i], weight);
                _rotations[i] = Quaternion.Slerp(_fromRotations[i], _rotations[i], weight);
            }
        }

        var count = WrittenNodeCount;
        for (var i = 0; i < count; i++)
        {
            _nodes[i]?.SetLocalPositionAndRotation(_positions[i], _rotations[i]);
        }
    }

    private int WrittenNodeCount => _solvedLastFrame ? _nodes.Length : _machine!.ClipNodeCount;

    private void Sample(AnimationState state, float time, Vector3[] positions, Quaternion[] rotations)
    {
        Array.Copy(_restPositions, positions, positions.Length);
        Array.Copy(_restRotations, rotations, rotations.Length);
        state.Clip.Sample(time, state.NodeOfTrack, positions, rotations);
    }
}
