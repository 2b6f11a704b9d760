/*
 * Drives a UiButton through simulated touches and checks its click count, held state and tint. The
 * constructor puts image and button on one object, with a caption over it; each test then presses,
 * perhaps moves, and releases, and every such call steps the world once so that the button can
 * react.
 */
using System.Numerics;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>A 100-pixel button in the middle of a 540 x 960 screen, with a label on a child.</summary>
public class UiButtonTests
{
    private static readonly Vector2 Middle = new(270f, 480f);
    private static readonly Vector2 Outside = new(20f, 20f);

    private readonly UiFixture _f = new();
    private readonly UiButton _button;
    private readonly UiImage _image;
    private int _clicks;

    public UiButtonTests()
    {
        var rect = _f.Rect("Button", size: new(200f, 200f));
        _image = UiFixture.Image(rect);
        _button = rect.SceneObject.AddComponent<UiButton>();
        // The count shows a double click as well as a missing one.
        _button.Clicked += () => _clicks++;
        // Stretched anchors with zero size make the caption cover the whole button, so a press at
        // Middle lands on the child's area too.
        _f.Rect("Caption", rect, anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero)
            .SceneObject.AddComponent<RichTextLabel>().Text = "Play";
    }

    [Fact]
    public void A_press_and_release_over_the_button_clicks_once_and_tints_it_while_held()
    {
        _f.Press(Middle);

        Assert.True(_button.IsHeld);
        Assert.Equal(_button.PressedTint, _image.Tint);
        Assert.Equal(_button.PressedTint, Assert.Single(_f.CommandsOf(_image)).Color);

        _f.Release();

        Assert.Equal(1, _clicks);
        Assert.False(_button.IsHeld);
        Assert.Equal(_button.NormalTint, _image.Tint);
    }

    [Fact]
    public void A_release_away_from_the_button_releases_it_without_a_click()
    {
        _f.Press(Middle);
        // The finger stays down while it moves, so the release happens at Outside.
        _f.MoveTo(Outside);
        _f.Release();

        Assert.Equal(0, _clicks);
        Assert.Equal(_button.NormalTint, _image.Tint);
    }

    [Fact]
    public void A_button_that_is_not_interactable_shows_it_and_never_clicks()
    {
        _button.Interactable = false;

        _f.Press(Middle);

        Assert.Equal(_button.DisabledTint, _image.Tint);

        _f.Release();

        Assert.Equal(0, _clicks);
        Assert.Equal(_button.DisabledTint, Assert.Single(_f.CommandsOf(_image)).Color);
    }
}
