namespace Aerowatch.Engine.Physics;

/// <summary>Two colliders whose bounds overlap: a candidate for the exact test.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B);
