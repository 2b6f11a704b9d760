using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>One competitor's marker on a <see cref="RaceProgressSlider"/>'s track: a coloured image at a place along it.</summary>
public sealed class RaceIndicatorBehaviour : Component
{
    /// <summary>The marker's image; required.</summary>
    public UiImage? MarkImage;

    /// <summary>The marker's rectangle; required.</summary>
    public UiRect? MarkRect;

    public void SetColor(Color newColor) =>
        (MarkImage ?? throw Unset(nameof(MarkImage))).Color = newColor;

    /// <summary>Places the marker at <paramref name="newPosition"/>, its anchored position on the track.</summary>
    public void SetPosition(Vector2 newPosition) =>
        (MarkRect ?? throw Unset(nameof(MarkRect))).AnchoredPosition = newPosition;

    public void SetColorAndPosition(Color newColor, Vector2 newPosition)
    {
        SetColor(newColor);
        SetPosition(newPosition);
    }

    private InvalidOperationException Unset(string field) => new($"The race marker on '{Name}' has no {field} set.");
}
