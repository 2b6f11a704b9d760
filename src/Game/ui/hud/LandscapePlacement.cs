using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// Puts its object's rectangle at one anchored position on a portrait screen and at another on
/// a landscape one, where the band under the rocket is too low for a hint and the room is at
/// its sides. It moves the rectangle only when the orientation changes, so the UI lays out
/// again only then.
/// </summary>
public sealed class LandscapePlacement : Component
{
    private bool _placed;
    private bool _landscape;

    public Vector2 Portrait { get; init; }

    public Vector2 Landscape { get; init; }

    protected override void OnEnable()
    {
        _placed = false;
        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        var input = Runtime.Input;
        var landscape = input.ScreenWidth > input.ScreenHeight;
        if (_placed && landscape == _landscape)
        {
            return;
        }

        _placed = true;
        _landscape = landscape;
        var rect = GetComponent<UiRect>() ?? throw new InvalidOperationException(
            $"The placement on '{Name}' needs a UiRect on its own object.");
        rect.AnchoredPosition = landscape ? Landscape : Portrait;
    }
}
