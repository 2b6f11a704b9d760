namespace Aerowatch.Engine.Timing;

/// <summary>Which of a runtime's clocks a wait or a tween follows.</summary>
public enum TimeKind
{
    /// <summary>Game time: slowed by the time scale, stopped by a pause.</summary>
    Scaled,

    /// <summary>Real time of play: untouched by the time scale, stopped by a pause.</summary>
    Real,

    /// <summary>Real time that a pause does not stop: for what a pause screen shows and animates.</summary>
    Unpaused,
}
