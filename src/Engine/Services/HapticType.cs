namespace Aerowatch.Engine.Services;

/// <summary>The kinds of haptic feedback, numbered as the device haptics of phones number them.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,

    /// <summary>No feedback: playing it does nothing.</summary>
    None = 7,
}
