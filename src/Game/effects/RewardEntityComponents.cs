using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Effects;

/// <summary>The parts of one reward icon the reward machine moves: its UI rectangle and how it flies.</summary>
public sealed class RewardEntityComponents : Component
{
    private readonly UiRect? _uiRect;
    private readonly RewardEntitySettings? _settings;

    /// <summary>The icon's rectangle; set on the template.</summary>
    public UiRect UiRect
    {
        get => _uiRect ?? throw Unset(nameof(UiRect));
        init => _uiRect = value;
    }

    /// <summary>How the icon flies; set on the template.</summary>
    public RewardEntitySettings Settings
    {
        get => _settings ?? throw Unset(nameof(Settings));
        init => _settings = value;
    }

    private InvalidOperationException Unset(string what) =>
        new($"The reward icon on '{Name}' has no {what} set on its template.");
}
