using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// Tells the pop-up and reward effects where their UI elements go: the container that screen
/// pop-ups and reward icons are made in, and the rectangle reward icons fly to.
/// </summary>
public sealed class PopUpPanel : Component
{
    private readonly UiRect? _container;
    private readonly UiRect? _defaultTargetRect;

    /// <summary>The parent of screen pop-ups and reward icons; set in the scene.</summary>
    public UiRect Container
    {
        get => GetContainer();
        init => _container = value;
    }

    /// <summary>Where reward icons fly unless told otherwise; set in the scene.</summary>
    public UiRect DefaultTargetRect
    {
        get => GetDefaultTargetRect();
        init => _defaultTargetRect = value;
    }

    public UiRect GetContainer() => _container ?? throw Unset(nameof(Container));

    public UiRect GetDefaultTargetRect() => _defaultTargetRect ?? throw Unset(nameof(DefaultTargetRect));

    private InvalidOperationException Unset(string rect) =>
        new($"The pop-up panel on '{Name}' has no {rect} rectangle set in the scene.");
}
