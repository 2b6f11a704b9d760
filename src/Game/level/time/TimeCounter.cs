using System.Globalization;
using System.Text;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.GameplayComponents;

/// <summary>
/// An on-screen clock of scaled seconds that counts up, or down to 0, where it stops. It shows
/// whole minutes and the rest in seconds through <see cref="format"/>, after a minus sign when
/// below 0 and a space otherwise. With <see cref="syncTimerWithLevelPlayBack"/> it resets when a
/// level is initialised, runs from the level start and stops on a win or a loss; pausing the
/// level does not stop it. The label is written only when the text shown changes.
/// </summary>
public sealed class TimeCounter : Component
{
    /// <summary>Follow the level events.</summary>
    public bool syncTimerWithLevelPlayBack;

    /// <summary>Minutes as {0} (an integer) and seconds as {1} (a float); the default shows the seconds rounded to whole seconds, in at least two digits.</summary>
    public string format = "{0:0}:{1:00}";

    public bool countDown;

    /// <summary>The value the counter starts from and resets to.</summary>
    public float defaultTimeInSeconds;

    /// <summary>Where the time is shown; set in the scene.</summary>
    public RichTextLabel? counter;

    private float seconds;
    private bool isCounting;
    private LevelManager? _levelManager;

    private string? parsedFormat;
    private CompositeFormat? compositeFormat;
    private char[] text = new char[32];

    public float GetSeconds() => seconds;

    public void StartTimer() => isCounting = true;

    public void StartTimer(float startTimeInSeconds)
    {
        seconds = startTimeInSeconds;
        isCounting = true;
    }

    public void StopTimer() => isCounting = false;

    /// <summary>Puts the value back to its default and shows it; counting goes on or stays stopped.</summary>
    public void ResetTimer()
    {
        seconds = defaultTimeInSeconds;
        RefreshLabel();
    }

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    protected override void OnEnable()
    {
        seconds = defaultTimeInSeconds;
        RefreshLabel();
        if (syncTimerWithLevelPlayBack)
        {
            var levelManager = LevelManagerOrThrow();
            levelManager.OnLevelInit += ResetTimer;
            levelManager.OnLevelStart += StartTimer;
            levelManager.OnLevelWin += StopTimer;
            levelManager.OnLevelLose += StopTimer;
        }
    }

    protected override void OnDisable()
    {
        if (syncTimerWithLevelPlayBack && _levelManager is { } levelManager)
        {
            levelManager.OnLevelInit -= ResetTimer;
            levelManager.OnLevelStart -= StartTimer;
            levelManager.OnLevelWin -= StopTimer;
            levelManager.OnLevelLose -= StopTimer;
        }
    }

    protected override void OnFrame()
    {
        if (!isCounting)
        {
            return;
        }

        if (countDown)
        {
            seconds -= Runtime.Time.DeltaTime;
            if (seconds < 0f)
            {
                seconds = 0f;
                isCounting = false;
            }
        }
        else
        {
            seconds += Runtime.Time.DeltaTime;
        }

        RefreshLabel();
    }

    private void RefreshLabel()
    {
        var label = counter ?? throw new InvalidOperationException($"The time counter on '{Name}' has no counter label set.");
        var magnitude = MathF.Abs(seconds);
        var minutes = (int)MathF.Floor(magnitude / 60f);
        var rest = magnitude - (60f * minutes);
        int length;
        text[0] = seconds < 0f ? '-' : ' ';
        while (!text.AsSpan(1).TryWrite(CultureInfo.InvariantCulture, Format(), out length, minutes, rest))
        {
            text = new char[text.Length * 2];
            text[0] = seconds < 0f ? '-' : ' ';
        }

        var shown = text.AsSpan(0, length + 1);
        if (!shown.SequenceEqual(label.Text))
        {
            label.Text = new string(shown);
        }
    }

    /// <summary>The parsed <see cref="format"/>, parsed again only when the designer changes it.</summary>
    private CompositeFormat Format()
    {
        if (compositeFormat is null || !ReferenceEquals(parsedFormat, format))
        {
            compositeFormat = CompositeFormat.Parse(format);
            parsedFormat = format;
        }

        return compositeFormat;
    }

    private LevelManager LevelManagerOrThrow() => _levelManager ?? throw new InvalidOperationException(
        $"The time counter on '{Name}' follows the level but has no level manager: it must be injected first.");
}
