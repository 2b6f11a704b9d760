using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;

/// <summary>
/// The one entry point for vibration. A request that comes less than
/// <see cref="minTimeBetweenHaptic"/> of game time (scaled) after the last one played is
/// dropped, not queued: slow motion stretches the gap in real time, and while time stands
/// still only the first request passes. Nothing is played while <see cref="Muted"/>.
/// </summary>
public sealed class HapticManager : Component
{
    /// <summary>Least game time, in seconds, between two vibrations.</summary>
    public float minTimeBetweenHaptic = 0.1f;

    // The lowest finite float: the first request passes whatever the game time.
    private float hapticFeedbackCooldownTimeCheckpoint = float.MinValue;
    private Haptics? _haptics;

    /// <summary>When set (in the scene, or by the player's vibration setting), no vibration is played.</summary>
    public bool Muted { get; set; }

    /// <summary>Plays <paramref name="hapticType"/> unless muted, too soon after the last one, or while the manager is disabled.</summary>
    public void Vibrate(HapticType hapticType)
    {
        if (Muted || _haptics is not { } haptics)
        {
            return;
        }

        var gameTime = Runtime.Time.TimeSinceStart;
        if (gameTime - hapticFeedbackCooldownTimeCheckpoint < minTimeBetweenHaptic)
        {
            return;
        }

        haptics.Play(hapticType);
        hapticFeedbackCooldownTimeCheckpoint = gameTime;
    }

    // Taken with each enable and let go with each disable, so a manager switched back on vibrates again.
    protected override void OnEnable() => _haptics = Haptics.Of(Runtime);

    protected override void OnDisable() => _haptics = null;
}
