/*
 * Checks what happens when something enters a trigger plane, in two settings. The first tests
 * drive or place the cube of the full SampleLevel and use the score as the sign that a plane was
 * entered: each of its four planes adds 10, so 40 means that the finish was reached. The others
 * build a level of a single plane with LonePlane and move its probe box into the plane by hand,
 * which lets them leave out the text or the mesh renderer. In both, an entry is noticed on a tick
 * after the move, never at the assignment itself.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Examples;
using static EffectsManager;
using static LevelManager;

namespace Aerowatch.Game.Tests.Examples;

/// <summary>
/// The sample level's planes: every entry shakes the camera with the plane's strength, pops up
/// the plane's text in its colour over it and adds to the score; the finish plane also bursts
/// rewards and ends the level two seconds of game time later, once however often it is entered.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ShakyPlaneTests : ProcessStaticsTest
{
    /// <summary>
    /// 2 s in ticks of 0.125 s make 16. The cast is exact as long as the delay is a whole number of
    /// ticks.
    /// </summary>
    private const int FinishDelayTicks = (int)(ShakyPlaneBehaviour.FinishDelaySeconds / SampleLevel.TickSeconds);

    [Fact]
    public void Driving_through_the_level_each_plane_shakes_pops_up_in_its_colour_and_adds_ten()
    {
        var level = new SampleLevel();
        var scores = new List<int>();
        // Each change is recorded, not just the total, so a plane that scored twice or out of turn
        // would show in the list.
        level.Scores.OnScoreChange += () => scores.Add(level.Scores.Score);

        level.Press();
        level.TickUntil(() => level.Scores.Score == 40);

        Assert.Equal([10, 20, 30, 40], scores);
        Assert.Equal([CameraImpulseType.Light, CameraImpulseType.Medium, CameraImpulseType.Heavy, CameraImpulseType.Heavy], level.Shakes);
        string[] planes = ["Shaky Plane 1", "Shaky Plane 2", "Shaky Plane 3", "Finish Plane"];
        // All four pop-ups are still alive here: the whole drive takes about 2 s and a pop-up
        // lasts 2.5 s. They are compared in the order of the planes.
        Assert.Equal(
            planes.Select(p => (level.Plane(p).popUpText!, level.Plane(p).meshRenderer!.SharedMaterial!.Color)),
            // The first has begun to fade: its alpha is the fade's, the rest of its colour the plane's.
            level.PopUps.Select(p => (p.TextField!.Text, p.TextField.Color with { A = 1f })));
        Assert.Equal(SampleLevelBuilder.FinishRewardCount, level.RewardIcons);
        // This level has no example panel, so the press logs that one error; any other text fails
        // the test.
        Assert.All(level.World.Errors, e => Assert.Equal("panel not found", e));
    }

    [Theory]
    [InlineData(true, LevelStateType.Won, "Win")]
    [InlineData(false, LevelStateType.Lost, "Lose")]
    public void The_finish_plane_ends_the_level_two_seconds_of_game_time_after_the_entry(bool win, LevelStateType ended, string levelEvent)
    {
        var level = new SampleLevel();
        level.Plane("Finish Plane").win = win;
        level.Press();
        level.TickUntil(() => level.Scores.Score == 40);
        level.Release();

        // TickUntil stopped on the tick of the entry, so 15 more ticks are 1.875 s and the level
        // must still be playing; the 16th completes the 2 s.
        level.Tick(FinishDelayTicks - 1);
        Assert.Equal(LevelStateType.Playing, level.Levels.LevelState);

        level.Tick();
        Assert.Equal(ended, level.Levels.LevelState);
        Assert.Single(level.Events.Entries, e => e.StartsWith(levelEvent, StringComparison.Ordinal));
    }

    [Fact]
    public void Entering_the_finish_plane_twice_within_two_seconds_ends_the_level_once()
    {
        var level = new SampleLevel();
        level.Press();
        level.TickUntil(() => level.Scores.Score == 40);
        level.Release();
        // The cube has to be seen outside the plane before a return counts as a new entry. Depth
        // 17 also touches no other plane, since the score below rises by just one plane's 10.
        level.Cube.Position = new Vector3(0f, 0.5f, 17f);
        level.Tick(2);

        level.Cube.Position = new Vector3(0f, 0.5f, SampleLevelBuilder.FinishDepth);
        level.Tick();
        Assert.Equal(50, level.Scores.Score);
        Assert.Equal(2 * SampleLevelBuilder.FinishRewardCount, level.RewardIcons);

        // The second entry came 3 ticks after the first, so the first delay runs out after 13 of
        // these 16 ticks and a second one would on the last. Waiting for both would reveal a
        // double ending.
        level.Tick(FinishDelayTicks);
        Assert.Equal(LevelStateType.Won, level.Levels.LevelState);
        Assert.Single(level.Events.Entries, e => e.StartsWith("Win", StringComparison.Ordinal));
        Assert.Empty(level.World.Warnings);
    }

    [Fact]
    public void A_plane_without_a_mesh_renderer_says_so_when_it_wakes_and_pops_up_in_the_templates_colour()
    {
        var world = new GameWorld();
        var main = world.LoadMain();
        var template = main.Hub.EffectsManager.textPopUpOptions.defaultTemplate!.GetComponent<RichTextLabel>()!;
        var probe = LonePlane(world, new ShakyPlaneBehaviour { popUpText = "Plain" });
        // The error is already there after LonePlane's own step, before the probe has touched the
        // plane.
        Assert.Contains("no mesh renderer", Assert.Single(world.Errors), StringComparison.Ordinal);

        probe.Position = Vector3.Zero;
        world.Step();

        var popUp = Assert.Single(main.Ui.PopUpContainer.SceneObject.GetComponentsInChildren<TextPopUp>());
        Assert.Equal(("Plain", template.Color), (popUp.TextField!.Text, popUp.TextField.Color));
        Assert.Equal(10, main.Hub.ScoreManager.Score);
    }

    [Fact]
    public void A_plane_without_text_pops_nothing_up_but_still_shakes_and_scores()
    {
        var world = new GameWorld();
        var main = world.LoadMain();
        var shakes = new List<CameraImpulseType>();
        EffectsManager.OnCameraShake += shakes.Add;
        var probe = LonePlane(world, new ShakyPlaneBehaviour { ImpulseType = CameraImpulseType.Medium, scoreToAdd = 25 });

        probe.Position = Vector3.Zero;
        world.Step();

        Assert.Empty(main.Ui.PopUpContainer.SceneObject.GetComponentsInChildren<TextPopUp>());
        Assert.Equal([CameraImpulseType.Medium], shakes);
        Assert.Equal(25, main.Hub.ScoreManager.Score);
    }

    /// <summary>A level of one trigger plane at the origin, as given, and a probe box well away from it; returns the probe.</summary>
    private static Aerowatch.Engine.Scenes.Transform LonePlane(GameWorld world, ShakyPlaneBehaviour plane)
    {
        // Assigned inside the scene callback, so it is set only once the level has been built.
        Aerowatch.Engine.Scenes.Transform? probe = null;
        world.LoadLevel("Lone Plane", scene =>
        {
            var obj = scene.CreateObject("Plane");
            obj.AddComponent(new BoxCollider { IsTrigger = true });
            obj.AddComponent(plane);
            var box = scene.CreateObject("Probe");
            // Ten units away, the probe starts outside the trigger, and a test makes the entry
            // happen by moving it to the origin.
            box.Transform.Position = new Vector3(0f, 0f, 10f);
            box.AddComponent<BoxCollider>();
            probe = box.Transform;
        });
        // This step lets the level wake with the two apart, so that the later move is an entry.
        world.Step();
        return probe!;
    }
}
