/*
 * Turns each command of the UI list into raylib calls in list order, so a later command paints
 * over an earlier one. Text goes to the shared font library, a radial fill becomes a circle
 * sector, and the other kinds reach DrawShape, which settles on a disc, an ellipse, a rounded or a
 * plain rectangle. The y flip takes a rectangle's YMax from screenHeight, so that height must be
 * in the same pixels as the list.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Raylib_cs;
using EngineColor = Aerowatch.Engine.Rendering.Color;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the UI draw list on top of the scene. The list is in pixels with the origin at the
/// bottom-left; the window's origin is top-left, so every y is flipped here.
/// </summary>
internal sealed class UiDrawer
{
    private const int RoundSegments = 6;
    private const int CircleSegments = 48;

    private readonly FontLibrary _fonts;

    public UiDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(UiDrawList list, int screenHeight)
    {
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Text:
                    DrawText(in command, screenHeight);
                    break;
                case UiDrawKind.FilledHorizontal:
                    // Only the rectangle differs from the default case, so a partial fill is a
                    // smaller shape with its own corners, not a clipped one.
                    DrawShape(command.Sprite, ToWindow(command.FilledRect, screenHeight), command.Color, command.Border);
                    break;
                case UiDrawKind.FilledRadial:
                    DrawRadial(in command, screenHeight);
                    break;
                default:
                    DrawShape(command.Sprite, ToWindow(command.Rect, screenHeight), command.Color, command.Border);
                    break;
            }
        }
    }

    private static void DrawShape(Sprite? sprite, Rectangle rect, EngineColor color, Vector4 border)
    {
        // An empty fill ends here, which also keeps the division by the shorter side below away
        // from zero.
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var tint = ToWindowColor(color);
        if (sprite == Sprite.Circle)
        {
            var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
            // Sides within half a pixel count as equal: 40 by 40.3 is a disc of radius 20. The
            // ellipse call takes whole-pixel centres, so it would drop a disc's fraction.
            if (MathF.Abs(rect.Width - rect.Height) < 0.5f)
            {
                // No count of segments lets the window library fit them to the radius: small discs cost a few triangles, not 36.
                Raylib.DrawCircleSector(centre, rect.Width / 2f, 0f, 360f, 0, tint);
            }
            else
            {
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rect.Width / 2f, rect.Height / 2f, tint);
            }

            return;
        }

        // Without a sliced sprite the border is ignored and the corners stay square.
        var radius = sprite is { IsSliced: true } ? MathF.Max(border.X, border.W) : 0f;
        if (radius > 0.5f)
        {
            // Roundness is the corner radius as a share of half the shorter side: radius 12 on 100
            // by 40 gives 24 / 40 = 0.6. A radius of 30 there gives 1.5, held to 1 for fully round
            // ends.
            var roundness = Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(rect, roundness, RoundSegments, tint);
            return;
        }

        Raylib.DrawRectangleRec(rect, tint);
    }

    private static void DrawRadial(in UiDrawCommand command, int screenHeight)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        var rect = ToWindow(command.Rect, screenHeight);
        var center = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        // Half the shorter side keeps the disc inside a rectangle that is not square.
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;

        // Window angles run clockwise from the right (y points down); 0 degrees of fill is the origin edge.
        var start = command.RadialOrigin switch
        {
            RadialFillOrigin.Right => 0f,
            RadialFillOrigin.Bottom => 90f,
            RadialFillOrigin.Left => 180f,
            _ => 270f,
        };
        // The sign sets the direction: a quarter fill from 270 runs to 360 clockwise, or to 180
        // the other way.
        var sweep = 360f * amount * (command.Clockwise ? 1f : -1f);
        Raylib.DrawCircleSector(center, radius, start, start + sweep, CircleSegments, ToWindowColor(command.Color));
    }

    private void DrawText(in UiDrawCommand command, int screenHeight)
    {
        var text = command.TextSpan;
        if (text.IsEmpty || command.FontSize <= 0f)
        {
            return;
        }

        // Text hangs from the rectangle's upper edge: YMax 900 on a 960-pixel screen starts at y
        // 60.
        var topLeft = new Vector2(command.Rect.X, screenHeight - command.Rect.YMax);
        var size = command.FontSize;
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            // The outline fades with its text: alpha 0.8 on text at 0.5 gives 0.4.
            var outline = ToWindowColor(command.OutlineColor with { A = command.OutlineColor.A * command.Color.A });
            var w = command.OutlineWidth;
            for (var i = 0; i < 8; i++)
            {
                // Eight copies, 45 degrees apart, ring the text at the outline's width; the text
                // itself must come last to cover their middle.
                var angle = i * MathF.PI / 4f;
                _fonts.Draw(text, topLeft + new Vector2(MathF.Cos(angle) * w, MathF.Sin(angle) * w), size, command.Bold, outline);
            }
        }

        _fonts.Draw(text, topLeft, size, command.Bold, ToWindowColor(command.Color));
    }

    /// <summary>A rectangle of the engine's screen (origin bottom-left) in the window's pixels (origin top-left).</summary>
    internal static Rectangle ToWindow(ScreenRect rect, int screenHeight) =>
        new(rect.X, screenHeight - rect.YMax, rect.Width, rect.Height);

    private static Raylib_cs.Color ToWindowColor(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
