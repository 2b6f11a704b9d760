using System.Numerics;
using Aerowatch.Engine.Ui;

/// <summary>
/// The hand under the rocket on the first level that shows the sideways drag: it sways left
/// and right while the rocket flies and the player has not steered it yet, and goes for good,
/// in this save, once a drag has moved the rocket sideways.
/// </summary>
public sealed class SteerHand : OneTimeHint
{
    public const string STEER_HAND_PREFS_KEY = "SteerHandDone";

    /// <summary>A sideways move of the rocket body smaller than this, in world units, is no steer.</summary>
    private const float SteerThreshold = 0.02f;

    private PlayerComponents? _player;
    private float _startX;

    /// <summary>The level the hand shows on.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The hand that sways; its anchored x is set every frame it shows. Set in the scene.</summary>
    public UiRect? Hand { get; init; }

    /// <summary>How far the hand sways to either side, in reference units.</summary>
    public float SwayDistance { get; init; } = 170f;

    /// <summary>Seconds of one sway there and back.</summary>
    public float SwaySeconds { get; init; } = 1.6f;

    protected override string PreferenceKey => STEER_HAND_PREFS_KEY;

    protected override void OnLevelStarted() =>
        _player = !IsDone && Levels?.Level == Level ? Runtime.FindFirst<PlayerComponents>() : null;

    protected override bool ShouldShow()
    {
        if (_player is not { MoveBehaviour.IsPlaying: true, Body: { } body })
        {
            return false;
        }

        _startX = body.LocalPosition.X;
        return true;
    }

    protected override bool ShouldHide(float deltaSeconds)
    {
        if (_player?.Body is not { } body || MathF.Abs(body.LocalPosition.X - _startX) < SteerThreshold)
        {
            return false;
        }

        MarkDone();
        return true;
    }

    protected override void WhileVisible()
    {
        if (Hand is not { } hand)
        {
            return;
        }

        var phase = Runtime.Time.TimeSinceStart * (2f * MathF.PI / SwaySeconds);
        var position = hand.AnchoredPosition;
        hand.AnchoredPosition = new Vector2(SwayDistance * MathF.Sin(phase), position.Y);
    }
}
