using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The player's coin balance, kept in the preference store under "Coins" and flushed to storage
/// on every change, so a crash never takes coins already earned. A player with none stored has
/// <see cref="DefaultLevelCoins"/>; that balance reaches the store only with its first change.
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

    /// <summary>The balance; a write is stored, flushed to storage at once, then announced.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            var preferences = Runtime.Preferences;
            preferences.SetInt(COINS_PREFS_KEY, value);
            preferences.Save();
            OnCoinsCountChanged?.Invoke();
        }
    }

    [Inject]
    public void Construct(UIHubBehaviour uIHubBehaviour) => _uIHub = uIHubBehaviour;

    /// <summary>Adds 100 coins; for a cheat or test button in the scene.</summary>
    public void AddCoins() => Coins += ADDED_COINS;

    // Read without writing back: the store and the listeners hear of the balance only when it changes.
    protected override void OnEnable()
    {
        _coins = Runtime.Preferences.GetInt(COINS_PREFS_KEY, _defaultLevelCoins);
        Hud.SetCoins(_coins, smooth: false);
    }

    private UIHubBehaviour Hud => _uIHub ?? throw new InvalidOperationException(
        $"The resource controller on '{Name}' has no HUD to show the coins on: it must be injected first.");
}
