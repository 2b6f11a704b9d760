namespace Aerowatch.Engine.Ui;

/// <summary>The side a horizontally filled image fills from.</summary>
public enum HorizontalFillOrigin
{
    Left,
    Right,
}

/// <summary>Where a radially filled image's pie starts, seen from the centre.</summary>
public enum RadialFillOrigin
{
    Top,
    Right,
    Bottom,
    Left,
}
