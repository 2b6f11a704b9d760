using System.Numerics;
using Aerowatch.Engine.Content;

/// <summary>
/// A reference screen and field of view for fitting the camera to the screen width. The game
/// does not apply it: the camera keeps each level's vertical field of view on every window
/// shape, so the rocket stands at the same height of the screen and a wider window shows more
/// at the sides, never less. Fitting the 720 x 900 width instead would widen the view of a
/// portrait phone past what the levels are framed for, and narrow a 1070 x 700 window's from
/// 60 to about 34 degrees: the rocket pushed to the bottom edge, the aircraft above cut off.
/// </summary>
public sealed class CameraWidthSettings
{
    public const string ContentName = "settings/camera-width.json";

    /// <summary>Pixels wide and high.</summary>
    [ContentRange(1, 16_384)]
    public Vector2 DefaultResolution = new(720f, 900f);

    /// <summary>0 fits the width, 1 the height, and between them a blend.</summary>
    [ContentRange(0, 1)]
    public float WidthOrHeight;

    [ContentRange(1, 179)]
    public float DefaultFov = 60f;

    public bool IsUpdate = true;
}
