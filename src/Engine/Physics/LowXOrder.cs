namespace Aerowatch.Engine.Physics;

/// <summary>Orders colliders by the low x of their current bounds, the broad phase's sweep axis.</summary>
internal readonly struct LowXOrder : IComparer<Collider>
{
    public int Compare(Collider? x, Collider? y) => x!.Shape.BoundsMin.X.CompareTo(y!.Shape.BoundsMin.X);
}
