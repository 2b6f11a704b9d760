namespace Tarvic.Effects;

/// <summary>How a pop-up's position is read.</summary>
public enum PopUpSpace
{
    /// <summary>A point of the 3D world, shown where the main camera sees it.</summary>
    World = 0,

    /// <summary>An anchored position in the pop-up container.</summary>
    Screen = 1,
}
