/*
 * Follows fades through changes around them: another player node, the component or its object
 * switched off, a missing player, and unusable settings. Most tests first run a fade to a known
 * point, 30 frames for an opacity of 0.7 or 100 for a finished fade at 0.1, then make the change
 * and step on. What follows shows whether the fade continued, reversed or stopped. Errors are read
 * from the world's list, where a lasting problem must appear once, not once per frame.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Game.Tests.Gameplay.Occluders;

/// <summary>A new player node, switching the fade off, its object going inactive, and settings it cannot work with.</summary>
public sealed class OccluderLifecycleTests
{
    private static readonly Vector3 Between = new(0f, 0f, -5f);

    [Fact]
    public void A_new_player_node_holds_from_the_next_scan_and_the_walls_hiding_the_old_one_fade_back()
    {
        var scene = new OccluderScene();
        var launcher = scene.World.Runtime.CreateObject("Launcher").Transform;
        launcher.Position = new Vector3(10f, 0f, 0f);
        var old = scene.AddWall("Hides the player", Between).GetComponent<MeshRenderer>()!;
        // Halfway between the viewpoint at (0, 0, -10) and the launcher at (10, 0, 0), so it hides
        // the launcher but not the first player.
        var next = scene.AddWall("Hides the launcher", new Vector3(5f, 0f, -5f)).GetComponent<MeshRenderer>()!;
        scene.Step(100);

        scene.Fade.PlayerTransform = launcher;
        // Assigning the node does not scan: the old wall is still listed until the next Step,
        // which then swaps the two walls and moves each by one step of 0.01.
        Assert.Equal([old.Material], scene.Fade.FadedOut);
        scene.Step();

        Assert.Equal([next.Material], scene.Fade.FadedOut);
        Assert.Equal(0.11f, OccluderScene.Opacity(old), 4);
        Assert.Equal(0.99f, OccluderScene.Opacity(next), 4);
    }

    [Fact]
    public void A_fade_under_way_goes_on_when_the_player_node_changes_to_one_the_wall_still_hides()
    {
        var scene = new OccluderScene();
        var further = scene.World.Runtime.CreateObject("Further").Transform;
        // Lies on the same line of sight, beyond the first player, so the wall hides both.
        further.Position = new Vector3(0f, 0f, 5f);
        var wall = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;
        scene.Step(30);

        scene.Fade.PlayerTransform = further;

        // From 0.7 down to 0.1 is 60 steps. A fade that restarted or turned back for even one
        // frame would take longer.
        Assert.Equal(60, scene.FramesUntil(wall, 0.1f));
    }

    [Fact]
    public void Switched_off_the_fade_stops_scanning_but_lets_running_fades_end()
    {
        var scene = new OccluderScene();
        var wall = scene.AddWall("Wall", Between);
        var renderer = wall.GetComponent<MeshRenderer>()!;
        scene.Step(30);

        scene.Fade.Enabled = false;
        // The wall leaves the line after the switch-off. No scan notices, so the fade runs on to
        // 0.1 and the material stays listed.
        wall.Transform.Position = new Vector3(20f, 0f, -5f);
        scene.Step(100);

        Assert.Equal(0.1f, OccluderScene.Opacity(renderer));
        Assert.Equal([renderer.Material], scene.Fade.FadedOut);
    }

    [Fact]
    public void Its_object_going_inactive_ends_the_running_fades_where_they_stand()
    {
        var scene = new OccluderScene();
        var renderer = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;
        scene.Step(30);

        // Unlike disabling the component, deactivating its object stops the fades themselves, so
        // the opacity stays at 0.7 with none left running.
        scene.Fade.SceneObject.SetActive(false);
        scene.Step(100);

        Assert.Equal(0.7f, OccluderScene.Opacity(renderer), 4);
        Assert.Equal(0, scene.RunningFades);
    }

    [Fact]
    public void A_player_on_the_viewpoint_hides_behind_nothing()
    {
        var scene = new OccluderScene();
        var renderer = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;
        scene.Step(100);

        // The distance becomes 0 and there is no direction to cast in. The scan must treat this as
        // nothing hidden, without an error, and the wall's first step back comes in the same
        // frame, leaving 89.
        scene.Player.Position = scene.Fade.Transform.Position;
        scene.Step();

        Assert.Empty(scene.Fade.FadedOut);
        Assert.Equal(0f, scene.Fade.RayDistance);
        Assert.Empty(scene.World.Errors);
        Assert.Equal(89, scene.FramesUntil(renderer, 1f));
    }

    [Fact]
    public void Without_a_player_node_the_fade_says_so_once_and_starts_when_one_is_given()
    {
        var scene = new OccluderScene(keepPlayerInView: false);
        var renderer = scene.AddWall("Wall", Between).GetComponent<MeshRenderer>()!;
        // Ten frames without a player must log one error, which names the object so that it can be
        // found in the scene.
        scene.Step(10);

        var error = Assert.Single(scene.World.Errors);
        Assert.Contains("'Viewpoint'", error, StringComparison.Ordinal);
        Assert.Contains("player transform", error, StringComparison.Ordinal);
        Assert.Empty(scene.Fade.FadedOut);
        // Null is refused by the setter, so a player node cannot be taken away again this way.
        Assert.Throws<ArgumentNullException>(() => scene.Fade.PlayerTransform = null);

        scene.Fade.PlayerTransform = scene.Player;
        scene.Step();

        Assert.Equal([renderer.Material], scene.Fade.FadedOut);
        // Still the one error from before: recovering adds no other.
        Assert.Single(scene.World.Errors);
    }

    [Theory]
    [InlineData(1.5f, 1.0, "minimal opacity of 1.5")]
    [InlineData(-0.1f, 1.0, "minimal opacity of -0.1")]
    [InlineData(0.1f, -1.0, "fade time of -1")]
    [InlineData(0.1f, double.NaN, "fade time of NaN")]
    public void Settings_it_cannot_fade_with_are_reported_once_and_fade_nothing(float minimalOpacity, double time, string named)
    {
        var scene = new OccluderScene(fade =>
        {
            fade.minimalOpacity = minimalOpacity;
            fade.time = time;
        });
        scene.AddWall("Wall", Between);

        // Ten frames give a repeated report the chance to show up; Assert.Single fails on a second
        // one.
        scene.Step(10);

        Assert.Contains(named, Assert.Single(scene.World.Errors), StringComparison.Ordinal);
        Assert.Empty(scene.Fade.FadedOut);
        Assert.Equal(0, scene.RunningFades);
    }
}
