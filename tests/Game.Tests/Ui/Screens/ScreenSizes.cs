namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>Phones and desktop windows of both orientations, from the smallest the game supports to the largest.</summary>
internal static class ScreenSizes
{
    public static readonly (int Width, int Height)[] All =
    [
        (360, 640),
        (540, 960),
        (1080, 1920),
        (1070, 700),
        (1920, 1080),
        (640, 360),
    ];
}
