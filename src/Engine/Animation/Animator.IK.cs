using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Animation;

/// <summary>
/// The inverse-kinematics pass. After the clip pose is written each frame, the animator
/// raises <see cref="OnIKPass"/>; its handlers set goals for the four limbs and a look target,
/// which are then solved on the humanoid nodes (<see cref="HumanoidFigure"/>): each limb by
/// <see cref="TwoBoneIK"/>, knees bending forward and elbows back, the head by turning it
/// towards the look target. Weights blend from the clip pose (0) to the goal (1). Weights
/// return to 0 before every pass, so a limb follows its goal only while a handler keeps
/// setting it; positions and rotations keep their last values.
/// </summary>
public sealed partial class Animator
{
    private const int LimbCount = 4;
    private const int HeadSlot = LimbCount * 3;

    private readonly LimbGoal[] _goals = [new(), new(), new(), new()];
    private Vector3 _lookPosition;
    private float _lookWeight;

    /// <summary>Raised once per frame, after the clip pose, for handlers to set the goals of this frame.</summary>
    public event Action<Animator>? OnIKPass;

    /// <summary>True when the figure has the three nodes of the limb <paramref name="goal"/> moves; false until the animator's first frame has found its nodes.</summary>
    public bool HasLimb(IKGoal goal)
    {
        var index = GoalIndex(goal);
        return _bound && LimbNode(index, 0) is not null && LimbNode(index, 1) is not null && LimbNode(index, 2) is not null;
    }

    /// <summary>The world position the limb's end reaches for, in proportion to its position weight.</summary>
    public void SetGoalPosition(IKGoal goal, Vector3 position) => _goals[GoalIndex(goal)].Position = FinitePoint(position, goal);

    /// <summary>The world rotation the limb's end turns to, in proportion to its rotation weight.</summary>
    public void SetGoalRotation(IKGoal goal, Quaternion rotation) => _goals[GoalIndex(goal)].Rotation = Quaternion.Normalize(rotation);

    /// <summary>0 leaves the limb's end where the clip put it, 1 puts it on the goal; clamped to 0..1.</summary>
    public void SetGoalPositionWeight(IKGoal goal, float weight) => _goals[GoalIndex(goal)].PositionWeight = LimbWeight(goal, weight);

    public void SetGoalRotationWeight(IKGoal goal, float weight) => _goals[GoalIndex(goal)].RotationWeight = LimbWeight(goal, weight);

    /// <summary>The world point the head turns towards, in proportion to the look weight.</summary>
    public void SetLookPosition(Vector3 position) => _lookPosition = FinitePoint(position, null);

    /// <summary>0 leaves the head as the clip posed it, 1 faces it at the look position; clamped to 0..1.</summary>
    public void SetLookWeight(float weight)
    {
        if (!float.IsFinite(weight))
        {
            throw new ArgumentOutOfRangeException(nameof(weight), weight, $"Animator on '{Name}': the look weight must be a finite number.");
        }

        var clamped = Math.Clamp(weight, 0f, 1f);
        if (clamped > 0f && _bound && _nodes[_machine!.SolvedNodeSlots[HeadSlot]] is null)
        {
            throw new InvalidOperationException($"Animator on '{Name}': the figure has no node '{HumanoidFigure.Head}' to turn.");
        }

        _lookWeight = clamped;
    }

    private void RunIKPass()
    {
        _solvedLastFrame = false;
        if (OnIKPass is not { } pass)
        {
            return;
        }

        for (var i = 0; i < LimbCount; i++)
        {
            _goals[i].PositionWeight = 0f;
            _goals[i].RotationWeight = 0f;
        }

        _lookWeight = 0f;
        pass(this);
        for (var i = 0; i < LimbCount; i++)
        {
            _solvedLastFrame |= SolveLimb(i);
        }

        if (_lookWeight > 0f && _nodes[_machine!.SolvedNodeSlots[HeadSlot]] is { } head)
        {
            TwoBoneIK.TurnTowards(head, _lookPosition, _lookWeight);
            _solvedLastFrame = true;
        }
    }

    /// <summary>Moves one limb towards its goal; false when its weights left it alone.</summary>
    private bool SolveLimb(int index)
    {
        var goal = _goals[index];
        if ((goal.PositionWeight <= 0f && goal.RotationWeight <= 0f)
            || LimbNode(index, 0) is not { } upper || LimbNode(index, 1) is not { } lower || LimbNode(index, 2) is not { } end)
        {
            return false;
        }

        if (goal.PositionWeight > 0f)
        {
            var target = goal.PositionWeight >= 1f ? goal.Position : Vector3.Lerp(end.Position, goal.Position, goal.PositionWeight);

            // Legs (the first two goals) bend at the knee towards the figure's front, arms at the elbow towards its back.
            var bend = Transform.TransformDirection(index < 2 ? Axes.Forward : -Axes.Forward);
            var hint = lower.Position + (bend * Vector3.Distance(upper.Position, lower.Position));
            TwoBoneIK.Solve(upper, lower, end, target, hint);
        }

        if (goal.RotationWeight > 0f)
        {
            end.Rotation = goal.RotationWeight >= 1f ? goal.Rotation : Quaternion.Slerp(end.Rotation, goal.Rotation, goal.RotationWeight);
        }

        return true;
    }

    private Transform? LimbNode(int limb, int joint) => _nodes[_machine!.SolvedNodeSlots[(limb * 3) + joint]];

    private float LimbWeight(IKGoal goal, float weight)
    {
        if (!float.IsFinite(weight))
        {
            throw new ArgumentOutOfRangeException(nameof(weight), weight, $"Animator on '{Name}': the {goal} weight must be a finite number.");
        }

        var clamped = Math.Clamp(weight, 0f, 1f);
        if (clamped > 0f && _bound && !HasLimb(goal))
        {
            throw new InvalidOperationException($"Animator on '{Name}': the figure lacks a node of the {goal} limb ({HumanoidFigure.LimbOf(goal)}).");
        }

        return clamped;
    }

    private Vector3 FinitePoint(Vector3 point, IKGoal? goal) => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z)
        ? point
        : throw new ArgumentOutOfRangeException(nameof(point), point, $"Animator on '{Name}': the {(goal is null ? "look" : goal + " goal")} position must be finite.");

    private static int GoalIndex(IKGoal goal) => goal is >= IKGoal.LeftFoot and <= IKGoal.RightHand
        ? (int)goal
        : throw new ArgumentOutOfRangeException(nameof(goal), goal, "Not a limb goal.");

    /// <summary>A limb's goal for this frame.</summary>
    private struct LimbGoal()
    {
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public float PositionWeight;
        public float RotationWeight;
    }
}
