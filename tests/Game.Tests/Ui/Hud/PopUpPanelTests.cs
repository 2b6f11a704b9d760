/*
 * Checks that the main scene's container hands out the pop-up panel, with its own object as the
 * container rectangle and the reward target as the default destination. A panel made without a
 * scene shows the other side: each getter throws an error that names its missing rectangle.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>The main scene's pop-up panel, registered for the effects that place their UI elements by it.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class PopUpPanelTests : ProcessStaticsTest
{
    [Fact]
    public void The_main_scene_registers_its_pop_up_panel_whose_icons_fly_to_the_coin_icon()
    {
        var world = new GameWorld();
        var main = world.LoadMain();

        var panel = main.Scene.Container!.Resolve<PopUpPanel>();

        Assert.Same(panel.SceneObject, panel.GetContainer().SceneObject);
        Assert.Same(main.Ui.RewardTarget, panel.GetDefaultTargetRect());
    }

    [Fact]
    public void A_rectangle_left_unset_is_named_when_asked_for()
    {
        // Made bare, so neither rectangle is assigned.
        var panel = new PopUpPanel();

        Assert.Contains("has no Container rectangle", Assert.Throws<InvalidOperationException>(panel.GetContainer).Message, StringComparison.Ordinal);
        Assert.Contains("has no DefaultTargetRect rectangle", Assert.Throws<InvalidOperationException>(panel.GetDefaultTargetRect).Message, StringComparison.Ordinal);
    }
}
