/*
 * Steps a scene frame by frame and measures how a wall's opacity moves when it enters or leaves
 * the line of sight. In OccluderScene the viewpoint stands at z = -10 and the player at the
 * origin, so moving a wall between two places starts a fade or turns it round. Three things are
 * watched together: the renderer's opacity, the set of faded-out materials and the number of
 * running fades. With the scene's default settings a fade moves 0.01 per frame between 1 and 0.1,
 * which is where most of the frame counts come from.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Game.Tests.Gameplay.Occluders;

/// <summary>Walls between the viewpoint and the player fade to the minimal opacity and back, once each way, at the set pace.</summary>
public sealed class OccluderFadeTests
{
    /// <summary>
    /// Halfway between the viewpoint and the player; the other position lies 20 to the side, clear
    /// of the line.
    /// </summary>
    private static readonly Vector3 Between = new(0f, 0f, -5f);
    private static readonly Vector3 Aside = new(20f, 0f, -5f);

    [Theory]
    [InlineData(1.0, 90)]
    [InlineData(0.1, 10)]
    [InlineData(0.05, 10)]
    [InlineData(2.8125, 179)]
    public void A_wall_on_the_line_of_sight_fades_out_in_full_steps_spread_over_the_fade_time(double time, int frames)
    {
        // 1.0 s: 90 steps of 0.01, one per frame; 0.1 s and less: 10 coarse steps of 0.09;
        // 2.8125 s: 90 steps, each waiting 1/32 s, two frames.
        var scene = new OccluderScene(fade => fade.time = time);
        var wall = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;

        // The first step falls in the first frame and the rest wait their turn. At 2.8125 s the
        // other 89 steps take two frames each, so 1 + 89 * 2 = 179. At 1.0 s the wait of 1/90 s is
        // shorter than a frame, which still allows only one step per frame.
        Assert.Equal(frames, scene.FramesUntil(wall, 0.1f));

        // The fade still counts as running in the frame that reaches the minimum; it ends in a
        // later one without moving the opacity again.
        Assert.Equal(1, scene.RunningFades);
        scene.Step(3);
        Assert.Equal(0.1f, OccluderScene.Opacity(wall));
        Assert.Equal(0, scene.RunningFades);
    }

    [Fact]
    public void The_first_step_is_written_in_the_scan_and_no_value_leaves_the_range_between_minimal_and_full()
    {
        var scene = new OccluderScene();
        var wall = scene.AddWall("Wall", Between);
        var renderer = wall.GetComponent<MeshRenderer>()!;

        scene.Step();
        Assert.Equal(0.99f, OccluderScene.Opacity(renderer), 4);
        var seen = new List<float>();
        for (var i = 0; i < 100; i++)
        {
            scene.Step();
            seen.Add(OccluderScene.Opacity(renderer));
        }

        wall.Transform.Position = Aside;
        for (var i = 0; i < 100; i++)
        {
            scene.Step();
            seen.Add(OccluderScene.Opacity(renderer));
        }

        // The bounds have no tolerance, so a last step that overshot through accumulated rounding
        // would fail here.
        Assert.All(seen, opacity => Assert.InRange(opacity, 0.1f, 1f));
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_wall_that_stays_on_the_line_stays_faded_and_is_not_faded_again()
    {
        var scene = new OccluderScene();
        var wall = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;
        // The fade needs 90 frames; the other 110 would reveal a second fade started by a later
        // scan.
        scene.Step(200);

        Assert.Equal([wall.Material], scene.Fade.FadedOut);
        Assert.Equal(0.1f, OccluderScene.Opacity(wall));
        Assert.Equal(0, scene.RunningFades);
    }

    [Fact]
    public void A_wall_that_leaves_the_line_is_dropped_in_that_step_and_fades_back_in_once()
    {
        var scene = new OccluderScene();
        var wall = scene.AddWall("Wall", Between);
        var renderer = wall.GetComponent<MeshRenderer>()!;
        scene.Step(100);

        wall.Transform.Position = Aside;
        // One scan both drops the material and takes the first step back, from 0.1 to 0.11. The 89
        // steps left add 0.89 and end on exactly 1.
        scene.Step();

        Assert.Empty(scene.Fade.FadedOut);
        Assert.Equal(0.11f, OccluderScene.Opacity(renderer), 4);
        Assert.Equal(1, scene.RunningFades);
        Assert.Equal(89, scene.FramesUntil(renderer, 1f));
        scene.Step();
        Assert.Equal(0, scene.RunningFades);
    }

    [Fact]
    public void A_wall_that_comes_and_goes_mid_fade_turns_round_from_where_it_stood()
    {
        var scene = new OccluderScene();
        var wall = scene.AddWall("Wall", Between);
        var renderer = wall.GetComponent<MeshRenderer>()!;
        // Opacity by frame: 30 steps down give 0.70, ten steps up give 0.80, and the step after
        // the wall returns gives 0.79. The remaining 0.69 takes 69 frames. A single running fade
        // shows that the new direction replaced the old one, as two at once would pull against
        // each other.
        scene.Step(30);
        Assert.Equal(0.7f, OccluderScene.Opacity(renderer), 4);

        wall.Transform.Position = Aside;
        scene.Step();
        Assert.Equal(0.71f, OccluderScene.Opacity(renderer), 4);
        scene.Step(9);
        wall.Transform.Position = Between;
        scene.Step();

        Assert.Equal(0.79f, OccluderScene.Opacity(renderer), 4);
        Assert.Equal(1, scene.RunningFades);
        Assert.Equal(69, scene.FramesUntil(renderer, 0.1f));
    }

    [Fact]
    public void Walls_that_share_a_material_fade_alone_and_leave_the_shared_material_as_it_was()
    {
        var scene = new OccluderScene();
        var shared = new Material { Name = "Brick" };
        // Both walls are made without a renderer so that each can be given one using the same
        // material.
        var hit = OccluderScene.AddRenderer(scene.AddWall("Hit", Between, withRenderer: false), shared);
        var aside = OccluderScene.AddRenderer(scene.AddWall("Aside", Aside, withRenderer: false), shared);

        scene.Step(100);

        Assert.Equal(0.1f, OccluderScene.Opacity(hit));
        Assert.Equal(1f, OccluderScene.Opacity(aside));
        // The shared material must keep its opacity, so the fade has to act on a material
        // belonging to the hit renderer alone.
        Assert.Equal(1f, OccluderScene.OpacityOf(shared));
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    public void The_rays_reach_as_far_again_behind_the_player(float behind, bool fades)
    {
        // The player is 10 from the viewpoint and the rays are 20 long, ending at z = 10. A wall
        // at 9 is within reach and one at 11 is not.
        var scene = new OccluderScene();
        var wall = scene.AddWall("Behind", new Vector3(0f, 0f, behind)).GetComponent<MeshRenderer>()!;

        scene.Step();

        Assert.Equal(20f, scene.Fade.RayDistance, 4);
        Assert.Equal(fades, scene.Fade.FadedOut.Contains(wall.Material));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_wall_around_the_viewpoint_is_found_only_by_the_cast_back_from_the_player(bool detectFromInsideCollider, bool fades)
    {
        var scene = new OccluderScene(fade => fade.detectFromInsideCollider = detectFromInsideCollider);
        // This box encloses the viewpoint, so the forward ray starts inside it and does not report
        // it. The ray cast back from the player meets it from outside.
        var shell = scene.AddWall("Shell", new Vector3(0f, 0f, -10f), new Vector3(4f, 4f, 4f)).GetComponent<MeshRenderer>()!;

        scene.Step();

        Assert.Equal(fades, scene.Fade.FadedOut.Contains(shell.Material));
    }

    [Fact]
    public void A_material_hit_by_both_rays_and_through_two_colliders_fades_once()
    {
        var scene = new OccluderScene(fade => fade.detectFromInsideCollider = true);
        var wall = scene.AddWall("Wall", Between);
        // A second box on the same object lets each of the two rays hit the wall twice, so one
        // material can turn up several times in a single scan.
        wall.AddComponent(new Aerowatch.Engine.Physics.BoxCollider { Center = new Vector3(0f, 0f, 2f) });

        scene.Step();

        Assert.Single(scene.Fade.FadedOut);
        Assert.Equal(1, scene.RunningFades);
    }

    [Theory]
    [InlineData(1 << 8, true)]
    [InlineData(~(1 << 8), false)]
    public void Only_walls_on_the_layers_of_the_mask_count(int layerMask, bool fades)
    {
        var scene = new OccluderScene(fade => fade.layerMask = layerMask);
        var wall = scene.AddWall("Wall", Between);
        // The first mask holds layer 8 alone and the second every layer but 8, so the wall's layer
        // decides the outcome.
        wall.Layer = 8;

        scene.Step();

        Assert.Equal(fades, scene.Fade.FadedOut.Contains(wall.GetComponent<MeshRenderer>()!.Material));
    }

    [Theory]
    [InlineData(1.0, 0.01f)]
    [InlineData(0.2, 0.01f)]
    [InlineData(0.10000001, 0.01f)]
    [InlineData(0.10000000149011612, 0.09f)]
    [InlineData(0.1, 0.09f)]
    [InlineData(0.0, 0.09f)]
    public void The_step_is_coarse_for_fade_times_up_to_a_single_precision_tenth(double time, float step)
    {
        // The limit is 0.1f widened to a double, 0.10000000149011612, and it is inclusive. The
        // double 0.1 lies just below it and gets the coarse step, while 0.10000001 lies just above
        // and gets the fine one.
        var scene = new OccluderScene(fade => fade.time = time);

        Assert.Equal(step, scene.Fade.Step);
    }
}
