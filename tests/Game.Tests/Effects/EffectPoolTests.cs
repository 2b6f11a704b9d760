/*
 * Plays a level through a whole GameSession and checks that its effects clean up after themselves.
 * The first test hits each aircraft, steps until the level is won and the confetti is over, and
 * looks for leftovers in the particle systems, the fragment pool, the pop-up layer and the time
 * scale, then looks again once the next level has loaded. The second plays the confetti alone in a
 * bare world and examines the colour and spin of its flakes.
 */
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>
/// Level 1 as it ships, its aircraft hit by the rocket and the level won: the fireballs, the
/// debris and the confetti play, and once they have run their course no particle is alive, every
/// fragment is back in its pool, no pop-up is left and time runs at its normal rate, also after
/// the next level has loaded.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class EffectPoolTests : ProcessStaticsTest
{
    [Fact]
    public void A_hit_and_a_win_leave_nothing_behind_across_a_level_reload()
    {
        var session = new GameSession();
        session.Boot();
        var runtime = session.World.Runtime;
        var popUpLayer = session.World.Runtime.FindAll<PopUpPanel>().Single().GetContainer();
        // Taken before the level starts, as the count the layer must return to; it need not be
        // zero.
        var layerChildren = popUpLayer.Transform.ChildCount;
        var levels = session.LevelManager;
        levels.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
        session.World.Step(90);
        var player = runtime.FindFirst<PlayerComponents>()!;
        var aircraft = runtime.FindAll<EnemyBehaviour>();
        foreach (var enemy in aircraft)
        {
            // The hit is reported to the player directly, so the test does not depend on a rocket
            // reaching its target.
            player.OnEnemyHit(enemy);
        }

        var confetti = runtime.FindFirst<FinishBehaviour>()!.WinFX;
        // Proves that fragments were in use; without this, the later count of zero would show
        // nothing.
        Assert.NotEqual(0, FragmentPool.Of(runtime).LiveCount);
        var largestShower = 0;
        // The condition also samples the flake count at each check to record the peak. Before the
        // confetti starts it is neither alive nor playing, so requiring a peak above zero keeps
        // the wait from ending too early.
        session.StepUntil(() =>
        {
            largestShower = Math.Max(largestShower, Flakes(confetti));
            return levels.LevelState == LevelManager.LevelStateType.Won && !confetti.IsAlive && !confetti.IsPlaying && largestShower > 0;
        });
        // The wait above watches only the confetti, so these steps let the fireballs and debris
        // finish as well.
        session.World.Step(300);

        Assert.InRange(largestShower, 200, 400);
        AssertNothingLeft(runtime, popUpLayer, layerChildren);

        levels.CompleteLevel();
        session.StepUntilLevelLoaded();
        session.World.Step(60);
        AssertNothingLeft(runtime, popUpLayer, layerChildren);
        Assert.Empty(session.World.Errors);
    }

    [Fact]
    public void The_confetti_is_many_coloured_and_spins_both_ways()
    {
        var world = new GameWorld();
        ParticleSystem? confetti = null;
        world.Load(1, "Finish", scene => confetti = ModelParts.Confetti(scene.CreateObject("Finish Area").Transform));
        confetti!.Play();
        world.Step(60);

        var colours = new HashSet<Color>();
        var (left, right) = (0, 0);
        foreach (var system in confetti.SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            foreach (var flake in system.Particles)
            {
                colours.Add(flake.StartColor);
                // A flake with no spin counts for neither side.
                left += flake.AngularVelocity < 0f ? 1 : 0;
                right += flake.AngularVelocity > 0f ? 1 : 0;
            }
        }

        Assert.True(colours.Count >= 6, $"{colours.Count} colours");
        Assert.All(colours, c => Assert.True(Saturation(c) > 0.55f, $"{c} is dull"));
        Assert.True(left > 20 && right > 20, $"{left} spin left, {right} right");
    }

    private static void AssertNothingLeft(Aerowatch.Engine.Runtime runtime, Aerowatch.Engine.Ui.UiRect popUpLayer, int layerChildren)
    {
        foreach (var system in runtime.FindAll<ParticleSystem>(includeInactive: true))
        {
            // A looping system goes on emitting while it plays, so only the one-shot ones are
            // expected to be empty. Inactive systems are searched too, as they could still hold
            // particles.
            if (!system.Looping)
            {
                Assert.True(system.ParticleCount == 0, $"'{system.Name}' still has {system.ParticleCount} particles");
            }
        }

        Assert.Equal(0, FragmentPool.Of(runtime).LiveCount);
        Assert.Equal(layerChildren, popUpLayer.Transform.ChildCount);
        Assert.Equal(1f, runtime.Time.TimeScale);
    }

    private static int Flakes(ParticleSystem confetti)
    {
        var flakes = 0;
        foreach (var system in confetti.SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            flakes += system.ParticleCount;
        }

        return flakes;
    }

    /// <summary>
    /// Gives the spread of the channels relative to the largest: (1, 0.5, 0.25) gives 0.75 and any
    /// grey gives 0. Black has a maximum of 0 and returns 0, which avoids dividing by zero.
    /// </summary>
    private static float Saturation(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        return max <= 0f ? 0f : (max - min) / max;
    }
}
