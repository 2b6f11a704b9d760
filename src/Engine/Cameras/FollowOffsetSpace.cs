namespace Aerowatch.Engine.Cameras;

/// <summary>How a virtual camera's follow offset is read.</summary>
public enum FollowOffsetSpace
{
    /// <summary>Along the world axes, whatever way the target faces.</summary>
    World,

    /// <summary>Turned with the target's world rotation (not scaled by it): (0, 2, -6) stays above and behind it.</summary>
    TargetLocal,
}
