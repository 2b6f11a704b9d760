/*
 * Loads the main scene on an in-memory preference store and follows the coin balance from the
 * store through the ResourceController to the HUD's text field. Tests that need a saved balance
 * write it before the load, because the controller reads the store when it is enabled. The store's
 * save count shows when a change was flushed and not merely set.
 */
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>The coin balance: its default, its flush on every change, its callback and the HUD that shows it.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ResourceControllerTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    /// <summary>
    /// The cast holds only while a GameWorld built without arguments uses the in-memory store;
    /// another store would make it throw.
    /// </summary>
    private MemoryPreferenceStore Store => (MemoryPreferenceStore)_world.Preferences;

    [Fact]
    public void A_new_player_sees_fifty_coins_that_reach_the_store_only_with_the_first_change()
    {
        var hub = _world.LoadMain().Hub;

        Assert.Equal(50, hub.ResourceController.Coins);
        Assert.Equal("50", hub.UIHubBehaviour.CoinsTextField.Text);
        Assert.False(Store.HasKey("Coins"));
        Assert.Equal(0, Store.SaveCount);
    }

    [Fact]
    public void Every_change_of_the_balance_is_stored_flushed_then_announced_and_shown()
    {
        var hub = _world.LoadMain().Hub;
        var coins = hub.ResourceController;
        var announced = new List<string>();
        // The text is built inside the callback, so it records what was stored and saved at the
        // moment of the announcement. A callback raised before the flush would read "saves 0" for
        // the first change.
        coins.OnCoinsCountChanged += () => announced.Add($"{coins.Coins} stored {Store.GetInt("Coins")} saves {Store.SaveCount}");

        coins.Coins += 7;
        // Adds 100 with no argument given, taking the balance from 57 to 157.
        coins.AddCoins();

        Assert.Equal(["57 stored 57 saves 1", "157 stored 157 saves 2"], announced);
        Assert.Equal("157", hub.UIHubBehaviour.CoinsTextField.Text);
    }

    [Fact]
    public void Enabling_the_controller_reads_the_stored_balance_again_and_shows_it_without_announcing_it()
    {
        Store.SetInt("Coins", 320);
        var hub = _world.LoadMain().Hub;
        var coins = hub.ResourceController;
        Assert.Equal("320", hub.UIHubBehaviour.CoinsTextField.Text);
        var announced = 0;
        coins.OnCoinsCountChanged += () => announced++;

        coins.Enabled = false;
        // Written behind the disabled controller's back, so 12 can reach the balance only by a new
        // read on enabling.
        Store.SetInt("Coins", 12);
        coins.Enabled = true;

        Assert.Equal(12, coins.Coins);
        Assert.Equal("12", hub.UIHubBehaviour.CoinsTextField.Text);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void The_controller_and_the_HUD_are_injected_with_each_other_and_with_the_instances_the_hub_holds()
    {
        var main = _world.LoadMain();
        var container = main.Scene.Container!;

        Assert.Empty(_world.Errors);
        Assert.Same(main.Hub.ResourceController, container.Resolve<ResourceController>());
        Assert.Same(main.Hub.UIHubBehaviour, container.Resolve<UIHubBehaviour>());
        Assert.Same(main.Hub.ScoreManager, container.Resolve<ScoreManager>());

        // The controller reached the HUD when it was enabled; the HUD follows the controller.
        main.Hub.ResourceController.Coins = 64;
        Assert.Equal("64", main.Hub.UIHubBehaviour.CoinsTextField.Text);
    }
}
