using Aerowatch.Engine;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The rocket looks a player owns and the one the rocket wears, kept in the preference store:
/// the worn look's id under "RocketLook" and the bought looks' ids, comma-separated, under
/// "RocketLooksOwned". A purchase takes the coins and records the look in one save, so storage
/// never holds the one without the other. Ids of looks the shop no longer sells stay in the save,
/// so a look dropped from the content and brought back is still owned.
/// </summary>
public sealed class RocketLookShop : Component
{
    public const string WORN_PREFS_KEY = "RocketLook";
    public const string OWNED_PREFS_KEY = "RocketLooksOwned";

    private readonly List<string> _owned = [];
    private ResourceController? _coins;
    private RocketLook? _worn;

    /// <summary>The looks on sale, in the shop's order; the first one is free.</summary>
    public required IReadOnlyList<RocketLook> Looks { get; init; }

    /// <summary>Raised after the rocket changes its look.</summary>
    public event Action? OnWornChanged;

    /// <summary>The look the rocket wears: the stored one while it is on sale and owned, else the first look.</summary>
    public RocketLook Worn => _worn ?? Looks[0];

    /// <summary>The look the rocket of <paramref name="runtime"/> wears, or the classic look when no shop is loaded.</summary>
    public static RocketLook WornIn(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.FindFirst<RocketLookShop>()?.Worn ?? RocketLook.Classic;
    }

    [Inject]
    public void Construct(ResourceController resourceController) => _coins = resourceController;

    public bool IsOwned(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return look.Price == 0 || _owned.Contains(look.Id);
    }

    /// <summary>Buys <paramref name="look"/> and puts it on, when the balance holds its price; a refusal changes nothing.</summary>
    public ShopPurchase Buy(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (IsOwned(look))
        {
            return ShopPurchase.AlreadyOwned;
        }

        var coins = _coins ?? throw new InvalidOperationException(
            $"The shop on '{Name}' has no coin balance to take the price from: it must be injected first.");
        var owned = string.Join(',', [.. _owned, look.Id]);
        if (!coins.TrySpend(look.Price, store =>
        {
            store.SetString(OWNED_PREFS_KEY, owned);
            store.SetString(WORN_PREFS_KEY, look.Id);
        }))
        {
            return ShopPurchase.NotEnoughCoins;
        }

        _owned.Add(look.Id);
        PutOn(look);
        return ShopPurchase.Bought;
    }

    /// <summary>Puts on an owned look and saves the choice; false, changing nothing, for a look not owned.</summary>
    public bool Wear(RocketLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (!IsOwned(look))
        {
            return false;
        }

        var preferences = Runtime.Preferences;
        preferences.SetString(WORN_PREFS_KEY, look.Id);
        preferences.Save();
        PutOn(look);
        return true;
    }

    protected override void OnEnable()
    {
        if (Looks.Count == 0)
        {
            throw new InvalidOperationException($"The shop on '{Name}' has no looks; it needs at least a free one to wear.");
        }

        var preferences = Runtime.Preferences;
        _owned.Clear();
        foreach (var id in preferences.GetString(OWNED_PREFS_KEY).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!_owned.Contains(id))
            {
                _owned.Add(id);
            }
        }

        var wornId = preferences.GetString(WORN_PREFS_KEY);
        _worn = null;
        foreach (var look in Looks)
        {
            if (look.Id == wornId && IsOwned(look))
            {
                _worn = look;
            }
        }
    }

    private void PutOn(RocketLook look)
    {
        _worn = look;
        OnWornChanged?.Invoke();
    }
}
