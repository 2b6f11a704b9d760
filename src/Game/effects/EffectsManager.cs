using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;
using Tarvic.Effects;

/// <summary>
/// The one entry point gameplay asks for feedback through: camera shakes (only broadcast; the
/// camera impulse controllers listen), text pop-ups in screen or world space, bursts of reward
/// icons and confetti. It chooses each template, converts between world and screen, and hands
/// the work to the pop-up manager and the reward machine.
/// </summary>
public sealed partial class EffectsManager : Component
{
    public const string MissingTemplateWarning = "Pop up was not assigned in the inspector. Default prefab will be used";

    public TextPopUpOptions textPopUpOptions = new();

    public RewardMachineOptions rewardMachineOptions = new();

    /// <summary>Confetti templates by type; each type at most once.</summary>
    public Confetti[] confettis = [];

    private static Action<CameraImpulseType>? _cameraShake;
    private static Action? _cameraPunch;

    private readonly Dictionary<ConfettiType, SceneObject> confettiTemplateByConfettiType = [];
    private Camera? mainCamera;
    private RewardMachine? _rewardMachine;
    private PopUpManager? _popUpManager;
    private ScreenFlash? _screenFlash;

    static EffectsManager() => ProcessStatics.Register(static () =>
    {
        _cameraShake = null;
        _cameraPunch = null;
    });

    /// <summary>Process-wide: every camera-shake request, whichever effects manager it came through.</summary>
    public static event Action<CameraImpulseType> OnCameraShake
    {
        add => _cameraShake += value;
        remove => _cameraShake -= value;
    }

    /// <summary>Process-wide: every camera-punch request, whichever effects manager it came through.</summary>
    public static event Action OnCameraPunch
    {
        add => _cameraPunch += value;
        remove => _cameraPunch -= value;
    }

    public TextPopUpOptions GetTextPopUpOptions => textPopUpOptions;

    public RewardMachineOptions GetTRewardmachineoptins => rewardMachineOptions;

    /// <summary>The main camera found when the manager was created, or the present one if that has gone; null with none.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is not { IsActiveAndEnabled: true })
            {
                mainCamera = Runtime.Service<CameraRegistry>().Main;
            }

