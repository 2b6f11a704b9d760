using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Effects;

/// <summary>
/// Makes text pop-ups in the pop-up panel's container, a fresh copy of a template for each,
/// placed at an anchored position in the container or over a world point; with
/// <see cref="cleanUp"/> set it clears every one of them when the level reaches
/// <see cref="levelStateForCleanUp"/>.
/// </summary>
public sealed class PopUpManager : Component
{
    public bool cleanUp;

    public LevelManager.LevelStateType levelStateForCleanUp;

    private readonly Action<LevelManager.LevelStateType> _onLevelStateChanged;
    private UiRect? _container;
    private LevelManager? _levelManager;
    private EffectsManager? _effectsManager;
    private bool _listening;

    public PopUpManager() => _onLevelStateChanged = OnLevelStateChanged;

    [Inject]
    public void Construct(LevelManager levelManager, EffectsManager effectsManager, PopUpPanel popUpPanel)
    {
        _levelManager = levelManager;
        _effectsManager = effectsManager;
        _container = popUpPanel.GetContainer();
    }

    /// <summary>
    /// Shows <paramref name="text"/> in a new copy of <paramref name="textPopUpTemplate"/>: in
    /// <see cref="PopUpSpace.Screen"/> at the anchored position (x, y) of the container, in
    /// <see cref="PopUpSpace.World"/> over that world point as the main camera sees it, even
    /// behind the camera. A colour, when given, is the label's.
    /// </summary>
    public void PopUp(PopUpSpace popUpSpace, string text, Vector3 position, TextPopUp textPopUpTemplate, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(textPopUpTemplate);
        var popUp = CreatePopUp(textPopUpTemplate, Container);
        var rect = popUp.GetComponent<UiRect>() ?? throw new InvalidOperationException(
            $"The text pop-up template '{textPopUpTemplate.Name}' has no UI rectangle to place it by.");
        if (popUpSpace == PopUpSpace.Screen)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            var camera = Effects.MainCamera ?? throw new InvalidOperationException(
                $"The pop-up manager on '{Name}' has no main camera to place a pop-up over {position} by.");

            // Laid out in its new container first, so that the move below is taken as its new place.
            _ = rect.AnchoredPosition;
            popUp.Transform.Position = camera.WorldToScreen(position);
        }

        if (color is { } shown)
        {
            popUp.Show(text, shown);
        }
        else
        {
            popUp.Show(text);
        }
    }

    /// <summary>Clears every pop-up below the container, inactive ones too, when the level reaches the clean-up state.</summary>
    public void OnLevelStateChanged(LevelManager.LevelStateType lst)
    {
        if (lst != levelStateForCleanUp || _container is null || _container.IsDestroyed)
        {
            return;
        }

        foreach (var popUp in _container.SceneObject.GetComponentsInChildren<TextPopUp>(includeInactive: true))
        {
            Runtime.Destroy(popUp.SceneObject);
        }
    }

    protected override void OnEnable()
    {
        if (cleanUp)
        {
            Levels.OnLevelStateChanged += _onLevelStateChanged;
            _listening = true;
        }
    }

    // Whether it listens was settled on enable, so a change of cleanUp in between leaves no subscription behind.
    protected override void OnDisable()
    {
        if (_listening)
        {
            Levels.OnLevelStateChanged -= _onLevelStateChanged;
            _listening = false;
        }
    }

    /// <summary>The layer pop-ups are made in, over the whole screen.</summary>
    public UiRect Container => _container ?? throw NotInjected();

    private LevelManager Levels => _levelManager ?? throw NotInjected();

    private EffectsManager Effects => _effectsManager ?? throw NotInjected();

    private TextPopUp CreatePopUp(TextPopUp textPopUpTemplate, UiRect container)
    {
        var popUp = Runtime.Copy(textPopUpTemplate.SceneObject, container.Transform).GetComponent<TextPopUp>()!;
        popUp.Init(Effects);
        return popUp;
    }

    private InvalidOperationException NotInjected() =>
        new($"The pop-up manager on '{Name}' has not been injected with its level manager, effects manager and pop-up panel.");
}
