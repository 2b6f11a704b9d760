/*
 * Checks how GameSettingsProvider publishes a settings asset and finds it again by class. LoadMain
 * builds a scene with a provider that holds the given asset, or none; on waking, the provider puts
 * the asset in a static field and gives it a holder whose value is the asset itself. That static
 * outlives a scene, so the class joins the statics collection.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Examples;

namespace Aerowatch.Game.Tests.Core;

/// <summary>The provider publishes its asset when it wakes; lookups by type find it, or nothing.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SettingsLookupTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Fact]
    public void The_published_asset_is_found_as_its_own_class_and_as_the_root_settings_class_and_holds_itself()
    {
        var asset = new GameSettingsExample();
        var provider = _world.LoadMain(asset).SettingsProvider;

        Assert.Same(asset, GameSettingsProvider.GetSettings<GameSettingsExample>());
        Assert.Same(asset, GameSettingsProvider.GetSettings<GameSettingsWrapper>());
        Assert.Same(asset, provider.GetSettingsExplicit<GameSettingsExample>());
        Assert.Same(asset, asset.SettingsProperty!.Value);
        // OtherSettings derives from the root settings class, but the asset is not one, so the
        // lookup gives null and does not fail on a cast.
        Assert.Null(GameSettingsProvider.GetSettings<OtherSettings>());
        Assert.Null(provider.GetSettingsExplicit<OtherSettings>());
    }

    [Fact]
    public void A_lookup_before_the_provider_wakes_finds_nothing()
    {
        var asset = new GameSettingsExample();
        // Starts as the asset, so null at the end proves that the probe ran and found nothing.
        GameSettingsExample? seenBeforeWake = asset;

        _world.LoadMain(asset, scene =>
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => seenBeforeWake = GameSettingsProvider.GetSettings<GameSettingsExample>())));

        Assert.Null(seenBeforeWake);
        Assert.Same(asset, GameSettingsProvider.GetSettings<GameSettingsExample>());
    }

    [Fact]
    public void A_provider_without_an_asset_publishes_nothing_and_every_lookup_finds_nothing()
    {
        // Leaves an asset behind on purpose: null after the load shows that a provider without one
        // overwrites the static and does not merely skip it.
        GameSettingsProvider.staticSettings = new GameSettingsExample();

        var provider = _world.LoadMain().SettingsProvider;

        Assert.Null(GameSettingsProvider.staticSettings);
        Assert.Null(GameSettingsProvider.GetSettings<GameSettingsWrapper>());
        Assert.Null(provider.GetSettingsExplicit<GameSettingsWrapper>());
    }

    [Fact]
    public void Publishing_again_replaces_the_held_value_with_a_new_holder()
    {
        var asset = new GameSettingsExample();
        // Initialises the asset with a different wrapper first, so the load has an earlier state
        // to replace.
        asset.Init(new GameSettingsWrapper());
        var before = asset.SettingsProperty;

        _world.LoadMain(asset);

        Assert.NotSame(before, asset.SettingsProperty);
        Assert.Same(asset, asset.SettingsProperty!.Value);
    }

    private sealed class OtherSettings : GameSettingsWrapper;

    /// <summary>Placed ahead of the provider's object in hierarchy order: it wakes first.</summary>
    private sealed class WakeProbe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }
}
