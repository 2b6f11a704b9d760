/*
 * Checks the generic base classes Provider, Selector, Generator and their adapters through small
 * private subclasses. Initialize passes the provider or generator to its selector or positioner as
 * the type named in its first type argument, so that argument has to be the class itself. Provide
 * then takes its value from the selector, and ResetState reaches the selector's Reset.
 */
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>The generic bases hand themselves over typed, and settings-asset selectors cannot be reset.</summary>
public sealed class ContractTests
{
    [Fact]
    public void A_provider_hands_itself_to_its_selector_and_forwards_to_it()
    {
        var provider = new CountingProvider { selector = new CountingSelector() };

        provider.Initialize();

        Assert.Same(provider, provider.selector.provider);
        // The tuple is evaluated from left to right, so the two calls give 1 and then 2. After the
        // reset the count starts again at 1.
        Assert.Equal((1, 2), (provider.Provide(), provider.Provide()));
        provider.ResetState();
        Assert.Equal(1, provider.Provide());
    }

    [Fact]
    public void A_provider_naming_another_class_as_itself_fails_with_a_cast_error()
    {
        var impostor = new ImpostorProvider { selector = new CountingSelector() };

        // The compiler accepts the wrong type argument, so the mistake comes to light only when
        // Initialize casts the object to the class it names.
        Assert.Throws<InvalidCastException>(impostor.Initialize);
    }

    [Fact]
    public void A_generator_naming_another_class_as_itself_fails_with_a_cast_error()
    {
        var impostor = new ImpostorGenerator { positioner = new LevelGenerator.LevelPositioner() };

        Assert.Throws<InvalidCastException>(impostor.Initialize);
    }

    [Fact]
    public void Settings_asset_selectors_cannot_be_reset_nor_can_their_providers()
    {
        // Provide goes from the provider through the adapter to the wrapped selector. Selecting
        // works along that path, while resetting throws.
        var adapter = new CountingAdapter { Selector = new CountingSelector() };
        var provider = new AdaptedProvider { selector = adapter };
        provider.Initialize();

        Assert.Equal(1, provider.Provide());
        Assert.Throws<NotImplementedException>(provider.ResetState);
        Assert.Throws<NotImplementedException>(new FixedAssetSelector().Reset);
    }

    [Fact]
    public void The_default_positioner_adapter_makes_its_own_positioner()
    {
        var adapter = new DefaultPositionerAdapter();

        adapter.Initialize(new DefaultGenerator());

        // The adapter was given no positioner, so Initialize must have created this one.
        Assert.NotNull(adapter.Positioner);
    }

    private sealed class CountingProvider : Provider<CountingProvider, CountingSelector, int>;

    /// <summary>
    /// Names CountingProvider instead of itself on purpose; its selector fits that type, which is
    /// why it compiles.
    /// </summary>
    private sealed class ImpostorProvider : Provider<CountingProvider, CountingSelector, int>;

    private sealed class AdaptedProvider : Provider<AdaptedProvider, CountingAdapter, int>;

    /// <summary>
    /// Serves two kinds of provider: CountingProvider through the base class, and AdaptedProvider
    /// through the interface, which CountingAdapter needs in order to wrap it.
    /// </summary>
    private sealed class CountingSelector : Selector<CountingProvider, int, int>, ISelector<AdaptedProvider, int, int>
    {
        private int count;

        public override int Select() => ++count;

        public override void Reset() => count = 0;

        /// <summary>
        /// Empty because counting needs nothing from the provider.
        /// </summary>
        public void Initialize(AdaptedProvider provider)
        {
        }
    }

    private sealed class CountingAdapter : SelectorAdapter<CountingSelector, AdaptedProvider, int, int>;

    private sealed class FixedAssetSelector : AssetSelector<CountingProvider, int, int>
    {
        public override int Select() => 7;
    }

    /// <summary>
    /// Names LevelGenerator as itself, so Initialize fails on the cast. The overrides exist only to
    /// satisfy the abstract base.
    /// </summary>
    private sealed class ImpostorGenerator : Generator<LevelGenerator, DefaultCollector, LevelGenerator.LevelPositioner, LevelGenerator.LevelPositioner.Data, SceneObject>
    {
        public override void ResetPosition()
        {
        }

        public override SceneObject Generate(SceneObject inValue) => inValue;
    }
}
