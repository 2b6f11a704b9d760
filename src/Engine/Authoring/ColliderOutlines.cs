using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Color = Aerowatch.Engine.Rendering.Color;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// Every collider of the physics world as wire shapes, where it is now: boxes as boxes,
/// spheres as spheres, capsules as their two end spheres joined by four lines. Triggers take
/// their own colour, and the colliders of the selected object and its children (and its own
/// renderers' bounds) the selection's. Colliders that are off are not in the world, so they are not drawn.
/// </summary>
public static class ColliderOutlines
{
    public static readonly Color Solid = new(0.35f, 1f, 0.45f);
    public static readonly Color Trigger = new(1f, 0.62f, 0.1f);
    public static readonly Color Selection = new(0.3f, 0.85f, 1f);

    internal static void Draw(Runtime runtime, SceneObject? selected)
    {
        var draw = runtime.DebugDraw;
        foreach (var collider in runtime.Physics.Colliders)
        {
            collider.RefreshShape();
            var color = selected is not null && collider.Transform.IsChildOf(selected.Transform) ? Selection
                : collider.IsTrigger ? Trigger
                : Solid;
            DrawShape(draw, collider.Shape, color);
        }

        if (selected is { IsDestroyed: false })
        {
            DrawSelectionBounds(draw, selected);
        }
    }

    private static void DrawShape(DebugDraw draw, in WorldShape shape, Color color)
    {
        if (shape.IsBox)
        {
            var axes = new Matrix4x4(
                shape.AxisX.X, shape.AxisX.Y, shape.AxisX.Z, 0f,
                shape.AxisY.X, shape.AxisY.Y, shape.AxisY.Z, 0f,
                shape.AxisZ.X, shape.AxisZ.Y, shape.AxisZ.Z, 0f,
                0f, 0f, 0f, 1f);
            draw.WireBox(shape.Center, shape.HalfExtents * 2f, Quaternion.CreateFromRotationMatrix(axes), color);
            return;
        }

        draw.WireSphere(shape.SegmentStart, shape.Radius, color);
        var along = shape.SegmentEnd - shape.SegmentStart;
        if (along.LengthSquared() < 1e-8f)
        {
            return;
        }

        draw.WireSphere(shape.SegmentEnd, shape.Radius, color);
        var axis = Vector3.Normalize(along);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Axes.Up : Axes.Right)) * shape.Radius;
        var other = Vector3.Cross(axis, side);
        draw.Line(shape.SegmentStart + side, shape.SegmentEnd + side, color);
        draw.Line(shape.SegmentStart - side, shape.SegmentEnd - side, color);
        draw.Line(shape.SegmentStart + other, shape.SegmentEnd + other, color);
        draw.Line(shape.SegmentStart - other, shape.SegmentEnd - other, color);
    }

    /// <summary>The object's own renderers' bounds and a cross at its origin, so a selection without colliders still shows.</summary>
    private static void DrawSelectionBounds(DebugDraw draw, SceneObject selected)
    {
        foreach (var component in selected.Components)
        {
            if (component is Rendering.Renderer { IsActiveAndEnabled: true } renderer)
            {
                var bounds = renderer.WorldBounds;
                draw.WireBox(bounds.Center, bounds.Size, Selection);
            }
        }

        var origin = selected.Transform.Position;
        const float Arm = 0.75f;
        draw.Line(origin - (Axes.Right * Arm), origin + (Axes.Right * Arm), Selection);
        draw.Line(origin - (Axes.Up * Arm), origin + (Axes.Up * Arm), Selection);
        draw.Line(origin - (Axes.Forward * Arm), origin + (Axes.Forward * Arm), Selection);
    }
}
