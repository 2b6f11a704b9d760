/*
 * Lays out a panel with one content child under a canvas and checks the size the fitter gives the
 * panel. Each test calls Build, which creates the scene, fills the panel and content fields and
 * steps one frame; the assertions then read the panel's size or the world's logged errors. Tests
 * that set no maximum rely on the fitter's own default, which they expect to be 250 on both axes.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Utilities;

/// <summary>
/// The fitter sizes a panel to its content, then clamps width and height between its minimum
/// and maximum sizes; a minimum above its maximum is logged and the minimum wins.
/// </summary>
public sealed class SizeClampTests
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Null until Build has run, so a test must call it before touching either rectangle.
    /// </summary>
    private UiRect _panel = null!;
    private UiRect _content = null!;

    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Sizes => new()
    {
        // content, minimum, maximum, panel
        { new(400f, 100f), Vector2.Zero, new(250f, 250f), new(250f, 100f) },
        { new(100f, 400f), Vector2.Zero, new(250f, 250f), new(100f, 250f) },
        { new(10f, 10f), new(50f, 60f), new(250f, 250f), new(50f, 60f) },
        { new(120f, 80f), new(50f, 60f), new(250f, 250f), new(120f, 80f) },
        { new(300f, 300f), new(50f, 60f), new(300f, 300f), new(300f, 300f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_fitted_size_is_clamped_per_axis(Vector2 content, Vector2 minimum, Vector2 maximum, Vector2 panel)
    {
        Build(content, fitter => (fitter.m_minSize, fitter.m_maxSize) = (minimum, maximum));

        Assert.Equal(panel, _panel.Size);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Content_that_grows_later_is_clamped_as_well()
    {
        Build(new Vector2(100f, 100f));

        _content.SizeDelta = new Vector2(600f, 120f);
        // The new content size reaches the panel through another layout frame, so the step must
        // come before the assertion.
        _world.Step();

        Assert.Equal(new Vector2(250f, 120f), _panel.Size);
    }

    [Fact]
    public void An_axis_left_to_its_given_size_is_clamped_too()
    {
        // Width still follows the content, 40 to 100, while the unconstrained height keeps its
        // given 400 until the clamp cuts it to 250.
        Build(new Vector2(100f, 100f), fitter => fitter.VerticalFit = FitMode.Unconstrained, panelSize: new Vector2(40f, 400f));

        Assert.Equal(new Vector2(100f, 250f), _panel.Size);
    }

    [Fact]
    public void A_minimum_above_the_maximum_is_logged_naming_the_panel_and_the_minimum_wins()
    {
        // Only the width limits conflict, 300 against the default 250, so height stays at 100 and
        // a single error is expected.
        Build(new Vector2(100f, 100f), fitter => fitter.m_minSize = new Vector2(300f, 0f));

        Assert.Equal(new Vector2(300f, 100f), _panel.Size);
        var error = Assert.Single(_world.Errors);
        Assert.Contains("'Panel'", error, StringComparison.Ordinal);
    }

    private void Build(Vector2 content, Action<AdvancedContentSizeFitter>? configure = null, Vector2? panelSize = null)
    {
        _world.Load(0, "Fitting", scene =>
        {
            var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
            _panel = new SceneObject("Panel", canvas.Transform).AddComponent<UiRect>();
            // The default 40 matches no expected width or height, so a panel that was never fitted
            // fails the size checks.
            _panel.SizeDelta = panelSize ?? new Vector2(40f);
            var fitter = new AdvancedContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize };
            // Runs before the fitter is attached, so it joins the panel with the test's limits and
            // fit modes already set.
            configure?.Invoke(fitter);
            _panel.SceneObject.AddComponent(fitter);
            _content = new SceneObject("Content", _panel.Transform).AddComponent<UiRect>();
            _content.SizeDelta = content;
        });
        _world.Step();
    }
}
