using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

/// <summary>
/// The player's coin balance, kept in the preference store under "Coins" and flushed to storage
/// on every change, so a crash never takes coins already earned. A player with none stored has
/// <see cref="DefaultLevelCoins"/>; that balance reaches the store only with its first change.
/// The balance never goes below 0 and stops at <see cref="int.MaxValue"/> instead of wrapping.
/// The HUD shows the balance and follows <see cref="OnCoinsCountChanged"/>.
/// </summary>
public sealed class ResourceController : Component
{
    public const string COINS_PREFS_KEY = "Coins";

    private const int ADDED_COINS = 100;

    private readonly int _defaultLevelCoins = 50;
    private UIHubBehaviour? _uIHub;

    /// <summary>Invoked after every write of <see cref="Coins"/>; a plain callback, may be empty.</summary>
    public Action? OnCoinsCountChanged;

    private int _coins;

    /// <summary>The balance of a player who has none stored; set in the scene.</summary>
    public int DefaultLevelCoins
    {
        get => _defaultLevelCoins;
        init => _defaultLevelCoins = value;
    }

    /// <summary>The balance; a write (below 0 taken as 0) is stored, flushed to storage at once, then announced.</summary>
    public int Coins
    {
        get => _coins;
        set => Write(value, writeAlongside: null);
    }

    [Inject]
    public void Construct(UIHubBehaviour uIHubBehaviour) => _uIHub = uIHubBehaviour;

    /// <summary>Adds 100 coins; for a cheat or test button in the scene.</summary>
    public void AddCoins() => Add(ADDED_COINS);

    /// <summary>Adds <paramref name="amount"/> through <see cref="Coins"/>, stopping at the bounds instead of wrapping.</summary>
    public void Add(int amount) => Coins = (int)Math.Clamp((long)_coins + amount, 0L, int.MaxValue);

    /// <summary>
    /// Takes <paramref name="amount"/> from the balance when it holds that much, and refuses,
    /// changing nothing, when it does not. <paramref name="writeAlongside"/> puts what the coins
    /// pay for into the store before the one save that flushes the new balance, so storage holds
    /// both or neither.
    /// </summary>
    /// <returns>False when the balance is short; nothing is written then.</returns>
    public bool TrySpend(int amount, Action<PreferenceStore>? writeAlongside = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (amount > _coins)
        {
            return false;
        }

        Write(_coins - amount, writeAlongside);
        return true;
    }

    private void Write(int coins, Action<PreferenceStore>? writeAlongside)
    {
        _coins = Math.Max(coins, 0);
        var preferences = Runtime.Preferences;
        preferences.SetInt(COINS_PREFS_KEY, _coins);
        writeAlongside?.Invoke(preferences);
        preferences.Save();
        OnCoinsCountChanged?.Invoke();
    }

    /// <summary>Takes the balance from the store again, as at start: after a progress reset changed the store under it.</summary>
    public void ReloadFromStore()
    {
        Read();
        OnCoinsCountChanged?.Invoke();
    }

    protected override void OnEnable() => Read();

    // Read without writing back: the store and the listeners hear of the balance only when it changes.
    // A stored balance below 0 no write could have left reads as 0.
    private void Read()
    {
        _coins = Math.Max(Runtime.Preferences.GetInt(COINS_PREFS_KEY, _defaultLevelCoins), 0);
        Hud.SetCoins(_coins, smooth: false);
    }

    private UIHubBehaviour Hud => _uIHub ?? throw new InvalidOperationException(
        $"The resource controller on '{Name}' has no HUD to show the coins on: it must be injected first.");
}
