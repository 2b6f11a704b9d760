using System.Numerics;

namespace Aerowatch.Engine.Animation;

/// <summary>The keyed channels of one node in a clip.</summary>
internal sealed class ClipTrack(string node)
{
    public string Node { get; } = node;

    public KeyChannel<Quaternion> Rotations { get; } = new();

    public KeyChannel<Vector3> Positions { get; } = new();
}
