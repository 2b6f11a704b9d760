namespace Tarvic.Assistance;

/// <summary>The pivot of a layout rectangle at one of nine points of the rectangle.</summary>
public enum PivotPreset
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
