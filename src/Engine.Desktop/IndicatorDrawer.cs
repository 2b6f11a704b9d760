using System.Numerics;
using Aerowatch.Engine.Services;
using Raylib_cs;
using EngineColor = Aerowatch.Engine.Rendering.Color;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the off-screen indicators over the view and under the UI, so that panels and result
/// screens cover them: an arrow at the screen edge for a marked object off screen or behind the
/// camera, a box around one on screen, and the distance and the marker's icon beside either. Sizes follow the
/// screen height the way the UI's reference canvas does. Indicators are in pixels with the
/// origin at the bottom-left; the window's origin is top-left, so every y is flipped here.
/// They move with the view's haptic nudge, so that a box stays on its object.
/// </summary>
internal sealed class IndicatorDrawer
{
    private const float ReferenceHeight = 1920f;

    /// <summary>An icon's side against the distance text's size.</summary>
    private const float IconScale = 1.3f;

    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 150);

    private readonly FontLibrary _fonts;

    public IndicatorDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(Runtime runtime, Vector2 nudge)
    {
        var indicators = OffScreenIndicators.Of(runtime);
        var list = indicators.Build(runtime);
        if (list.IsEmpty)
        {
            return;
        }

        var height = runtime.Input.ScreenHeight;
        var scale = height / ReferenceHeight;
        var arrow = MathF.Max(16f, 60f * scale);
        var line = MathF.Max(2f, 6f * scale);
        var textSize = MathF.Max(14f, 40f * scale);
        foreach (ref readonly var indicator in list)
        {
            var color = ToWindowColor(indicator.Marker.Color);
            var direction = new Vector2(MathF.Cos(indicator.ArrowAngle), MathF.Sin(indicator.ArrowAngle));
            if (indicator.ShowsArrow)
            {
                DrawArrow(indicator.EdgePoint + nudge, direction, arrow, color, height);
            }

            if (indicator.ShowsBox)
            {
                var half = indicator.BoxHalfSize;
                var point = indicator.ScreenPoint + nudge;
                Raylib.DrawRectangleLinesEx(new Rectangle(point.X - half, height - point.Y - half, 2f * half, 2f * half), line, color);
            }

            // Inwards of the arrow when off screen, under the box when on it.
            var anchor = indicator.IsOnScreen
                ? indicator.ScreenPoint + nudge - new Vector2(0f, indicator.BoxHalfSize + textSize)
                : indicator.EdgePoint + nudge - (direction * (arrow + textSize));
            if (indicator.ShowsDistance)
            {
                DrawLabel(indicators.DistanceLabels.TextOf(indicator.Distance), anchor, textSize, color, height);
            }

            if (indicator.ShowsIcon)
            {
                var icon = textSize * IconScale;
                DrawIcon(indicator.IconOutline, IconCentre(indicator, anchor, direction, textSize, icon), icon, color, line * 0.5f, height);
            }
        }
    }

    /// <summary>
    /// Above the box on screen; off screen in the distance's place, or above it, or below it where
    /// the arrow points up and above would be the arrow itself.
    /// </summary>
    private static Vector2 IconCentre(in Indicator indicator, Vector2 anchor, Vector2 direction, float textSize, float icon)
    {
        if (indicator.IsOnScreen)
        {
            return anchor + new Vector2(0f, (2f * indicator.BoxHalfSize) + textSize + (icon * 0.6f));
        }

        if (!indicator.ShowsDistance)
        {
            return anchor;
        }

        var apart = (textSize + icon) * 0.55f;
        return anchor + new Vector2(0f, direction.Y > 0.5f ? -apart : apart);
    }

    /// <summary>A fan of triangles from the icon's centre fills it; the window library fills only those wound one way on screen.</summary>
    private static void DrawIcon(ReadOnlySpan<Vector2> outline, Vector2 centre, float size, Raylib_cs.Color color, float thickness, int height)
    {
        var middle = ToWindow(centre, height);
        for (var i = 0; i < outline.Length; i++)
        {
            var a = IconPoint(outline[i], centre, size, height);
            var b = IconPoint(outline[(i + 1) % outline.Length], centre, size, height);
            var winding = ((a.X - middle.X) * (b.Y - middle.Y)) - ((a.Y - middle.Y) * (b.X - middle.X));
            if (winding > 0f)
            {
                (a, b) = (b, a);
            }

            Raylib.DrawTriangle(middle, a, b, color);
        }

        for (var i = 0; i < outline.Length; i++)
        {
            var a = IconPoint(outline[i], centre, size, height);
            var b = IconPoint(outline[(i + 1) % outline.Length], centre, size, height);
            Raylib.DrawLineEx(a, b, MathF.Max(1.5f, thickness), Shade);
        }
    }

    private static Vector2 IconPoint(Vector2 unit, Vector2 centre, float size, int height) =>
        ToWindow(centre + ((unit - new Vector2(0.5f)) * size), height);

    private static void DrawArrow(Vector2 centre, Vector2 direction, float length, Raylib_cs.Color color, int height)
    {
        var side = new Vector2(-direction.Y, direction.X) * (length * 0.45f);
        var tip = ToWindow(centre + (direction * (length * 0.5f)), height);
        var back = centre - (direction * (length * 0.5f));
        var left = ToWindow(back + side, height);
        var right = ToWindow(back - side, height);

        // The window library fills only triangles wound one way on screen.
        var winding = ((left.X - tip.X) * (right.Y - tip.Y)) - ((left.Y - tip.Y) * (right.X - tip.X));
        if (winding > 0f)
        {
            (left, right) = (right, left);
        }

        Raylib.DrawTriangle(tip, left, right, color);
        Raylib.DrawTriangleLines(tip, left, right, Shade);
    }

    private void DrawLabel(ReadOnlySpan<char> text, Vector2 anchor, float size, Raylib_cs.Color color, int height)
    {
        var extent = _fonts.Measure(text, size, bold: true);
        var topLeft = ToWindow(anchor, height) - (extent * 0.5f);
        _fonts.Draw(text, topLeft + new Vector2(1.5f, 1.5f), size, bold: true, Shade);
        _fonts.Draw(text, topLeft, size, bold: true, color);
    }

    private static Vector2 ToWindow(Vector2 point, int height) => new(point.X, height - point.Y);

    private static Raylib_cs.Color ToWindowColor(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
