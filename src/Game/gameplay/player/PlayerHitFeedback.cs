using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// What a hit shows beyond the shake and the coins: the reward over the aircraft, a word of
/// praise when hits come close together, and with the last aircraft down, a moment of slow
/// motion and a camera punch. Hits are counted in real time of play, so neither the slow
/// motion nor a pause stretches the window.
/// </summary>
public sealed class PlayerHitFeedback
{
    /// <summary>The effects manager's custom text pop-up for the reward over an aircraft.</summary>
    public const int RewardTextTemplate = 0;

    /// <summary>The effects manager's custom text pop-up for a word of praise.</summary>
    public const int PraiseTextTemplate = 1;

    /// <summary>Real seconds within which the next hit counts as one of a streak.</summary>
    public const float StreakSeconds = 1.5f;

    public static readonly Color RewardColor = new(1f, 0.85f, 0.2f);

    public static readonly Color PraiseColor = new(1f, 0.68f, 0.12f);

    /// <summary>How far the reward keeps from the screen's edges, in UI units: a little more than half the text.</summary>
    public static readonly Vector2 RewardMargin = new(170f, 260f);

    // The key of the word for a streak of that many hits, none for one hit and none beyond three, and
    // where it shows: in the upper middle of the screen, clear of the HUD, each word below the
    // last so that one still rising does not cover the next.
    private static readonly string?[] StreakWords = [null, null, TextKeys.PraiseDouble, TextKeys.PraiseTriple];
    private static readonly Vector2[] StreakPlaces = [default, default, new(0f, 420f), new(0f, 230f)];

    private readonly Runtime _runtime;
    private readonly EffectsManager _effects;
    private readonly SlowMotion _slowMotion;
    private readonly string _rewardText;
    private double _lastHitAt = double.NegativeInfinity;
    private int _streak;

    public PlayerHitFeedback(Runtime runtime, EffectsManager effects, SlowMotion slowMotion, int reward)
    {
        _runtime = runtime;
        _effects = effects;
        _slowMotion = slowMotion;
        _rewardText = $"+{reward}";
    }

    /// <summary>Hits in the streak so far, the last one included.</summary>
    public int Streak => _streak;

    /// <summary>An aircraft at <paramref name="at"/> was hit; <paramref name="last"/> when it was the last one in play.</summary>
    public void OnHit(Vector3 at, bool last)
    {
        var now = _runtime.Time.UnscaledTotal;
        _streak = now - _lastHitAt <= StreakSeconds ? _streak + 1 : 1;
        _lastHitAt = now;
        _effects.ShowTextOnScreenOver(_rewardText, at, RewardColor, RewardMargin, RewardTextTemplate);
        if (_streak < StreakWords.Length && StreakWords[_streak] is { } key)
        {
            _effects.ShowTextScreenSpace(GameTexts.Of(_runtime).Get(key), PraiseColor, StreakPlaces[_streak], PraiseTextTemplate);
        }

        if (last)
        {
            _slowMotion.Play();
            _effects.PunchCamera();
        }
    }
}
