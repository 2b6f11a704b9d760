using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Debugging;

/// <summary>
/// World-space lines and shapes for the authoring view, the gizmos and the launch arcs. A
/// shape lasts one frame (drawn after the frame that asked for it, gone at the start of the
/// next) or a given number of unscaled seconds. While <see cref="Enabled"/> is off every call
/// is a no-op, so drawing code can stay in place at no cost in play. The window draws
/// <see cref="Shapes"/> over the scene; headless runs and tests read them.
/// </summary>
public sealed class DebugDraw
{
    private readonly List<DebugShape> _shapes = [];
    private double _now;

    /// <summary>Whether calls record anything. Off by default; the authoring view turns it on.</summary>
    public bool Enabled { get; set; }

    /// <summary>The shapes to draw after this frame, in the order they were asked for.</summary>
    public IReadOnlyList<DebugShape> Shapes => _shapes;

    public void Line(Vector3 from, Vector3 to, Color color, float seconds = 0f) =>
        Add(new DebugShape(DebugShapeKind.Line, from, to, Vector3.Zero, Quaternion.Identity, 0f, color, Expiry(seconds)));

    public void WireBox(Vector3 center, Vector3 size, Color color, float seconds = 0f) =>
        WireBox(center, size, Quaternion.Identity, color, seconds);

    public void WireBox(Vector3 center, Vector3 size, Quaternion rotation, Color color, float seconds = 0f) =>
        Add(new DebugShape(DebugShapeKind.WireBox, center, center, size, rotation, 0f, color, Expiry(seconds)));

    public void SolidBox(Vector3 center, Vector3 size, Color color, float seconds = 0f) =>
        SolidBox(center, size, Quaternion.Identity, color, seconds);

    public void SolidBox(Vector3 center, Vector3 size, Quaternion rotation, Color color, float seconds = 0f) =>
        Add(new DebugShape(DebugShapeKind.SolidBox, center, center, size, rotation, 0f, color, Expiry(seconds)));

    public void WireSphere(Vector3 center, float radius, Color color, float seconds = 0f) =>
        Add(new DebugShape(DebugShapeKind.WireSphere, center, center, Vector3.Zero, Quaternion.Identity, radius, color, Expiry(seconds)));

    public void SolidSphere(Vector3 center, float radius, Color color, float seconds = 0f) =>
        Add(new DebugShape(DebugShapeKind.SolidSphere, center, center, Vector3.Zero, Quaternion.Identity, radius, color, Expiry(seconds)));

    /// <summary>Forgets every shape, timed ones included.</summary>
    public void Clear() => _shapes.Clear();

    /// <summary>
    /// The start of a frame: drops the one-frame shapes of the last frame and the timed ones
    /// whose time is up at <paramref name="unscaledNow"/>.
    /// </summary>
    internal void BeginFrame(double unscaledNow)
    {
        _now = unscaledNow;
        var kept = 0;
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (_shapes[i].ExpiresAt is { } expiry && expiry > unscaledNow)
            {
                _shapes[kept++] = _shapes[i];
            }
        }

        _shapes.RemoveRange(kept, _shapes.Count - kept);
    }

    private double? Expiry(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"A debug shape lasts 0 seconds (one frame) or more, not {seconds}.");
        }

        return seconds > 0f ? _now + seconds : null;
    }

    private void Add(in DebugShape shape)
    {
        if (Enabled)
        {
            _shapes.Add(shape);
        }
    }
}
