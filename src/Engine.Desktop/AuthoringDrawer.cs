/*
 * Paints the authoring view's side panel and hover label in two stages. Draw runs while the view
 * is on: it gathers what the panel shows into a key, and when that differs from the stored one,
 * DrawIntoTexture repaints tree, fields and footer off screen. The finished texture is then laid
 * over the window, and the label goes on top straight from the current state. The texture and its
 * key are the only state kept between calls, and they change together. Panel areas pass through
 * UiDrawer.ToWindow before they are drawn.
 */
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the authoring view's 2D part over everything: the translucent side panel (object tree,
/// the selection's fields, the status line and the keys) and the hovered object's name by the
/// pointer. All of it is read from the view's state; nothing here decides anything. The panel's
/// hundred-odd lines of text are drawn into a texture only when what it shows changes (a few
/// times a second), and each frame lays that texture over the scene.
/// </summary>
internal sealed class AuthoringDrawer(FontLibrary fonts) : IDisposable
{
    private const string Legend = "F3 view  F4 freeze  F5 step";
    private const string ObjectsHeading = "Objects";
    private const string FrozenHeading = "Objects  (frozen)";
    private const string FoldedMark = "+";
    private const string OpenMark = "-";

    // OpenGL's blend factors and equation, for drawing into the texture with its alpha kept premultiplied.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private static readonly Color Backdrop = new(14, 18, 26, 175);
    private static readonly Color HeadingBand = new(40, 52, 72, 230);
    private static readonly Color SelectedBand = new(60, 120, 170, 220);
    private static readonly Color Text = new(235, 240, 245, 255);
    private static readonly Color Dim = new(150, 158, 170, 255);
    private static readonly Color Accent = new(120, 210, 255, 255);
    private static readonly Color Frozen = new(255, 190, 90, 255);
    private static readonly Color LabelBackdrop = new(0, 0, 0, 170);
    private static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>
    /// Starts as an invalid default, which is what makes the first Draw paint it.
    /// </summary>
    private RenderTexture2D _texture;
    /// <summary>
    /// The key of the texture's present contents, set only by DrawIntoTexture.
    /// </summary>
    private Shown _shown;

