using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Shop;

/// <summary>
/// Purchases on the save file: a new run on the same file wears and owns what was bought, and a
/// purchase whose save does not reach the disk leaves the file with both the coins and the look
/// or with neither, never one without the other.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ShopSaveTests : ProcessStaticsTest
{
    private readonly TempFolder _folder = new();

    private string SaveFile => _folder.PathOf("preferences.json");

    [Fact]
    public void A_bought_look_is_worn_and_owned_in_a_new_run_on_the_same_file()
    {
        var (firstShop, firstCoins, _) = Run();
        firstCoins.Coins = 100;
        Assert.Equal(ShopPurchase.Bought, firstShop.Buy(TestLooks.Cheap));

        // Dropped without quitting, as a kill would leave it.
        var (shop, coins, world) = Run();

        Assert.Equal(70, coins.Coins);
        Assert.Equal("cheap", shop.Worn.Id);
        Assert.True(shop.IsOwned(TestLooks.Cheap));
        Assert.False(shop.IsOwned(TestLooks.Dear));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_look_put_back_on_is_the_one_a_new_run_wears()
    {
        var (firstShop, firstCoins, _) = Run();
        firstCoins.Coins = 100;
        firstShop.Buy(TestLooks.Cheap);
        firstShop.Wear(RocketLook.Classic);

        var (shop, _, _) = Run();

        Assert.Same(RocketLook.Classic, shop.Worn);
        Assert.True(shop.IsOwned(TestLooks.Cheap));
    }

    [Fact]
    public void A_purchase_whose_save_fails_leaves_neither_on_disk_and_the_next_save_writes_both()
    {
        var (shop, coins, world) = Run();
        coins.Coins = 100;

        // A folder where the save writes its temporary file: the save cannot open it and fails.
        Directory.CreateDirectory(SaveFile + ".tmp");
        Assert.Equal(ShopPurchase.Bought, shop.Buy(TestLooks.Cheap));

        var onDisk = Reopen();
        Assert.Equal(100, onDisk.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.False(onDisk.HasKey(RocketLookShop.OWNED_PREFS_KEY));
        Assert.False(onDisk.HasKey(RocketLookShop.WORN_PREFS_KEY));

        Directory.Delete(SaveFile + ".tmp");
        world.Preferences.Save();

        var after = Reopen();
        Assert.Equal(70, after.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.Equal("cheap", after.GetString(RocketLookShop.OWNED_PREFS_KEY));
        Assert.Equal("cheap", after.GetString(RocketLookShop.WORN_PREFS_KEY));
    }

    [Fact]
    public void Up_to_the_one_save_of_a_purchase_the_file_holds_neither_the_spent_coins_nor_the_look()
    {
        var (_, coins, _) = Run();
        coins.Coins = 100;
        PreferenceStore? seenBeforeSave = null;

        // The last moment a kill could strike before the save: both writes are in memory, none on disk.
        Assert.True(coins.TrySpend(30, store =>
        {
            store.SetString(RocketLookShop.OWNED_PREFS_KEY, "cheap");
            seenBeforeSave = Reopen();
        }));

        Assert.Equal(100, seenBeforeSave!.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.False(seenBeforeSave.HasKey(RocketLookShop.OWNED_PREFS_KEY));
        var after = Reopen();
        Assert.Equal(70, after.GetInt(ResourceController.COINS_PREFS_KEY));
        Assert.Equal("cheap", after.GetString(RocketLookShop.OWNED_PREFS_KEY));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _folder.Dispose();
    }

    private JsonFilePreferenceStore Reopen() => new(SaveFile, new Log());

    private (RocketLookShop Shop, ResourceController Coins, GameWorld World) Run()
    {
        ProcessStatics.Reset();
        var world = new GameWorld(Reopen());
        var main = world.LoadMain(looks: TestLooks.All);
        return (world.Runtime.FindFirst<RocketLookShop>()!, main.Hub.ResourceController, world);
    }
}
