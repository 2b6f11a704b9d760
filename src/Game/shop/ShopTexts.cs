using System.Globalization;

/// <summary>Every text the shop shows a player, in one place, so that a string table can take them over.</summary>
public static class ShopTexts
{
    public const string ShopButton = "<b>Shop</b>";
    public const string Title = "<b>Rocket looks</b>";
    public const string Owned = "Owned";
    public const string Worn = "Worn";
    public const string Wear = "<b>Wear</b>";
    public const string WornButton = "<b>Worn</b>";
    public const string Close = "<b>Close</b>";
    public const string NotEnoughCoins = "Not enough coins";
    public const string Bought = "Bought! Worn in every level";
    public const string MoreLooks = "<b>More</b>";

    /// <summary>A price on a look's tile.</summary>
    public static string Price(int coins) => string.Create(CultureInfo.InvariantCulture, $"{coins:N0} coins");

    /// <summary>The caption of the button that buys the picked look.</summary>
    public static string Buy(int coins) => string.Create(CultureInfo.InvariantCulture, $"<b>Buy for {coins:N0}</b>");

    /// <summary>The balance in the shop's header.</summary>
    public static string Balance(int coins) => string.Create(CultureInfo.InvariantCulture, $"<b>$</b> {coins:N0}");
}
