/*
 * Finds the hovered object in two passes, both run from Update. ByRay is tried first, and ByOrigin
 * runs only when the ray yields no object. ByOrigin walks the loaded scenes' trees through the
 * recursive Nearest, which narrows one best object and distance passed by reference. The last
 * pointer position, kept between calls, decides whether a new pick is due.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// The object under the pointer: the nearest collider a ray from the camera through the pointer
/// enters, else the object whose origin lies nearest the pointer on screen within
/// <see cref="ReachPixels"/>. Picked again when the pointer moves, and a few times a second for
/// objects that move under a still pointer.
/// </summary>
internal sealed class HoverPick
{
    public const float ReachPixels = 10f;
    private const int RepickFrames = 6;

    private readonly List<RayHit> _hits = [];
    /// <summary>
    /// NaN equals nothing, itself included, so the first Update after this value is set goes on to
    /// pick.
    /// </summary>
    private Vector2 _lastPointer = new(float.NaN);

    public SceneObject? Object { get; private set; }

    public void Update(Runtime runtime, Camera? camera, Vector2 pointer, bool skip, int shownFrames)
    {
        if (skip || camera is null)
        {
            Object = null;
            _lastPointer = new Vector2(float.NaN);
            return;
        }

        // The old pick stands only while the pointer is still, the frame is not a multiple of 6
        // and the picked object is not destroyed.
        if (pointer == _lastPointer && shownFrames % RepickFrames != 0 && Object is not { IsDestroyed: true })
        {
            return;
        }

        _lastPointer = pointer;
        Object = ByRay(runtime, camera, pointer) ?? ByOrigin(runtime, camera, pointer);
    }

    private SceneObject? ByRay(Runtime runtime, Camera camera, Vector2 pointer)
    {
        var ray = camera.RayFromScreen(pointer);
        _hits.Clear();
        var count = runtime.Physics.CastRay(ray.Origin, ray.Direction, camera.FarPlane, _hits);
        return count > 0 ? _hits[0].Collider.SceneObject : null;
    }

    private static SceneObject? ByOrigin(Runtime runtime, Camera camera, Vector2 pointer)
    {
        var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
        var screen = new Vector2(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight);
        SceneObject? best = null;
        // Squared to match DistanceSquared: 10 pixels gives 100.
        var bestDistance = ReachPixels * ReachPixels;
        foreach (var scene in runtime.Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                Nearest(root, in toClip, screen, pointer, camera.SceneObject, ref best, ref bestDistance);
            }
        }

        return best;
    }

    private static void Nearest(SceneObject obj, in Matrix4x4 toClip, Vector2 screen, Vector2 pointer, SceneObject cameraObject, ref SceneObject? best, ref float bestDistance)
    {
        // Returning here also leaves out the whole subtree.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var clip = Vector4.Transform(new Vector4(obj.Transform.Position, 1f), toClip);
        // Keeps out points behind the camera and a division by nearly zero; the camera's own
        // object is passed over, but its children are still visited.
        if (clip.W > 1e-4f && obj != cameraObject)
        {
            // Maps -1..1 to pixels: 0.5 on a 1000-pixel width gives 750.
            var onScreen = new Vector2(((clip.X / clip.W) + 1f) * 0.5f * screen.X, ((clip.Y / clip.W) + 1f) * 0.5f * screen.Y);
            var distance = Vector2.DistanceSquared(onScreen, pointer);
            if (distance <= bestDistance)
            {
                best = obj;
                bestDistance = distance;
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            Nearest(child.SceneObject, in toClip, screen, pointer, cameraObject, ref best, ref bestDistance);
        }
    }
}
