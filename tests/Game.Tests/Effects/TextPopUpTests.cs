/*
 * Runs pop-ups through their life in an effects scene and checks position, scale, alpha and
 * destruction at known ticks. Each test gets its pop-up from Show, which installs a template
 * carrying the test's settings and then has the effects manager show a text. Time moves through
 * the scene, by Tick for one step of 0.125 s or Wait for a span, so a limit is checked one tick
 * before it and again on it. The clean-up tests also drive the level manager, to see what the
 * pop-up manager does when the level's state changes.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// A text pop-up rises, pulses or grows, fades by the effects manager's curve read from 1 down
/// to 0, and destroys itself after its lifetime, all on scaled time; the pop-up manager clears
/// the ones left when the level reaches its clean-up state.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class TextPopUpTests : ProcessStaticsTest
{
    private readonly EffectsScene _scene = new();

    [Fact]
    public void With_the_defaults_it_rises_500_in_2s_punches_back_to_rest_in_1s_fades_by_2_25s_and_is_gone_at_2_5s()
    {
        var popUp = Show(new TextPopUpSettings());
        var rect = popUp.GetComponent<UiRect>()!;
        var label = popUp.TextField!;
        var alphas = new List<float> { label.Alpha };
        var scales = new List<float>();
        // 19 ticks are 2.375 s, one tick short of the 2.5 s lifetime, so the label can still be
        // read on each pass; tick 16 is 2 s, the end of the rise.
        for (var tick = 1; tick <= 19; tick++)
        {
            _scene.Tick();
            alphas.Add(label.Alpha);
            scales.Add(label.Transform.LocalScale.X);
            if (tick == 16)
            {
                Assert.Equal(new Vector2(0f, 500f), rect.AnchoredPosition);
            }
        }

        // The linear curve read at what is left of the fade: 2.25 s in 18 ticks of 0.125 s.
        var expected = Enumerable.Range(0, 20).Select(tick => MathF.Max(0f, (18 - tick) / 18f)).ToArray();
        // The first alpha was taken before any tick, so index equals tick: 9 expects 9/18 = 0.5,
        // while 18 and 19 both expect 0.
        Assert.Equal(expected, alphas, (a, b) => MathF.Abs(a - b) < 1e-5f);
        // The scales start at tick 1, so the first seven end at 0.875 s and the rest begin at 1 s,
        // when the punch must be over.
        Assert.Contains(scales.Take(7), s => MathF.Abs(s - 1f) > 0.01f);
        Assert.All(scales.Skip(7), s => Assert.Equal(1f, s, 1e-5f));
        Assert.False(popUp.SceneObject.IsDestroyed);

        _scene.Tick();

        Assert.True(popUp.SceneObject.IsDestroyed);
        Assert.Empty(_scene.PopUps);
    }

    [Fact]
    public void Without_a_fade_the_text_stays_opaque_until_the_pop_up_is_destroyed()
    {
        var popUp = Show(new TextPopUpSettings { applyFade = false, applyMoveUp = false });

        _scene.Wait(2.375f);

        Assert.Equal((1f, Vector2.Zero), (popUp.TextField!.Alpha, popUp.GetComponent<UiRect>()!.AnchoredPosition));
        _scene.Tick();
        Assert.True(popUp.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_lifetime_shorter_than_the_fade_ends_the_pop_up_while_it_is_still_visible()
    {
        var popUp = Show(new TextPopUpSettings { DestroyAfterSeconds = 1f });

        // Seven ticks leave 11/18 of the fade, an alpha of about 0.61, which has to be read before
        // the tick that destroys the pop-up.
        _scene.Wait(0.875f);
        var lastAlpha = popUp.TextField!.Alpha;
        _scene.Tick();

        Assert.True(lastAlpha > 0.5f, $"alpha {lastAlpha}");
        Assert.True(popUp.SceneObject.IsDestroyed);
        Assert.Empty(_scene.World.Errors);
    }

    [Fact]
    public void A_linear_scale_grows_the_text_to_1_5_over_1s_and_keeps_it()
    {
        var popUp = Show(new TextPopUpSettings { scaleType = TextPopUpSettings.ScaleType.Linear });

        _scene.Wait(0.5f);
        var halfway = popUp.TextField!.Transform.LocalScale;
        _scene.Wait(0.5f);
        var grown = popUp.TextField.Transform.LocalScale;
        _scene.Wait(1f);

        Assert.InRange(halfway.X, 1.01f, 1.49f);
        Assert.Equal((new Vector3(1.5f), new Vector3(1.5f)), (grown, popUp.TextField.Transform.LocalScale));
    }

    [Fact]
    public void The_local_offset_moves_the_pop_up_when_shown_and_the_rise_starts_from_there()
    {
        var popUp = Show(new TextPopUpSettings { LocalOffset = new Vector3(30f, -40f, 0f), UpDistance = 100f });
        var rect = popUp.GetComponent<UiRect>()!;

        Assert.Equal(new Vector2(30f, -40f), rect.AnchoredPosition);
        _scene.Wait(2f);
        Assert.Equal(new Vector2(30f, 60f), rect.AnchoredPosition);
    }

    [Fact]
    public void Slow_motion_stretches_the_whole_life_of_a_pop_up()
    {
        var popUp = Show(new TextPopUpSettings());
        // At half speed 4.875 s count as 2.4375 s, still under the 2.5 s lifetime; the next 0.125
        // s adds the missing 0.0625 s.
        _scene.World.Runtime.Time.TimeScale = 0.5f;

        _scene.Wait(4.875f);
        Assert.False(popUp.SceneObject.IsDestroyed);
        _scene.Wait(0.125f);
        Assert.True(popUp.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Reaching_the_clean_up_state_clears_every_pop_up_still_shown_inactive_ones_too()
    {
        var levels = _scene.Main.LevelManager;
        levels.StartLevel();
        var first = Show(new TextPopUpSettings());
        var second = Show(new TextPopUpSettings());
        second.SceneObject.SetActive(false);
        levels.LoseLevel();
        _scene.Tick();
        // Both are still listed after the loss, so the emptying below comes from the clean-up
        // state and not from the lost one.
        Assert.Equal(2, _scene.PopUps.Count);

        levels.CompleteLevel();
        _scene.Tick();

        Assert.True(first.SceneObject.IsDestroyed && second.SceneObject.IsDestroyed);
        Assert.Empty(_scene.PopUps);
    }

    [Fact]
    public void Without_clean_up_a_return_to_not_playing_leaves_the_pop_ups_alone()
    {
        var manager = _scene.Main.Hub.PopUpManager;
        // The flag is changed while the manager is off, so that it is switched on with the new
        // value.
        manager.Enabled = false;
        manager.cleanUp = false;
        manager.Enabled = true;
        var levels = _scene.Main.LevelManager;
        levels.StartLevel();
        var popUp = Show(new TextPopUpSettings());

        levels.CompleteLevel();
        _scene.Tick();

        Assert.False(popUp.SceneObject.IsDestroyed);
    }

    private TextPopUp Show(TextPopUpSettings settings)
    {
        var effects = _scene.Effects;
        // The options must be in place before the text is shown. With a curve from 0 to 1, alpha
        // equals the share of the fade that is left.
        effects.textPopUpOptions = new EffectsManager.TextPopUpOptions
        {
            defaultTemplate = EffectsScene.PopUpTemplate("Pop-Up", settings),
            FadeOutCurve = Curve.Linear(0f, 0f, 1f, 1f),
        };
        effects.ShowTextScreenSpace("+10");
        return _scene.PopUps[^1];
    }
}
