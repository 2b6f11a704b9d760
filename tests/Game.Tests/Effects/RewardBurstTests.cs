/*
 * Fires reward bursts through the effects manager and follows the icons tick by tick from spawn to
 * destruction. UseIcons replaces the default icon template with one of fixed times, so positions
 * can be checked at known ticks; it must run before the burst, and after any change of _scene,
 * because the template belongs to that scene's effects manager. SpawnPixel gives the expected
 * start of a world burst, Icons finds the live icons under the canvas, and Centre reads where one
 * is on screen.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Effects;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// A reward burst makes its icons at the spawn point on screen; each scatters to its own point
/// of a disc, flies to the centre of the HUD's reward target, lingers there and is destroyed.
/// With a scatter of 0.25 s, a flight of 0.5 s and a linger of 2 s an icon lives 22 ticks.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class RewardBurstTests : ProcessStaticsTest
{
    /// <summary>
    /// 0.25 s + 0.5 s + 2 s = 2.75 s, which is 22 ticks of 0.125 s. It must change along with the
    /// times in UseIcons.
    /// </summary>
    private const int LifeTicks = 22;
    private static readonly Vector3 WorldPoint = new(2f, 1f, 10f);

    /// <summary>
    /// Not readonly, because tests of other screen sizes put a new scene here.
    /// </summary>
    private EffectsScene _scene = new();

    [Fact]
    public void Icons_spawn_at_the_point_scatter_within_the_radius_fly_to_the_target_and_are_gone_after_their_linger()
    {
        UseIcons(radius: 100f);
        var spawn = SpawnPixel();

        _scene.Effects.ShowRewardBurstWorldSpace(5, WorldPoint);

        var icons = Icons();
        Assert.Equal(5, icons.Count);
        Assert.All(icons, icon => Near.Equal(spawn, Centre(icon), Near.PixelTolerance));

        // Two ticks are 0.25 s, the end of the scatter and the moment the icons are furthest
        // apart.
        _scene.Tick(2);
        var scattered = icons.Select(Centre).ToList();
        // The extra thousandth allows for rounding when an icon lands on the very edge of the
        // disc.
        Assert.All(scattered, point => Assert.InRange(Vector2.Distance(point, spawn), 0f, 100.001f));
        Assert.Equal(5, scattered.Distinct().Count());

        // Four more ticks complete the 0.5 s flight. An anchored position of zero means the icon
        // sits on its anchor point.
        _scene.Tick(4);
        Assert.All(icons, icon => Assert.Equal(Vector2.Zero, icon.UiRect.AnchoredPosition));
        Assert.All(icons, icon => Near.Equal(_scene.RewardTarget.ScreenRect.Center, Centre(icon), Near.PixelTolerance));

        // 2 + 4 + 15 = 21 ticks, the last one on which the icons still exist; the next tick is the
        // 22nd and removes them.
        _scene.Tick(LifeTicks - 7);
        Assert.Equal(5, Icons().Count);
        _scene.Tick();
        Assert.Empty(Icons());
        // The list taken at the spawn still refers to the icons, which shows they were destroyed
        // and not just moved out from under the canvas.
        Assert.All(icons, icon => Assert.True(icon.SceneObject.IsDestroyed));
    }

    [Fact]
    public void With_a_zero_scatter_range_the_icons_do_not_spread_and_fly_straight_to_the_target()
    {
        UseIcons(radius: 0f);
        var spawn = SpawnPixel();
        var target = _scene.RewardTarget.ScreenRect.Center;

        _scene.Effects.ShowRewardBurstWorldSpace(3, WorldPoint);
        var icons = Icons();

        // The scatter still takes its 0.25 s with a radius of 0, so the icons wait at the spawn
        // point before they fly.
        _scene.Tick(2);
        Assert.All(icons, icon => Near.Equal(spawn, Centre(icon), Near.PixelTolerance));
        for (var tick = 0; tick < 4; tick++)
        {
            _scene.Tick();
            var point = Centre(icons[0]);
            Assert.All(icons, icon => Assert.Equal(point, Centre(icon)));
            // This is how far along the line from spawn to target the icon has come, 0 at the
            // spawn and 1 at the target. Rebuilding the point from it gives the nearest spot on
            // the line, so a sideways drift shows up as a difference, while the speed is left
            // open.
            var along = Vector2.Dot(point - spawn, target - spawn) / (target - spawn).LengthSquared();
            Near.Equal(spawn + ((target - spawn) * along), point, Near.PixelTolerance);
        }

        Assert.All(icons, icon => Near.Equal(target, Centre(icon), Near.PixelTolerance));
    }

    [Fact]
    public void Overlapping_bursts_each_run_their_own_course()
    {
        UseIcons(radius: 150f);

        _scene.Effects.ShowRewardBurstWorldSpace(3, WorldPoint);
        _scene.Tick();
        _scene.Effects.ShowRewardBurstScreenSpace(4, new Vector2(200f, 300f));
        Assert.Equal(7, Icons().Count);

        // The first burst is now 1 + 21 = 22 ticks old and gone; the second is 21 ticks old and
        // has one left.
        _scene.Tick(LifeTicks - 1);
        Assert.Equal(4, Icons().Count);
        Assert.All(Icons(), icon => Assert.Equal(Vector2.Zero, icon.UiRect.AnchoredPosition));
        _scene.Tick();
        Assert.Empty(Icons());
    }

    /// <summary>
    /// The second row shows the whole-number half: 1081 / 2 is taken as 540, so pixel 540 gives an
    /// offset of 0 from the true centre and the icon appears at 540.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540f, 960f, 540f, 960f)]
    [InlineData(1081, 1920, 540f, 960f, 540.5f, 960f)]
    [InlineData(540, 960, 100f, 200f, 100f, 200f)]
    [InlineData(720, 1280, 700f, 20f, 700f, 20f)]
    public void A_screen_burst_starts_at_its_pixel_measured_from_the_whole_half_screen(int width, int height, float x, float y, float expectedX, float expectedY)
    {
        _scene = new EffectsScene(width, height);
        UseIcons(radius: 0f);

        _scene.Effects.ShowRewardBurstScreenSpace(2, new Vector2(x, y));

        Assert.Equal(2, Icons().Count);
        Assert.All(Icons(), icon => Near.Equal(new Vector2(expectedX, expectedY), Centre(icon), Near.PixelTolerance));
    }

    [Fact]
    public void Without_a_spawn_point_a_burst_starts_at_the_screen_centre_in_either_space()
    {
        _scene = new EffectsScene(540, 960);
        UseIcons(radius: 0f);

        _scene.Effects.ShowRewardBurstScreenSpace(1);
        _scene.Effects.ShowRewardBurstWorldSpace(1);

        // Checked before a tick runs, while both icons are still where they were made.
        Assert.All(Icons(), icon => Near.Equal(new Vector2(270f, 480f), Centre(icon), Near.PixelTolerance));
        Assert.Equal(2, Icons().Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_of_zero_or_less_makes_nothing(int count)
    {
        _scene.Effects.ShowRewardBurstWorldSpace(count, WorldPoint);

        Assert.Empty(Icons());
        Assert.Empty(_scene.World.Errors);
    }

    /// <summary>
    /// The first row is one above the limit, where an off-by-one would show; the last would expose
    /// arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(RewardMachine.MaxIconsPerBurst + 1)]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    public void A_burst_of_a_large_reward_shows_a_bounded_number_of_icons(int count)
    {
        UseIcons(radius: 10f);

        _scene.Effects.ShowRewardBurstWorldSpace(count, WorldPoint);

        Assert.Equal(RewardMachine.MaxIconsPerBurst, Icons().Count);
        _scene.Tick(LifeTicks);
        Assert.Empty(Icons());
    }

    [Fact]
    public void A_world_burst_with_no_main_camera_to_place_it_by_is_not_shown_and_says_why()
    {
        // A disabled camera no longer counts as the main one. The burst is then dropped with a
        // logged error, and the caller gets no exception.
        _scene.MainCamera.Enabled = false;

        _scene.Effects.ShowRewardBurstWorldSpace(5, WorldPoint);

        Assert.Empty(Icons());
        Assert.Contains("no main camera to place a reward burst", Assert.Single(_scene.World.Errors), StringComparison.Ordinal);
    }

    private static Vector2 Centre(RewardEntityComponents icon) => icon.UiRect.ScreenRect.Center;

    private Vector2 SpawnPixel()
    {
        var projected = _scene.MainCamera.WorldToScreen(WorldPoint);
        return new Vector2(projected.X, projected.Y);
    }

    private List<RewardEntityComponents> Icons() =>
        _scene.Main.Ui.Canvas.SceneObject.GetComponentsInChildren<RewardEntityComponents>();

    /// <summary>Icons with fixed times and a scatter of exactly <paramref name="radius"/> times a point of the unit disc.</summary>
    private void UseIcons(float radius)
    {
        // Both ends of a range are equal, so the random pick has one possible value. The linger is
        // not set here and comes from the settings' own default, which LifeTicks counts as 2 s.
        var template = new SceneObject("Coin");
        var rect = template.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(50f, 50f);
        _scene.Effects.rewardMachineOptions.defaultTemplate = template.AddComponent(new RewardEntityComponents
        {
            UiRect = rect,
            Settings = new RewardEntitySettings
            {
                BurstRadiusMultiplier = new RangeFloat(radius, radius),
                TimeToScatterPoint = new RangeFloat(0.25f, 0.25f),
                TimeToFinalPoint = new RangeFloat(0.5f, 0.5f),
            },
        });
    }
}
