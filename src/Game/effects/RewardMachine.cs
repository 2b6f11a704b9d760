using System.Numerics;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;
using Aerowatch.Engine.Ui;

namespace Tarvic.Effects;

/// <summary>
/// Shows bursts of reward icons: each icon appears at the spawn point, scatters to a random
/// point of a disc around it, flies to the centre of the pop-up panel's reward target (which
/// pops as it lands), lingers there and is destroyed. Every icon draws its own scatter point and times, so a burst spreads
/// and arrives over a while. The balance itself is the caller's business.
/// </summary>
public sealed class RewardMachine : Component
{
    /// <summary>The most icons one burst shows: a larger reward still counts in full, it only looks the same.</summary>
    public const int MaxIconsPerBurst = 30;

    /// <summary>How much the target swells, as a share of its size, each time an icon lands in it.</summary>
    public const float LandingPunch = 0.3f;

    public const float LandingPunchSeconds = 0.22f;

    private UiRect? _defaultTargetRect;
    private UiRect? _container;

    // Flights back from their icon's end, for the next icons to take.
    private readonly Stack<RewardFlight> _freeFlights = new(MaxIconsPerBurst);
    private readonly Action _landed;
    private PunchTween? _landingPunch;

    public RewardMachine() => _landed = Landed;

    /// <summary>An icon reached the target: one coin at the counter, for the sound of it.</summary>
    public event Action? OnIconLanded;

    [Inject]
    public void Construst(PopUpPanel popUpPanel)
    {
        _container = popUpPanel.GetContainer();
        _defaultTargetRect = popUpPanel.GetDefaultTargetRect();
    }

    /// <summary>
    /// Makes <paramref name="count"/> icons from <paramref name="template"/> (none for 0 or less,
    /// <see cref="MaxIconsPerBurst"/> at most).
    /// In <see cref="PopUpSpace.Screen"/> the spawn point is in screen pixels from the icon's anchor
    /// in the container (the screen centre for a full-screen container); in
    /// <see cref="PopUpSpace.World"/> it is the screen pixel itself, from the lower left. Every
    /// icon ends at the default target: <paramref name="destinationPoint"/> is not used.
    /// </summary>
    public void ShowRewardBurst(PopUpSpace space, RewardEntityComponents template, Vector2 spawnPoint, int count, Vector2? destinationPoint = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var container = _container ?? throw NotInjected();
        var target = _defaultTargetRect ?? throw NotInjected();
        var icons = Math.Min(count, MaxIconsPerBurst);
        for (var i = 0; i < icons; i++)
        {
            var icon = Runtime.Copy(template.SceneObject, container.Transform).GetComponent<RewardEntityComponents>()!;
            var rect = icon.UiRect;
            if (space == PopUpSpace.Screen)
            {
                rect.AnchoredPosition = spawnPoint / PixelsPerUnit(container);
            }
            else
            {
                // Laid out in the container first, so that the move below is taken as its new place.
                _ = rect.AnchoredPosition;
                rect.Transform.Position = new Vector3(spawnPoint, 0f);
            }

            rect.Transform.SetParent(target.Transform, keepWorldPlacement: true);
            var settings = icon.Settings;
            var random = Runtime.Random;
            var start = rect.AnchoredPosition;
            var direction = random.InsideUnitCircle();
            var distance = settings.BurstRadiusMultiplier.GetRandom(random);
            var scatterSeconds = settings.TimeToScatterPoint.GetRandom(random);
            var flight = _freeFlights.TryPop(out var free) ? free : new RewardFlight(Runtime, _freeFlights, _landed);
            flight.Start(icon, start + (direction * distance), scatterSeconds);
        }
    }

    private void Landed()
    {
        PunchTarget();
        OnIconLanded?.Invoke();
    }

    // The target pops each time an icon lands: one punch, started again by every landing, so
    // that it swings about its own size however many land in a row.
    private void PunchTarget()
    {
        if (_defaultTargetRect is not { IsDestroyed: false } target)
        {
            return;
        }

        if (_landingPunch is { IsKilled: false })
        {
            _landingPunch.Restart();
            return;
        }

        _landingPunch = target.Transform.PunchScale(new Vector3(LandingPunch), LandingPunchSeconds, 1, 0.5f).WithTarget(target);
    }

    // The centred spawn point is in pixels, anchored positions are in the canvas's units.
    private static float PixelsPerUnit(UiRect container)
    {
        var width = container.Size.X;
        return width > 0f ? container.ScreenRect.Width / width : 1f;
    }

    private InvalidOperationException NotInjected() =>
        new($"The reward machine on '{Name}' has no pop-up panel's container and target: it must be injected first.");
}
