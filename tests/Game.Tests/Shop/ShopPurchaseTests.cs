/*
 * Exercises buying, wearing and spending against a preference store in memory, without touching
 * the screen. A test seeds the store, calls Load to bring up the main scene, and then compares the
 * shop, the coin balance and the stored keys. The store's save counter shows that a purchase is
 * one save and a refusal none. Cheap costs 30 coins and Dear 500, and a store with no balance set
 * starts at 50.
 */
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>Spending coins on rocket looks: a purchase takes the price and records the look in one save; a refusal changes nothing.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ShopPurchaseTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    private MemoryPreferenceStore Store => (MemoryPreferenceStore)_world.Preferences;

    [Fact]
    public void A_purchase_the_balance_covers_takes_the_price_and_owns_and_wears_the_look_in_one_save()
    {
        var (shop, coins) = Load();
        // Counted after loading, so a save made while the scene starts does not blur the count for
        // the purchase.
        var saves = Store.SaveCount;
        var worn = new List<string>();
        // The handler reads Worn at the moment of the event, so the list shows that the new look
        // is already in place by then and that the event comes once.
        shop.OnWornChanged += () => worn.Add(shop.Worn.Id);

        Assert.Equal(ShopPurchase.Bought, shop.Buy(TestLooks.Cheap));

        Assert.Equal(20, coins.Coins);
        Assert.Equal(saves + 1, Store.SaveCount);
        Assert.Equal(20, Store.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.Equal("cheap", Store.GetString(RocketLookShop.OWNED_PREFS_KEY));
        Assert.Equal("cheap", Store.GetString(RocketLookShop.WORN_PREFS_KEY));
        Assert.True(shop.IsOwned(TestLooks.Cheap));
        Assert.Equal(["cheap"], worn);
    }

    /// <summary>
    /// 29 and 499 are one coin short of the two prices, which catches a comparison that is off by
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, "cheap")]
    [InlineData(29, "cheap")]
    [InlineData(499, "dear")]
    public void A_purchase_the_balance_is_short_of_is_refused_and_changes_nothing(int balance, string id)
    {
        Store.SetInt(ResourceController.COINS_PREFS_KEY, balance);
        var (shop, coins) = Load();
        var look = TestLooks.All.Single(l => l.Id == id);
        var saves = Store.SaveCount;
        var announced = 0;
        coins.OnCoinsCountChanged += () => announced++;

        Assert.Equal(ShopPurchase.NotEnoughCoins, shop.Buy(look));

        Assert.Equal(balance, coins.Coins);
        Assert.Equal(balance, Store.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.Equal(saves, Store.SaveCount);
        // The key must be absent, not merely empty: a refused purchase writes nothing about
        // ownership.
        Assert.False(Store.HasKey(RocketLookShop.OWNED_PREFS_KEY));
        Assert.False(shop.IsOwned(look));
        Assert.Same(RocketLook.Classic, shop.Worn);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void The_exact_price_leaves_zero_and_a_second_purchase_of_an_owned_look_takes_nothing()
    {
        Store.SetInt(ResourceController.COINS_PREFS_KEY, 30);
        var (shop, coins) = Load();

        Assert.Equal(ShopPurchase.Bought, shop.Buy(TestLooks.Cheap));
        Assert.Equal(ShopPurchase.AlreadyOwned, shop.Buy(TestLooks.Cheap));
        // Classic counts as owned without a purchase, and its id is not added to the saved list.
        Assert.Equal(ShopPurchase.AlreadyOwned, shop.Buy(RocketLook.Classic));

        Assert.Equal(0, coins.Coins);
        Assert.Equal("cheap", Store.GetString(RocketLookShop.OWNED_PREFS_KEY));
    }

    /// <summary>
    /// Spending succeeds when the amount is at most the balance: 50 of 50 leaves 0, 51 of 50 is
    /// refused and leaves 50. Zero from zero succeeds, and the largest int must not overflow.
    /// </summary>
    [Theory]
    [InlineData(50, 51, false, 50)]
    [InlineData(50, 50, true, 0)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0, true, 0)]
    [InlineData(int.MaxValue, int.MaxValue, true, 0)]
    public void Spending_never_takes_the_balance_below_zero(int balance, int amount, bool spent, int left)
    {
        Store.SetInt(ResourceController.COINS_PREFS_KEY, balance);
        var (_, coins) = Load();

        Assert.Equal(spent, coins.TrySpend(amount));
        Assert.Equal(left, coins.Coins);
        Assert.Equal(left, Store.GetInt(ResourceController.COINS_PREFS_KEY));
    }

    [Fact]
    public void A_negative_amount_to_spend_is_a_programming_error_and_leaves_the_balance()
    {
        var (_, coins) = Load();

        // Refusing to spend gives false, but a negative amount throws: subtracting -5 from 50
        // would otherwise add coins.
        Assert.Throws<ArgumentOutOfRangeException>(() => coins.TrySpend(-5));
        Assert.Equal(50, coins.Coins);
    }

    [Fact]
    public void Only_owned_looks_can_be_worn()
    {
        Store.SetInt(ResourceController.COINS_PREFS_KEY, 100);
        var (shop, _) = Load();

        // Wear answers false for a look not owned and keeps the present one, so callers must check
        // the result.
        Assert.False(shop.Wear(TestLooks.Dear));
        Assert.Same(RocketLook.Classic, shop.Worn);

        shop.Buy(TestLooks.Cheap);
        Assert.True(shop.Wear(RocketLook.Classic));
        Assert.Same(RocketLook.Classic, shop.Worn);
        Assert.Equal("classic", Store.GetString(RocketLookShop.WORN_PREFS_KEY));
    }

    [Fact]
    public void Owned_ids_the_shop_no_longer_sells_stay_in_the_save_through_a_purchase()
    {
        // Owned ids are saved as one comma-separated string, which is why an id with a comma in it
        // cannot be allowed.
        Store.SetString(RocketLookShop.OWNED_PREFS_KEY, "retired,cheap");
        Store.SetString(RocketLookShop.WORN_PREFS_KEY, "retired");
        Store.SetInt(ResourceController.COINS_PREFS_KEY, 500);
        var (shop, _) = Load();

        // A worn look off sale reads as the first look; the one still on sale is owned.
        Assert.Same(RocketLook.Classic, shop.Worn);
        Assert.True(shop.IsOwned(TestLooks.Cheap));

        shop.Buy(TestLooks.Dear);

        // The new id goes on the end and "retired" keeps its place, so a look that returns to the
        // shop is still owned.
        Assert.Equal("retired,cheap,dear", Store.GetString(RocketLookShop.OWNED_PREFS_KEY));
    }

    /// <summary>
    /// Call this after seeding the store, so the shop and the coins start from the seeded values.
    /// </summary>
    private (RocketLookShop Shop, ResourceController Coins) Load()
    {
        var main = _world.LoadMain(looks: TestLooks.All);
        return (main.Scene.Runtime.FindFirst<RocketLookShop>()!, main.Hub.ResourceController);
    }
}
