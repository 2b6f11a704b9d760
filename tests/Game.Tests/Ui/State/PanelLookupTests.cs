/*
 * Checks two ways of reaching UI panels: the typed lookup on a controller, which sees just the
 * panels below it, and the static registry on UIPanelBehaviour, shared by the whole process. Most
 * tests build a StateScreens, act on its controller or panels and then read the registry; the last
 * one loads the real main scene instead. Because the registry is static, the class joins the
 * process statics collection.
 */
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Examples;

namespace Aerowatch.Game.Tests.Ui.State;

/// <summary>
/// Panels below a UI state controller: its typed lookup in hierarchy order, and the
/// process-wide registry they join, which hands out copies and forgets destroyed panels.
/// Also the hub's own controller, which the main scene builds without any screens.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PanelLookupTests : ProcessStaticsTest
{
    [Fact]
    public void A_lookup_gives_the_first_panel_of_the_type_below_the_controller_inactive_ones_included()
    {
        var ui = new StateScreens();

        Assert.True(ui.Controller.TryGetPanel<ExampleChildPanel>(out var example));
        // Asking for the base type must give the same first panel as asking for its concrete type.
        Assert.True(ui.Controller.TryGetPanel<UIPanelBehaviour>(out var any));

        Assert.Same(ui.FirstPanel, example);
        Assert.Same(ui.FirstPanel, any);
        Assert.Empty(ui.World.Errors);
    }

    [Fact]
    public void A_lookup_of_a_type_the_controller_does_not_hold_logs_panel_not_found_even_when_the_registry_has_one()
    {
        var ui = new StateScreens();
        var outsider = ui.Main.Scene.CreateObject("Outsider").AddComponent<OtherPanel>();
        // Registering by hand puts the panel in the registry without placing it below the
        // controller, so a lookup that fell back on the registry would find it and fail the test.
        outsider.Register();

        Assert.False(ui.Controller.TryGetPanel<OtherPanel>(out var panel));

        Assert.Null(panel);
        Assert.Equal("panel not found", Assert.Single(ui.World.Errors));
        Assert.Contains(outsider, UIPanelBehaviour.UIPanels);
    }

    [Fact]
    public void The_registry_holds_the_controllers_panels_once_each_and_hands_out_copies()
    {
        var ui = new StateScreens();
        ui.Controller.Init();

        var panels = UIPanelBehaviour.UIPanels;
        // Clears the returned collection only; reading the property again must still give both
        // panels.
        panels.Clear();

        Assert.Equal(new HashSet<UIPanelBehaviour> { ui.FirstPanel, ui.SecondPanel }, UIPanelBehaviour.UIPanels);
    }

    [Fact]
    public void Destroyed_panels_leave_the_registry_whether_or_not_they_ever_woke()
    {
        var ui = new StateScreens();

        ui.FirstPanel.SceneObject.Destroy();
        ui.SecondPanel.SceneObject.Destroy();
        // The registry is read after a step, once the destroyed objects have been processed.
        ui.Step();

        Assert.Empty(UIPanelBehaviour.UIPanels);
    }

    [Fact]
    public void The_process_statics_reset_empties_the_registry()
    {
        _ = new StateScreens();

        ProcessStatics.Reset();

        Assert.Empty(UIPanelBehaviour.UIPanels);
    }

    [Fact]
    public void The_hub_controller_is_the_bound_one_and_runs_a_level_without_any_screens_set()
    {
        var world = new GameWorld();
        var main = world.LoadMain();
        var controller = main.Hub.StateController;
        var manager = main.LevelManager;

        // Plays a win straight through the manager: the continue button then completes level 1,
        // leaving level 2 not yet started.
        manager.StartLevel();
        manager.Progress = 0.5f;
        manager.WinLevel();
        world.Step(40);
        controller.WinButtonResponse();

        Assert.Same(controller, main.Scene.Container!.Resolve<UIStateController>());
        Assert.Equal((LevelManager.LevelStateType.NotPlaying, 2), (manager.LevelState, manager.Level));
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// A panel type the controller under test does not hold.
    /// </summary>
    private sealed class OtherPanel : UIPanelBehaviour
    {
    }
}
