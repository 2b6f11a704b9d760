using System.Numerics;

namespace Aerowatch.Engine.Physics;

/// <summary>One touching pair of colliders; <see cref="A"/> is the one registered first.</summary>
internal struct ContactPair
{
    public long Key;
    public Collider A;
    public Collider B;
    public bool IsTrigger;
    public Vector3 Point;

    /// <summary>True once the enter hooks have been delivered, so the pair is owed an exit.</summary>
    public bool Entered;

    /// <summary>True once a side left the world; the pair is skipped from then on.</summary>
    public bool Forgotten;

    public static long KeyOf(Collider a, Collider b) => ((long)a.ContactId << 32) | (uint)b.ContactId;
}
