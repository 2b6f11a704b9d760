using System.Numerics;

/// <summary>A reference screen and field of view for fitting the camera to the screen width.</summary>
public sealed class CameraWidthSettings
{
    public const string ContentName = "settings/camera-width.json";

    public Vector2 DefaultResolution = new(720f, 900f);

    public float WidthOrHeight;

    public float DefaultFov = 60f;

    public bool IsUpdate = true;
}
