/// <summary>How the rocket moves along its path and sideways.</summary>
public sealed class PlayerMoveSettings
{
    public const string ContentName = "settings/player-move.json";

    /// <summary>Speed along the path that the rocket reaches when it starts moving.</summary>
    public float MoveSpeed = 5f;

    /// <summary>Factor from horizontal drag distance to sideways offset.</summary>
    public float TurnMultiplier = 0.01f;

    /// <summary>Largest sideways offset, to either side.</summary>
    public float SideOffset = 2f;
}
