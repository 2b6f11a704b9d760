/// <summary>
/// The keys of the texts a player reads, as the string tables of <c>content/strings/</c> hold
/// them; each key is in every table (see content/README.md for adding one).
/// </summary>
public static class TextKeys
{
    public const string Loading = "loading";
    public const string TapToStart = "ready.tapToStart";
    public const string DragToSteer = "hint.dragToSteer";
    public const string SteerAroundBlocks = "hint.steerAroundBlocks";
    public const string PauseTitle = "pause.title";
    public const string Resume = "pause.resume";

    /// <summary>"Level {0}": {0} is the level number.</summary>
    public const string ResultLevel = "result.level";
    public const string Complete = "result.complete";
    public const string Failed = "result.failed";
    public const string Continue = "result.continue";
    public const string Retry = "result.retry";
    public const string PraiseDouble = "praise.double";
    public const string PraiseTriple = "praise.triple";
    public const string LoadErrorTitle = "loadError.title";
    public const string ShopButton = "shop.button";
    public const string ShopTitle = "shop.title";
    public const string ShopMore = "shop.more";
    public const string ShopClose = "shop.close";
    public const string ShopOwned = "shop.owned";
    public const string ShopWorn = "shop.worn";
    public const string ShopWear = "shop.wear";
    public const string ShopWornButton = "shop.wornButton";

    /// <summary>A look's price on its tile: {0} is the price in coins.</summary>
    public const string ShopPrice = "shop.price";

    /// <summary>The buy button's caption: {0} is the price in coins.</summary>
    public const string ShopBuy = "shop.buy";
    public const string ShopNotEnoughCoins = "shop.notEnoughCoins";
    public const string ShopBought = "shop.bought";
}