            return mainCamera;
        }
    }

    [Inject]
    public void Construct(RewardMachine rewardMachine, PopUpManager popUpManager)
    {
        _rewardMachine = rewardMachine;
        _popUpManager = popUpManager;
    }

    /// <summary>Asks every listening camera impulse controller for one shake; with none listening nothing happens.</summary>
    public void ShakeCamera(CameraImpulseType impulseType) => _cameraShake?.Invoke(impulseType);

    /// <summary>Asks the listening camera impulse controllers for one punch, a short push along the view for the big moments.</summary>
    public void PunchCamera() => _cameraPunch?.Invoke();

    public void ShowTextScreenSpace(string text, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.Screen, text, Vector3.Zero, TextTemplate(popUpTemplateIndex), null);

    public void ShowTextScreenSpace(string text, Color color, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.Screen, text, Vector3.Zero, TextTemplate(popUpTemplateIndex), color);

    /// <summary>A pop-up at <paramref name="position"/>, an anchored position in the pop-up container.</summary>
    public void ShowTextScreenSpace(string text, Vector2 position, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.Screen, text, new Vector3(position, 0f), TextTemplate(popUpTemplateIndex), null);

    public void ShowTextScreenSpace(string text, Color color, Vector2 position, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.Screen, text, new Vector3(position, 0f), TextTemplate(popUpTemplateIndex), color);

    /// <summary>A pop-up over the world point <paramref name="worldposition"/> as the main camera sees it.</summary>
    public void ShowTextWorldSpace(string text, Vector3 worldposition, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.World, text, worldposition, TextTemplate(popUpTemplateIndex), null);

    public void ShowTextWorldSpace(string text, Vector3 worldposition, Color color, int popUpTemplateIndex = -1) =>
        PopUps.PopUp(PopUpSpace.World, text, worldposition, TextTemplate(popUpTemplateIndex), color);

    /// <summary>
    /// A pop-up over the world point <paramref name="worldposition"/> as the main camera sees it,
    /// moved in to keep <paramref name="margin"/> (container units) from the screen's edges, so
    /// that a point at the edge still shows the whole text. Without a main camera it shows in the
    /// container's middle.
    /// </summary>
    public void ShowTextOnScreenOver(string text, Vector3 worldposition, Color color, Vector2 margin, int popUpTemplateIndex = -1)
    {
        var place = Vector2.Zero;
        if (MainCamera is { } camera)
        {
            var container = PopUps.Container;
            var pixels = container.ScreenRect;
            var size = container.Size;
            var screen = camera.WorldToScreen(worldposition);
            if (pixels.Width > 0f && pixels.Height > 0f)
            {
                var fromCentre = new Vector2(screen.X, screen.Y) - pixels.Center;
                var half = Vector2.Max(Vector2.Zero, (size * 0.5f) - margin);
                place = Vector2.Clamp(fromCentre * size / new Vector2(pixels.Width, pixels.Height), -half, half);
            }
        }

        ShowTextScreenSpace(text, color, place, popUpTemplateIndex);
    }

    /// <summary>
    /// A burst of <paramref name="count"/> reward icons from a screen point in pixels (origin at the
    /// lower left), the screen centre without one. Every burst ends at the HUD's reward target,
    /// whatever <paramref name="destination"/> says.
    /// </summary>
    public void ShowRewardBurstScreenSpace(int count, Vector2? spawnPoint = null, Vector2? destination = null, int templateIndex = -1)
    {
        var input = Runtime.Input;
        var centred = spawnPoint is { } point
            ? new Vector2(point.X - (input.ScreenWidth / 2), point.Y - (input.ScreenHeight / 2))
            : Vector2.Zero;
        Rewards.ShowRewardBurst(PopUpSpace.Screen, RewardTemplate(templateIndex), centred, count, destination);
    }

    /// <summary>
    /// A burst of <paramref name="count"/> reward icons from where the main camera sees a world
    /// point, from the screen centre without one. With no main camera to see through it is not shown.
    /// </summary>
    public void ShowRewardBurstWorldSpace(int count, Vector3? spawnPoint = null, Vector2? destination = null, int templateIndex = -1)
    {
        var input = Runtime.Input;
        Vector2 screenPoint;
        if (spawnPoint is { } point)
        {
            if (MainCamera is not { } camera)
            {
                Runtime.Log.Error($"The effects manager on '{Name}' has no main camera to place a reward burst at {point} by; the burst is not shown.");
                return;
            }

            var projected = camera.WorldToScreen(point);
            screenPoint = new Vector2(projected.X, projected.Y);
        }
        else
        {
            screenPoint = new Vector2(input.ScreenWidth / 2, input.ScreenHeight / 2);
        }

        Rewards.ShowRewardBurst(PopUpSpace.World, RewardTemplate(templateIndex), screenPoint, count, destination);
    }

    /// <summary>
    /// Covers the screen with <paramref name="color"/> and fades it out over real
    /// <paramref name="seconds"/>, over the game and the HUD and under the pop-ups.
    /// </summary>
    public void FlashScreen(Color color, float seconds) => Flash.Play(color, seconds);

    /// <summary>A copy of the template of <paramref name="type"/> at the template's own placement; the copy's own behaviour ends it.</summary>
    public void PlayConfetti(ConfettiType type)
    {
        if (!confettiTemplateByConfettiType.TryGetValue(type, out var template))
        {
            Runtime.Log.Warning($"The effects manager on '{Name}' has no confetti of type {type}; none is played.");
            return;
        }

        Runtime.CopyAt(template, template.Transform.Position, template.Transform.Rotation);
    }

    protected override void OnCreate()
    {
        foreach (var confetti in confettis)
        {
            if (confetti.Template is null)
            {
                throw new InvalidOperationException($"The confetti of type {confetti.ConfettiType} on the effects manager on '{Name}' has no template.");
            }

            if (!confettiTemplateByConfettiType.TryAdd(confetti.ConfettiType, confetti.Template))
            {
                throw new InvalidOperationException($"The effects manager on '{Name}' lists confetti of type {confetti.ConfettiType} twice; each type may appear once.");
            }
        }

        mainCamera = Runtime.Service<CameraRegistry>().Main;
    }

    // Made before play, with the pop-up layer it lies in, so that a flash in play allocates nothing.
    protected override void OnStart()
    {
        if (_popUpManager is { } popUps)
        {
            _screenFlash ??= ScreenFlash.Create(popUps.Container);
        }
    }

    private PopUpManager PopUps => _popUpManager ?? throw NotInjected();

    private ScreenFlash Flash => _screenFlash ??= ScreenFlash.Create(PopUps.Container);

    private RewardMachine Rewards => _rewardMachine ?? throw NotInjected();

    private TextPopUp TextTemplate(int index) => TryGetPopUpTemplate(index, textPopUpOptions);

    private RewardEntityComponents RewardTemplate(int index) => TryGetPopUpTemplate(index, rewardMachineOptions);

    private T TryGetPopUpTemplate<T>(int templateIndex, PopUpOptionsBase<T> templatesData) where T : Component
    {
        if (templateIndex >= 0 && templateIndex < templatesData.customTemplates.Length)
        {
            if (templatesData.customTemplates[templateIndex] is { } custom)
            {
                return custom;
            }

            Runtime.Log.Warning(MissingTemplateWarning);
        }

        return templatesData.defaultTemplate ?? throw new InvalidOperationException(
            $"The effects manager on '{Name}' has no default {typeof(T).Name} template to fall back on.");
    }

    private InvalidOperationException NotInjected() =>
        new($"The effects manager on '{Name}' has no pop-up manager or reward machine: it must be injected first.");
}
