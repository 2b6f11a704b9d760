using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Rendering;
using Tarvic.Assistance;

public static partial class Extensions
{
    /// <summary>How far from a drawn point the walkable surface may lie, up or down.</summary>
    public const float NAV_MESH_SAMPLE_DISTANCE = 1f;

    /// <summary>How many points <see cref="GetRandomNavMeshPoint"/> draws before it gives up.</summary>
    public const int NAV_MESH_SAMPLE_ATTEMPTS = 30;

    /// <summary>
    /// A point at <paramref name="radius"/> from <paramref name="center"/> in a random horizontal
    /// direction, from the run's generator (<see cref="ProcessRandom"/>). Its height is 0, not the centre's.
    /// </summary>
    public static Vector3 RandomOnUnitCircle(float radius, Vector3 center) => RandomOnUnitCircle(radius, center, ProcessRandom.Generator);

    /// <summary>As <see cref="RandomOnUnitCircle(float, Vector3)"/>, drawing from <paramref name="random"/>.</summary>
    public static Vector3 RandomOnUnitCircle(float radius, Vector3 center, SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Vector2 inside;
        do
        {
            inside = random.InsideUnitCircle();
        }
        while (inside == Vector2.Zero);

        var direction = Vector2.Normalize(inside) * radius;
        return new Vector3(center.X + direction.X, 0f, center.Z + direction.Y);
    }

    /// <summary>
    /// A random point of the walkable surface near the circle of <paramref name="radius"/> about
    /// <paramref name="center"/>. The walkable surface is every solid collider on
    /// <paramref name="walkableLayers"/> in the runtime's physics world (all layers unless told):
    /// a point is drawn on the circle (as <see cref="RandomOnUnitCircle(float, Vector3, SharedRandom)"/>,
    /// from the runtime's generator, but at the centre's height) and the surface is sought straight
    /// above or below it within <see cref="NAV_MESH_SAMPLE_DISTANCE"/>; the nearest surface point
    /// found is returned. A point with no surface near it is drawn again, up to
    /// <see cref="NAV_MESH_SAMPLE_ATTEMPTS"/> times.
    /// </summary>
    /// <exception cref="InvalidOperationException">No drawn point had walkable surface near it.</exception>
    public static Vector3 GetRandomNavMeshPoint(float radius, Vector3 center, Runtime runtime, int walkableLayers = PhysicsWorld.AllLayers)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var hits = new List<RayHit>();
        for (var attempt = 0; attempt < NAV_MESH_SAMPLE_ATTEMPTS; attempt++)
        {
            // At height 0 the surface around a raised centre would never be found.
            var drawn = RandomOnUnitCircle(radius, center, runtime.Random) with { Y = center.Y };
            if (TrySampleSurface(runtime.Physics, drawn, walkableLayers, hits, out var found))
            {
                return found;
            }
        }

        throw new InvalidOperationException(
            $"No walkable surface within {NAV_MESH_SAMPLE_DISTANCE} of {NAV_MESH_SAMPLE_ATTEMPTS} random points " +
            $"at radius {radius} around {center} (layer mask {walkableLayers}).");
    }

    /// <summary>True unless the renderer's world bounds lie wholly outside one of the six planes of the camera's view.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(camera);
        return camera.IsVisible(renderer.WorldBounds);
    }

    private static bool TrySampleSurface(PhysicsWorld world, Vector3 point, int layers, List<RayHit> hits, out Vector3 found)
    {
        // One downward probe spanning the sample distance on both sides of the point.
        hits.Clear();
        var top = point + (Axes.Up * NAV_MESH_SAMPLE_DISTANCE);
        world.CastRay(top, -Axes.Up, 2f * NAV_MESH_SAMPLE_DISTANCE, hits, layers, includeTriggers: false);
        found = default;
        var nearest = float.PositiveInfinity;
        foreach (var hit in hits)
        {
            var offset = MathF.Abs(hit.Point.Y - point.Y);
            if (offset < nearest)
            {
                nearest = offset;
                found = hit.Point;
            }
        }

        return hits.Count > 0;
    }
}