    public void Draw(Runtime runtime)
    {
        var view = runtime.Authoring;
        if (!view.IsOn)
        {
            // Texture and key are kept while the view is off, so switching it back on repaints
            // only if something changed.
            return;
        }

        var screenHeight = runtime.Input.ScreenHeight;
        var panel = view.Panel;
        var rect = UiDrawer.ToWindow(panel.Rect, screenHeight);
        // Whatever the three panel parts draw must be covered by this key, or the texture goes
        // stale. Sizes are cut to whole pixels: a width of 320.7 counts as 320.
        var shown = new Shown(panel.Version, view.Fields.Version, view.IsFrozen, view.Frame.Status, view.Selected, (int)rect.Width, (int)rect.Height);
        if (shown != _shown || !Raylib.IsRenderTextureValid(_texture))
        {
            DrawIntoTexture(view, panel, screenHeight, shown);
        }

        // The panel spans the window's left edge from top to bottom: its texture's pixels are the window's.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // OpenGL keeps a render texture's rows bottom first, so the negative source height turns
        // the picture upright.
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(0f, 0f, shown.Width, -shown.Height), new Vector2(rect.X, rect.Y), Color.White);
        Raylib.EndBlendMode();
        // Drawn outside the texture because it follows the pointer; within the key, each pointer
        // move would repaint the whole panel.
        DrawHoverLabel(view, runtime.Input.ScreenWidth, screenHeight);
    }

    public void Dispose()
    {
        if (Raylib.IsRenderTextureValid(_texture))
        {
            Raylib.UnloadRenderTexture(_texture);
        }
    }

    private void DrawIntoTexture(AuthoringView view, AuthoringPanel panel, int screenHeight, Shown shown)
    {
        // Compares with the old key, so it must come before the new one is stored. A change of
        // text alone reuses the texture; a change of size replaces it, with at least one pixel
        // each way.
        if (shown.Width != _shown.Width || shown.Height != _shown.Height || !Raylib.IsRenderTextureValid(_texture))
        {
            // Unloading leaves the old handle in the field, so the load must follow directly.
            Dispose();
            _texture = Raylib.LoadRenderTexture(Math.Max(1, shown.Width), Math.Max(1, shown.Height));
        }

        _shown = shown;
        Raylib.BeginTextureMode(_texture);
        // The backdrops are translucent: without clearing, the previous text would show through.
        Raylib.ClearBackground(Transparent);
        // Must precede BeginBlendMode, which applies these factors. Colour is scaled by source
        // alpha, but alpha itself is added whole: the backdrop's 175/255 (0.69) over clear pixels
        // stays 0.69, where plain alpha blending would store 0.69 × 0.69 = 0.47 and leave the
        // panel too thin.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // The tree and the field part may differ in width: only they are backed, the corner beside the tree stays clear.
        Raylib.DrawRectangleRec(UiDrawer.ToWindow(panel.TreePart, screenHeight), Backdrop);
        Raylib.DrawRectangleRec(UiDrawer.ToWindow(panel.FieldPart, screenHeight), Backdrop);
        DrawTree(view, panel, screenHeight);
        DrawFields(view, panel, screenHeight);
        DrawFooter(view, panel, screenHeight);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void DrawTree(AuthoringView view, AuthoringPanel panel, int screenHeight)
    {
        var area = UiDrawer.ToWindow(panel.TreeArea, screenHeight);
        var row = panel.RowHeight;
        var size = panel.TextSize;
        Heading(view.IsFrozen ? FrozenHeading : ObjectsHeading, area.Y - row, area.Width, panel, view.IsFrozen ? Frozen : Text);
        var rows = panel.Rows;
        // Only rows in view are drawn: with 100 rows, scroll 20 and 30 visible, that is 20 to 49.
        var end = Math.Min(rows.Count, panel.TreeScroll + panel.VisibleTreeRows);
        for (var i = panel.TreeScroll; i < end; i++)
        {
            var entry = rows[i];
            var y = area.Y + ((i - panel.TreeScroll) * row);
            // The null test matters: with nothing selected, every row without an object would
            // otherwise equal the selection and be banded.
            if (entry.Object is not null && entry.Object == view.Selected)
            {
                Raylib.DrawRectangleRec(new Rectangle(area.X, y, area.Width, row), SelectedBand);
            }

            var x = panel.TextX(entry.Depth);
            var color = entry.Object is null ? Accent : entry.Active ? Text : Dim;
            var textY = y + ((row - size) * 0.5f);
            if (entry.HasChildren)
            {
                fonts.Draw(entry.Folded ? FoldedMark : OpenMark, new Vector2(x - (panel.Indent * 0.8f), textY), size, bold: true, Dim);
            }

            fonts.Draw(entry.Text, new Vector2(x, textY), size, bold: true, color);
        }
    }

    private void DrawFields(AuthoringView view, AuthoringPanel panel, int screenHeight)
    {
        if (view.Selected is not { } selected || panel.FieldArea.Height <= 0f)
        {
            return;
        }

        var area = UiDrawer.ToWindow(panel.FieldArea, screenHeight);
        var row = panel.RowHeight;
        Heading(selected.Name, area.Y - row, area.Width, panel, Accent);
        var lines = view.Fields.Lines;
        var rows = panel.FieldRows;
        var end = Math.Min(rows.Count, panel.FieldScroll + panel.VisibleFieldRows);
        for (var i = panel.FieldScroll; i < end; i++)
        {
            // A row is a slice of a line, so a long line can fill several rows; the span draws it
            // without allocating a substring.
            var part = rows[i];
            var line = lines[part.Line];
            var y = area.Y + ((i - panel.FieldScroll) * row);
            var textSize = panel.FieldTextSize(line.IsHeading);
            var text = line.Text.AsSpan(part.Start, part.Length);
            fonts.Draw(text, new Vector2(part.X, y + ((row - textSize) * 0.5f)), textSize, bold: true, line.IsHeading ? Accent : Text);
        }
    }

    private void DrawFooter(AuthoringView view, AuthoringPanel panel, int screenHeight)
    {
        var area = UiDrawer.ToWindow(panel.FooterArea, screenHeight);
        var row = panel.RowHeight;
        var size = panel.TextSize - 1f;
        Raylib.DrawRectangleRec(area, HeadingBand);
        // The status has the first footer row to itself; without one that row stays blank and the
        // legend keeps its place on the second.
        if (view.Frame.Status is { } status)
        {
            fonts.Draw(status, new Vector2(area.X + AuthoringPanel.Padding, area.Y + ((row - size) * 0.5f)), size, bold: true, Text);
        }

        fonts.Draw(Legend, new Vector2(area.X + AuthoringPanel.Padding, area.Y + row + ((row - size) * 0.5f)), size, bold: true, Text);
    }

    /// <summary>
    /// Callers pass a y one row above their area, so the panel's layout must leave that row free.
    /// </summary>
    private void Heading(string text, float y, float width, AuthoringPanel panel, Color color)
    {
        var row = panel.RowHeight;
        Raylib.DrawRectangleRec(new Rectangle(0f, y, width, row), HeadingBand);
        fonts.Draw(text, new Vector2(AuthoringPanel.Padding, y + ((row - panel.TextSize) * 0.5f)), panel.TextSize, bold: true, color);
    }

    private void DrawHoverLabel(AuthoringView view, int screenWidth, int screenHeight)
    {
        if (view.Hovered is not { } hovered)
        {
            return;
        }

        var size = view.Panel.TextSize + 1f;
        var extent = fonts.Measure(hovered.Name, size, bold: true);
        var pointer = view.Frame.Pointer;

        // Above and to the right of the pointer, kept on screen.
        var x = Math.Clamp(pointer.X + 12f, 4f, MathF.Max(4f, screenWidth - extent.X - 6f));
        // The pointer's y counts up from the bottom, window y down from the top. At height 720,
        // pointer 500 and text height 20, y is 720 - 500 - 20 - 14 = 186, so the text ends 14
        // pixels above the pointer; at pointer 710 the result of -24 is held at 0. The inner Max
        // keeps the upper bound from falling below the lower, on which Math.Clamp throws, when the
        // label outgrows the window.
        var y = Math.Clamp(screenHeight - pointer.Y - extent.Y - 14f, 0f, MathF.Max(0f, screenHeight - extent.Y - 6f));
        Raylib.DrawRectangleRec(new Rectangle(x - 4f, y - 2f, extent.X + 8f, extent.Y + 4f), LabelBackdrop);
        fonts.Draw(hovered.Name, new Vector2(x, y), size, bold: true, Text);
    }

    /// <summary>What the panel's texture was drawn from; another value means drawing it again.</summary>
    private readonly record struct Shown(int PanelVersion, int FieldsVersion, bool Frozen, string? Status, SceneObject? Selected, int Width, int Height);
}
