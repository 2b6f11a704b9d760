namespace Aerowatch.Engine.Input;

/// <summary>
/// The buttons of a game pad, named by where they sit rather than by any one maker's labels:
/// the four face buttons by compass point, the d-pad, the shoulders and the two middle buttons.
/// </summary>
public enum PadButton
{
    /// <summary>The bottom face button (the confirm button on most pads).</summary>
    South,
    East,
    West,
    North,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,

    /// <summary>The right middle button.</summary>
    Start,

    /// <summary>The left middle button (back or select).</summary>
    Back,
}
