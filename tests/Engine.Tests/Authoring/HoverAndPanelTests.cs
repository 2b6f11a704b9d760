/*
 * Checks what the pointer does in the authoring view: hovering over objects in the scene, and
 * clicking, folding and scrolling in the panel's tree. The tests place objects before an
 * AuthoringWorld's fixed camera, set the pointer, run a frame and read Hovered, Selected or the
 * panel's rows. Hovering is worked out during a frame, so a test that clicks on a hovered object
 * first runs one with the pointer in place. Rows are found by their text and turned into screen
 * points with RowPoint.
 */
using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Physics;

namespace Aerowatch.Engine.Tests.Authoring;

public class HoverAndPanelTests
{
    private readonly AuthoringWorld _world = new();

    [Fact]
    public void Hover_picks_the_nearest_collider_under_the_pointer_then_a_bare_object_by_its_origin()
    {
        // Both colliders lie on the ray through the middle of the screen. From the camera at z =
        // -10 this centre is 8 units away and the next one 14, so distance decides.
        _world.Object("Near", new Vector3(0f, 0f, -2f)).AddComponent<SphereCollider>();
        _world.Object("Far", new Vector3(0f, 0f, 4f)).AddComponent(new BoxCollider { Size = new Vector3(3f) });
        _world.Object("Marker", new Vector3(3f, 0f, 0f));
        _world.View.SetOn(true);
        var marker = _world.Camera.WorldToScreen(new Vector3(3f, 0f, 0f));

        _world.Runtime.Input.Hover(AuthoringWorld.ScreenCentre);
        _world.Step();
        Assert.Equal("Near", _world.View.Hovered?.Name);

        // An offset of (4, -3) is 5 pixels from the marker's origin and still counts as a hit; the
        // 40 pixels tried next do not.
        _world.Runtime.Input.Hover(new Vector2(marker.X + 4f, marker.Y - 3f));
        _world.Step();
        Assert.Equal("Marker", _world.View.Hovered?.Name);

        _world.Runtime.Input.Hover(new Vector2(marker.X + 40f, marker.Y));
        _world.Step();
        Assert.Null(_world.View.Hovered);
    }

    [Fact]
    public void A_camera_destroyed_during_the_frame_leaves_nothing_hovered_and_no_fault()
    {
        _world.Object("Target").AddComponent<SphereCollider>();
        _world.View.SetOn(true);
        _world.Runtime.Input.Hover(AuthoringWorld.ScreenCentre);
        _world.Step();
        // Makes sure something was hovered, or the null after the camera is gone would prove
        // nothing.
        Assert.NotNull(_world.View.Hovered);

        _world.Camera.SceneObject.Destroy();
        // The pointer moves as well, so the view has a reason to look for a target again without a
        // camera.
        _world.Runtime.Input.Hover(AuthoringWorld.ScreenCentre + Vector2.One);
        _world.Step(2);

        Assert.Null(_world.View.Hovered);
        Assert.Equal(0, _world.Runtime.FaultCount);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Over_the_panel_nothing_is_hovered()
    {
        _world.Object("Big").AddComponent(new BoxCollider { Size = new Vector3(50f) });
        _world.View.SetOn(true);

        // x = 20 is well inside the panel, which is 162 wide on this screen.
        _world.Runtime.Input.Hover(new Vector2(20f, 480f));
        _world.Step();

        Assert.Null(_world.View.Hovered);
    }

    [Fact]
    public void The_tree_lists_scenes_and_objects_by_depth_with_inactive_ones_dimmed()
    {
        var rig = _world.Object("Rig");
        var arm = _world.Object("Arm", parent: rig.Transform);
        _world.Object("Hand", parent: arm.Transform);
        // Only the arm is switched off, yet the hand below it is expected dimmed too: a row shows
        // whether the object is active together with its parents.
        arm.SetActive(false);
        _world.View.SetOn(true);
        _world.Step();

        var rows = _world.View.Panel.Rows.Select(r => (r.Text, r.Depth, r.Active)).ToArray();

        Assert.Equal(("Main", 0, true), rows[0]);
        Assert.Equal([("Camera", 1, true), ("Rig", 1, true), ("Arm", 2, false), ("Hand", 3, false)], rows[1..]);
    }

    [Fact]
    public void Clicking_a_row_selects_its_object_and_the_press_stays_from_the_game()
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        _world.Object("Pick me");
        _world.View.SetOn(true);
        _world.Step();
        // The scene's own row and the camera come first, so the index is looked up and not
        // assumed.
        var row = _world.View.Panel.Rows.ToList().FindIndex(r => r.Text == "Pick me");

        _world.PointerDown(_world.RowPoint(row));
        _world.PointerUp();

        Assert.Equal("Pick me", _world.View.Selected?.Name);
        Assert.Contains(_world.View.Fields.Lines, l => l.Text == "Transform");
        Assert.Empty(log.Phases);
    }

