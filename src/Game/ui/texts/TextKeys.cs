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
    public const string WatchMovingBlocks = "hint.watchMovingBlocks";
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
    public const string SettingsTitle = "settings.title";
    public const string SettingsSoundEffects = "settings.soundEffects";
    public const string SettingsMusic = "settings.music";
    public const string SettingsVibration = "settings.vibration";
    public const string SettingsLanguage = "settings.language";
    public const string SettingsOn = "settings.on";
    public const string SettingsOff = "settings.off";
    public const string SettingsResetProgress = "settings.resetProgress";
    public const string SettingsDone = "settings.done";
    public const string SettingsConfirmTitle = "settings.confirmTitle";
    public const string SettingsConfirmMessage = "settings.confirmMessage";
    public const string SettingsConfirmReset = "settings.confirmReset";
    public const string SettingsCancel = "settings.cancel";

    /// <summary>A language's name in itself ("Deutsch"): each table holds its own.</summary>
    public const string LanguageName = "language.name";
}
