/*
 * Checks how UiGroup alpha, enabling and activity reach a graphic two levels down. The constructor
 * nests an outer group, an inner group and a red image of alpha 0.8; tests change a group and then
 * read the colour of the image's draw command, or find that it has none.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

public class UiGroupTests
{
    private readonly UiFixture _f = new();
    private readonly UiGroup _outer;
    private readonly UiGroup _inner;
    private readonly UiImage _image;

    public UiGroupTests()
    {
        var panel = _f.Rect("Panel");
        _outer = panel.SceneObject.AddComponent<UiGroup>();
        var row = _f.Rect("Row", panel);
        _inner = row.SceneObject.AddComponent<UiGroup>();
        _image = UiFixture.Image(_f.Rect("Dot", row), new Color(1f, 0f, 0f, 0.8f));
    }

    [Fact]
    public void Nested_group_alphas_multiply_into_what_is_drawn()
    {
        // The image's own alpha takes part: 0.8 x 0.5 x 0.5 = 0.2.
        _outer.Alpha = 0.5f;
        _inner.Alpha = 0.5f;

        var drawn = Assert.Single(_f.CommandsOf(_image));

        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), drawn.Color);
    }

    [Fact]
    public void A_disabled_group_has_no_effect()
    {
        _outer.Alpha = 0.5f;
        _outer.Enabled = false;

        Assert.Equal(0.8f, Assert.Single(_f.CommandsOf(_image)).Color.A);
    }

    [Fact]
    public void A_fade_to_zero_hides_everything_below_the_group()
    {
        _outer.FadeTo(0f, 0.5f);
        // Ten steps stop partway through the fade, where the image must still draw; thirty more
        // carry it to the end.
        _f.World.Step(10);

        Assert.InRange(_outer.Alpha, 0.01f, 0.99f);
        Assert.Single(_f.CommandsOf(_image));

        _f.World.Step(30);

        Assert.Equal(0f, _outer.Alpha);
        Assert.Empty(_f.CommandsOf(_image));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Alpha_stays_between_zero_and_one(float written, float kept)
    {
        _outer.Alpha = written;

        Assert.Equal(kept, _outer.Alpha);
    }

    [Fact]
    public void An_inactive_group_object_hides_its_subtree()
    {
        _inner.SceneObject.SetActive(false);

        Assert.Empty(_f.CommandsOf(_image));
        // The point is the centre of the image, so a hidden object must be missed by touches as
        // well as by drawing.
        Assert.Null(_f.Ui.Pointers.HitTest(new Vector2(270f, 480f)));
    }
}