    [Theory]
    [InlineData(true, "Target", false)]
    [InlineData(false, null, true)]
    public void A_click_with_control_held_selects_the_hovered_object_and_stays_from_the_game(bool control, string? selected, bool gameSeesIt)
    {
        var log = _world.Object("Game").AddComponent<TouchLog>();
        _world.Object("Target").AddComponent<SphereCollider>();
        _world.View.SetOn(true);
        _world.Runtime.Input.Hover(AuthoringWorld.ScreenCentre);
        // This frame settles what is hovered before the press arrives.
        _world.Step();

        _world.Runtime.Keyboard.Set(Key.Control, control);
        _world.PointerDown(AuthoringWorld.ScreenCentre);
        _world.PointerUp();

        Assert.Equal(selected, _world.View.Selected?.Name);
        Assert.Equal(gameSeesIt, log.Phases.Count > 0);
    }

    [Fact]
    public void A_press_left_of_a_name_folds_its_children_away_and_selecting_one_unfolds_it_again()
    {
        var rig = _world.Object("Rig");
        var hand = _world.Object("Hand", parent: _world.Object("Arm", parent: rig.Transform).Transform);
        _world.View.SetOn(true);
        _world.Step();
        var panel = _world.View.Panel;
        var rigRow = panel.Rows.ToList().FindIndex(r => r.Text == "Rig");
        // Two pixels left of where a name at depth 1 starts, level with the row's middle, which
        // puts the press on the fold area and not on the name.
        var fold = new Vector2(panel.TextX(1) - 2f, _world.RowPoint(rigRow).Y);

        _world.PointerDown(fold);
        _world.PointerUp();

        // A fold press must not select the row as well, since selecting is what unfolds a branch
        // below.
        Assert.Null(_world.View.Selected);
        Assert.Equal(["Main", "Camera", "Rig"], panel.Rows.Select(r => r.Text));
        Assert.True(panel.Rows[rigRow].Folded);

        // The hand is two levels down in a folded branch, so its parents have to open for its row
        // to exist. The rows are read without another frame and must already be up to date.
        _world.View.Select(hand);
        Assert.Equal(["Main", "Camera", "Rig", "Arm", "Hand"], panel.Rows.Select(r => r.Text));
    }

    [Fact]
    public void The_wheel_scrolls_a_long_tree_within_its_ends()
    {
        // With the scene and camera this makes 202 rows, more than the tree can show at once.
        for (var i = 0; i < 200; i++)
        {
            _world.Object($"Object {i}");
        }

        _world.View.SetOn(true);
        _world.Step();
        var panel = _world.View.Panel;
        var over = _world.RowPoint(2);
        _world.Runtime.Input.Hover(over);

        _world.View.AddWheel(-2f);
        _world.Step();
        // One wheel step moves three rows, and turning it down is negative, so -2 scrolls to row
        // 6.
        Assert.Equal(6, panel.TreeScroll);
        // RowAt has to add the scroll: the topmost visible place now belongs to row 6.
        Assert.Equal(panel.Rows[6].Object, panel.RowAt(_world.RowPoint(0)));

        _world.View.AddWheel(-1000f);
        _world.Step();
        // The end is a full last page, not the last row at the top.
        Assert.Equal(panel.Rows.Count - panel.VisibleTreeRows, panel.TreeScroll);

        _world.View.AddWheel(1000f);
        _world.Step();
        Assert.Equal(0, panel.TreeScroll);
    }

    [Theory]
    [InlineData(540, 960, 162f)]
    [InlineData(1080, 1920, 218f)]
    public void The_panel_takes_about_a_third_of_a_narrow_window_and_less_of_a_wide_one(int width, int height, float panelWidth)
    {
        _world.Runtime.Input.SetScreen(width, height);
        _world.View.SetOn(true);
        _world.Step();

        Assert.Equal(panelWidth, _world.View.Panel.Rect.Width);
        Assert.True(_world.View.Panel.Contains(new Vector2(panelWidth - 1f, height / 2f)));
        Assert.False(_world.View.Panel.Contains(new Vector2(panelWidth + 1f, height / 2f)));
    }

    [Fact]
    public void A_destroyed_selection_is_dropped()
    {
        var doomed = _world.Object("Doomed");
        _world.View.SetOn(true);
        _world.View.Select(doomed);

        doomed.Destroy();
        // The view still holds the destroyed object when the frame begins and has to notice by
        // itself, dropping the field lines along with the selection.
        _world.Step(2);

        Assert.Null(_world.View.Selected);
        Assert.Empty(_world.View.Fields.Lines);
    }
}
