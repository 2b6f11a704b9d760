namespace Tarvic.Core;

/// <summary>When a <see cref="CameraTarget"/> copies its target.</summary>
public enum CameraUpdateMethod
{
    /// <summary>Once per frame, after all per-frame updates.</summary>
    AfterFrame = 0,

    /// <summary>On every physics step.</summary>
    PhysicsStep = 1,

    /// <summary>Once per frame, with the per-frame updates.</summary>
    EveryFrame = 2,
}
