/// <summary>What became of a request to buy a rocket look.</summary>
public enum ShopPurchase
{
    /// <summary>The coins were taken and the look is owned and worn.</summary>
    Bought,

    /// <summary>The look was owned already; nothing was taken.</summary>
    AlreadyOwned,

    /// <summary>The balance is short of the price; nothing changed.</summary>
    NotEnoughCoins,
}
