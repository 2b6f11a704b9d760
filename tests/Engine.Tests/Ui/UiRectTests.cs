/*
 * Checks how UiRect turns anchors, pivot, offsets and size into pixels on the screen. Layout
 * values are in canvas units with y pointing up; the canvas scale converts them to the pixels of
 * ScreenRect. Tests build rectangles with UiFixture, change the rectangle, its transform, its
 * parent or the screen, and compare corners worked out by hand. They cover both directions: layout
 * values moving the transform, and transform changes written back to AnchoredPosition.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

public class UiRectTests
{
    /// <summary>
    /// Expected values are x, y, width and height from the lower left. For "top-left" at scale 0.5,
    /// the pivot is at (20, 1920 - 30 = 1890) units and the rectangle reaches 100 units down to
    /// 1790, which gives y = 895 pixels.
    /// </summary>
    public static TheoryData<int, int, string, ScreenRect> Placements => new()
    {
        // 540 x 960: scale 0.5, canvas 1080 x 1920.
        { 540, 960, "top-left", new ScreenRect(10f, 895f, 100f, 50f) },
        { 540, 960, "centre", new ScreenRect(170f, 430f, 200f, 100f) },
        { 540, 960, "bottom-right", new ScreenRect(485f, 5f, 50f, 50f) },
        { 540, 960, "stretch-all", new ScreenRect(5f, 10f, 520f, 930f) },
        { 540, 960, "stretch-top", new ScreenRect(25f, 860f, 490f, 75f) },

        // 1280 x 720: scale 2/3, the reference turned to 1920 x 1080; the same UI as on a 720 x 1280 portrait screen.
        { 1280, 720, "top-left", new ScreenRect(13.333f, 633.333f, 133.333f, 66.667f) },
        { 1280, 720, "centre", new ScreenRect(506.667f, 293.333f, 266.667f, 133.333f) },
        { 1280, 720, "bottom-right", new ScreenRect(1206.667f, 6.667f, 66.667f, 66.667f) },
        { 1280, 720, "stretch-all", new ScreenRect(6.667f, 13.333f, 1253.333f, 680f) },
        { 1280, 720, "stretch-top", new ScreenRect(33.333f, 586.667f, 1213.333f, 100f) },
    };

    /// <summary>
    /// The scale is the smaller of the two ratios of screen to reference, and the canvas grows
    /// along the other axis. For 1070 x 700 the ratios are 1070 / 1920 = 0.5573 and 700 / 1080 =
    /// 0.648, so the width decides and the height becomes 700 / 0.5573, about 1256 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1280, 720, 0.6667f, 1920f, 1080f)]
    [InlineData(1070, 700, 0.5573f, 1920f, 1256.07f)]
    [InlineData(640, 360, 0.3333f, 1920f, 1080f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    public void The_canvas_fits_the_whole_reference_at_one_scale(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var f = new UiFixture(width, height);

        Assert.Equal(scale, f.Canvas.Scale, 4);
        Assert.Equal(canvasWidth, f.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, f.Canvas.Size.Y, 2);
        AssertNear(new ScreenRect(0f, 0f, width, height), f.Canvas.Rect.ScreenRect);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivots_and_offsets_place_the_rectangle_on_the_screen(int width, int height, string placement, ScreenRect expected)
    {
        var f = new UiFixture(width, height);
        // Where anchorMax is left out the fixture reuses anchorMin, so those rectangles hang on a
        // point and keep their size. The last arm serves "stretch-top" and would also take any
        // unknown name, so a new placement needs its own arm above it.
        var rect = placement switch
        {
            "top-left" => f.Rect("R", anchorMin: new(0f, 1f), pivot: new(0f, 1f), position: new(20f, -30f), size: new(200f, 100f)),
            "centre" => f.Rect("R", size: new(400f, 200f)),
            "bottom-right" => f.Rect("R", anchorMin: new(1f, 0f), pivot: new(1f, 0f), position: new(-10f, 10f)),
            "stretch-all" => f.Rect("R", anchorMin: Vector2.Zero, anchorMax: Vector2.One),
            _ => f.Rect("R", anchorMin: new(0f, 1f), anchorMax: Vector2.One, pivot: new(0.5f, 1f), position: new(0f, -50f), size: new(-100f, 150f)),
        };
        if (placement == "stretch-all")
        {
            // The offsets replace the fixture's default size: they set the corners 10 and 20 units
            // in from the lower left, 30 and 40 in from the upper right.
            rect.OffsetMin = new Vector2(10f, 20f);
            rect.OffsetMax = new Vector2(-30f, -40f);
        }

        AssertNear(expected, rect.ScreenRect);
    }

    [Fact]
    public void Offsets_size_delta_and_anchored_position_describe_the_same_corners()
    {
        var f = new UiFixture();
        var rect = f.Rect("R", anchorMin: Vector2.Zero, anchorMax: Vector2.One);

        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);

        // SizeDelta is OffsetMax - OffsetMin, and the position is OffsetMin plus the pivot's share
        // of it: 10 - 0.5 x 40 = -10 across, 20 - 0.5 x 60 = -10 up. The size adds the delta to
        // the anchored area, 1080 - 40 by 1920 - 60.
        Assert.Equal(new Vector2(-40f, -60f), rect.SizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1040f, 1860f), rect.Size);

        // Setting Size leaves the anchors alone and solves for the delta: 500 - 1080 = -580 and
        // 1000 - 1920 = -920.
        rect.Size = new Vector2(500f, 1000f);

        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(new Vector2(-580f, -920f), rect.SizeDelta);
        Assert.Equal(new Vector2(500f, 1000f), rect.Size);
    }

    [Fact]
    public void A_child_stretched_over_half_of_its_parent_follows_the_parent()
    {
        var f = new UiFixture();
        var parent = f.Rect("Parent", size: new(400f, 200f));
        var child = f.Rect("Child", parent, anchorMin: Vector2.Zero, anchorMax: new(0.5f, 1f), pivot: Vector2.Zero, size: Vector2.Zero);
        AssertNear(new ScreenRect(170f, 430f, 100f, 100f), child.ScreenRect);

        parent.AnchoredPosition = new Vector2(100f, -200f);
        // The parent moves 100 units right but also grows 100 to each side, so its left edge stays
        // at 170 pixels. The child keeps that edge and widens to half of 600 units, 150 pixels.
        parent.SizeDelta = new Vector2(600f, 200f);

        AssertNear(new ScreenRect(170f, 330f, 150f, 100f), child.ScreenRect);
    }

    [Fact]
    public void A_new_screen_size_moves_what_the_draw_list_shows()
    {
        var f = new UiFixture();
        var corner = UiFixture.Image(f.Rect("Corner", anchorMin: Vector2.One, pivot: Vector2.One));
        AssertNear(new ScreenRect(490f, 910f, 50f, 50f), Assert.Single(f.CommandsOf(corner)).Rect);

        f.Runtime.Input.SetScreen(1280, 720);
        // The canvas scale is already new before any step; the draw list is checked after one.
        Assert.Equal(2f / 3f, f.Canvas.Scale, 5);
        f.World.Step();

        AssertNear(new ScreenRect(1213.333f, 653.333f, 66.667f, 66.667f), Assert.Single(f.CommandsOf(corner)).Rect);
    }

    [Fact]
    public void World_positions_of_ui_objects_are_screen_pixels()
    {
        var f = new UiFixture();
        var rect = f.Rect("R", position: new(100f, 0f));

        // The pivot is at 540 + 100 = 640 units across, which is 320 pixels.
        Assert.Equal(new Vector3(320f, 480f, 0f), rect.Transform.Position);

        rect.Transform.Position = new Vector3(100f, 200f, 0f);

        // Writing the world position goes back through the scale: pixel (100, 200) is unit (200,
        // 400), and less the centre anchor (540, 960) that leaves (-340, -560).
        Assert.Equal(new Vector2(-340f, -560f), rect.AnchoredPosition);
        AssertNear(new ScreenRect(75f, 175f, 50f, 50f), rect.ScreenRect);
    }

    [Fact]
    public void Moving_the_transform_over_frames_moves_the_rectangle()
    {
        var f = new UiFixture();
        var rect = f.Rect("Pop-up", pivot: new(0.5f, 0f));
        var image = UiFixture.Image(rect);

        // Local positions count in canvas units, so 30 raises the rectangle 15 pixels. The pivot
        // is on the bottom edge, which goes from 480 to 495.
        rect.Transform.LocalPosition += new Vector3(0f, 30f, 0f);
        AssertNear(new ScreenRect(245f, 495f, 50f, 50f), Assert.Single(f.CommandsOf(image)).Rect);

        rect.Transform.MoveLocalTo(rect.Transform.LocalPosition + new Vector3(0f, 500f, 0f), 0.5f);
        // Enough steps to finish the half-second move, since the full 30 + 500 units are expected.
        f.World.Step(40);

        Assert.Equal(new Vector2(0f, 530f), rect.AnchoredPosition);
        AssertNear(new ScreenRect(245f, 745f, 50f, 50f), Assert.Single(f.CommandsOf(image)).Rect);
    }

    [Fact]
    public void Re_parenting_that_keeps_the_world_placement_keeps_the_place_on_screen()
    {
        var f = new UiFixture();
        var container = f.Rect("Container", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        var target = f.Rect("Target", anchorMin: new(0f, 1f), pivot: new(0f, 1f), position: new(40f, -40f), size: new(120f, 120f));
        var icon = f.Rect("Icon", container, position: new(200f, 100f), size: new(60f, 60f));
        var before = icon.ScreenRect;

        // The new parent has another anchor point, so staying in place on the screen means that
        // AnchoredPosition must be rewritten.
        icon.Transform.SetParent(target.Transform, keepWorldPlacement: true);

        AssertNear(before, icon.ScreenRect);

        // The icon's pivot sits at (740, 1060) on the canvas; the target's centre anchor at (100, 1820).
        Near.Equal(new Vector2(640f, -760f), icon.AnchoredPosition, Near.PixelTolerance);
    }

    [Fact]
    public void Re_parenting_without_keeping_the_world_placement_keeps_the_anchored_position()
    {
        var f = new UiFixture();
        var left = f.Rect("Left", anchorMin: new(0f, 0.5f), pivot: new(0f, 0.5f));
        var right = f.Rect("Right", anchorMin: new(1f, 0.5f), pivot: new(1f, 0.5f));
        var child = f.Rect("Child", left, position: new(10f, 0f), size: new(20f, 20f));

        child.Transform.SetParent(right.Transform, keepWorldPlacement: false);

        // Here the position is kept and the place on screen changes: Right's centre is at 1030
        // units, plus 10 is 1040, and the 20-unit child starts at 1030, or 515 pixels.
        Assert.Equal(new Vector2(10f, 0f), child.AnchoredPosition);
        AssertNear(new ScreenRect(515f, 475f, 10f, 10f), child.ScreenRect);
    }

    [Fact]
    public void The_local_scale_scales_the_rectangle_and_its_children_about_the_pivot()
    {
        var f = new UiFixture();
        var parent = f.Rect("Parent", pivot: Vector2.Zero, size: new(200f, 200f));
        var child = f.Rect("Child", parent, anchorMin: Vector2.One, pivot: Vector2.One, size: new(20f, 20f));

        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // The pivot is the lower left corner, so that corner stays at the screen's middle while
        // the size doubles from 100 to 200 pixels. The child doubles too and still touches the
        // upper right corner.
        AssertNear(new ScreenRect(270f, 480f, 200f, 200f), parent.ScreenRect);
        AssertNear(new ScreenRect(450f, 660f, 20f, 20f), child.ScreenRect);
    }

    [Fact]
    public void A_copy_of_a_template_is_laid_out_under_its_new_parent_and_keeps_its_own_text()
    {
        var f = new UiFixture();
        var container = f.Rect("Container", anchorMin: new(0f, 0.5f), pivot: new(0f, 0.5f), size: new(400f, 400f));
        // The template has no parent, so it stands outside the canvas, and the draw list at the
        // end holds only the two copies.
        var template = new SceneObject("Pop-up template");
        var templateRect = template.AddComponent<UiRect>();
        templateRect.AnchorMin = templateRect.AnchorMax = new Vector2(0.5f, 0f);
        templateRect.AnchoredPosition = new Vector2(0f, 40f);
        templateRect.SizeDelta = new Vector2(200f, 80f);
        template.AddComponent<RichTextLabel>().Text = "<b>+10</b>";

        var first = f.Runtime.Copy(template, container.Transform).GetComponent<UiRect>()!;
        // Copying a copy must work as well, and the text set on it next must not reach the first
        // copy or the template.
        var second = f.Runtime.Copy(first.SceneObject, container.Transform).GetComponent<UiRect>()!;
        second.GetComponent<RichTextLabel>()!.Text = "Great!";

        Assert.Equal(new Vector2(0f, 40f), first.AnchoredPosition);
        // The container spans units 0 to 400 across and starts at 760 up. The copy's centre lies
        // at (200, 760 + 40), so its corner is at (100, 760) units, or (50, 380) pixels.
        AssertNear(new ScreenRect(50f, 380f, 100f, 40f), first.ScreenRect);
        AssertNear(first.ScreenRect, second.ScreenRect);
        Assert.Equal("+10", first.GetComponent<RichTextLabel>()!.PlainText);
        Assert.Equal("+10", template.GetComponent<RichTextLabel>()!.PlainText);
        Assert.Equal(["text +10", "text Great!"], f.Draw().Commands.ToArray().Select(c => $"text {c.TextSpan}"));
    }

    [Fact]
    public void Rectangles_built_before_their_scene_is_live_are_laid_out_once_it_is()
    {
        var world = new Fixtures.TestWorld();
        UiRect rect = null!;
        // UiFixture makes its rectangles after loading; here they are built inside the load
        // callback, so layout has to catch up later.
        world.Load(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            rect = new SceneObject("R", canvas.Transform).AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
            rect.SizeDelta = new Vector2(200f, 100f);
        });

        AssertNear(new ScreenRect(440f, 910f, 100f, 50f), rect.ScreenRect);
    }

    /// <summary>
    /// The tolerance of 0.01 pixels absorbs expected values written to three decimals, such as
    /// 13.333 for 40 / 3. One message shows both rectangles whole, whichever edge is off.
    /// </summary>
    internal static void AssertNear(ScreenRect expected, ScreenRect actual)
    {
        const float tolerance = 0.01f;
        if (MathF.Abs(expected.X - actual.X) > tolerance || MathF.Abs(expected.Y - actual.Y) > tolerance
            || MathF.Abs(expected.Width - actual.Width) > tolerance || MathF.Abs(expected.Height - actual.Height) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }
}
