namespace Aerowatch.Engine.Services;

/// <summary>
/// Haptic feedback of one runtime (<see cref="Of"/>). No device here vibrates: each request
/// is kept in <see cref="Recent"/> and counted, logged at debug level, and announced through
/// <see cref="Played"/>, which the desktop answers with a short nudge of the view.
/// <see cref="HapticType.None"/> is not a request and leaves no trace.
/// </summary>
public sealed class Haptics
{
    /// <summary>How many requests <see cref="Recent"/> keeps.</summary>
    public const int HistoryCapacity = 32;

    private const int TypeCount = (int)HapticType.None;

    private readonly int[] _counts = new int[TypeCount];
    private Runtime? _runtime;

    /// <summary>Made by <see cref="Runtime.Service{T}"/>; use <see cref="Of"/>.</summary>
    public Haptics() => Recent = new HapticHistory(HistoryCapacity);

    /// <summary>Raised after each request is recorded.</summary>
    public event Action<HapticRequest>? Played;

    /// <summary>The latest requests, oldest first.</summary>
    public HapticHistory Recent { get; }

    /// <summary>Requests played since the runtime started, every type together.</summary>
    public int TotalCount { get; private set; }

    private Runtime Runtime => _runtime ?? throw new InvalidOperationException("These haptics belong to no runtime; get them with Haptics.Of.");

    /// <summary>The haptics of <paramref name="runtime"/>.</summary>
    public static Haptics Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var haptics = runtime.Service<Haptics>();
        haptics._runtime ??= runtime;
        return haptics;
    }

    /// <summary>Requests played of one type since the runtime started; always 0 for <see cref="HapticType.None"/>.</summary>
    public int CountOf(HapticType type) => Validate(type) == HapticType.None ? 0 : _counts[(int)type];

    /// <summary>Plays one haptic; <see cref="HapticType.None"/> does nothing.</summary>
    public void Play(HapticType type)
    {
        if (Validate(type) == HapticType.None)
        {
            return;
        }

        var runtime = Runtime;
        var request = new HapticRequest(type, runtime.Time.FrameCount, runtime.Time.UnpausedTotal);
        Recent.Add(request);
        _counts[(int)type]++;
        TotalCount++;
        runtime.Log.Debug(MessageOf(type));
        Played?.Invoke(request);
    }

    // Literals, not a table of them: a static table is made on its first read, which may fall in play.
    private static string MessageOf(HapticType type) => type switch
    {
        HapticType.Selection => "Haptic: selection",
        HapticType.Success => "Haptic: success",
        HapticType.Warning => "Haptic: warning",
        HapticType.Failure => "Haptic: failure",
        HapticType.LightImpact => "Haptic: light impact",
        HapticType.MediumImpact => "Haptic: medium impact",
        _ => "Haptic: heavy impact",
    };

    private static HapticType Validate(HapticType type) =>
        type is >= HapticType.Selection and <= HapticType.None
            ? type
            : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a haptic type.");
}
