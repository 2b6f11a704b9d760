using Aerowatch.Engine.Content;
using static ContentLimits;

/// <summary>How the rocket moves along its path and sideways.</summary>
public sealed class PlayerMoveSettings
{
    public const string ContentName = "settings/player-move.json";

    /// <summary>Speed along the path that the rocket reaches when it starts moving.</summary>
    [ContentRange(MinSpeed, MaxSpeed)]
    public float MoveSpeed = 5f;

    /// <summary>Factor from horizontal drag distance to sideways offset.</summary>
    [ContentRange(0, 1)]
    public float TurnMultiplier = 0.01f;

    /// <summary>Largest sideways offset, to either side.</summary>
    [ContentRange(0, 100)]
    public float SideOffset = 2f;
}
