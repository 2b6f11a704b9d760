using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Tarvic.Authoring;

/// <summary>
/// Finds the handle under the pointer on screen: the nearest within <see cref="Radius"/> pixels;
/// of handles about as near on screen, the one nearest the camera. An obstacle comes before the
/// points of its path, so where the two meet (a path's first point is usually the obstacle's own
/// place) the press takes the obstacle.
/// </summary>
internal static class HandlePicker
{
    /// <summary>How far from a handle, in pixels, a press still takes it.</summary>
    public const float Radius = 12f;

    // Pixels within which two handles count as equally near on screen.
    private const float TieSlack = 1f;

    public static LevelHandle? Pick(EditedLevel level, Camera camera, Vector2 pointer)
    {
        var best = new Candidate(null, float.MaxValue, float.MaxValue);
        foreach (var obstacle in level.Obstacles)
        {
            best = Better(best, camera, pointer, LevelHandle.Of(obstacle));
        }

        foreach (var path in level.Paths)
        {
            for (var i = 0; i < path.Count; i++)
            {
                best = Better(best, camera, pointer, LevelHandle.Point(path, i));
            }
        }

        return best.Handle;
    }

    private static Candidate Better(Candidate best, Camera camera, Vector2 pointer, LevelHandle handle)
    {
        var screen = camera.WorldToScreen(handle.WorldPosition);
        if (screen.Z <= camera.NearPlane)
        {
            return best;
        }

        var distance = Vector2.Distance(new Vector2(screen.X, screen.Y), pointer);
        if (distance > Radius)
        {
            return best;
        }

        var nearer = distance < best.Distance - TieSlack;
        var tiedAndCloser = distance <= best.Distance + TieSlack && screen.Z < best.Depth;
        return nearer || tiedAndCloser ? new Candidate(handle, distance, screen.Z) : best;
    }

    private readonly record struct Candidate(LevelHandle? Handle, float Distance, float Depth);
}
