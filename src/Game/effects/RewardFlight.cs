using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Tweening;

namespace Tarvic.Effects;

/// <summary>
/// One icon's way: to its scatter point, on to the target's centre (where it tells the machine
/// it has landed), a linger there, then its end. Its tweens are made with the first icon it flies and replayed for every later one, so a
/// burst of a level in play allocates no flight once its machine has flown as many at a time.
/// </summary>
internal sealed class RewardFlight
{
    private readonly Runtime _runtime;
    private readonly Stack<RewardFlight> _free;
    private readonly Action _landed;
    private RewardEntityComponents? _icon;
    private Vector2Tween? _move;
    private Tween? _linger;
    private bool _scattering;

    public RewardFlight(Runtime runtime, Stack<RewardFlight> free, Action landed)
    {
        _runtime = runtime;
        _free = free;
        _landed = landed;
    }

    public void Start(RewardEntityComponents icon, Vector2 scatterPoint, float seconds)
    {
        _icon = icon;
        _scattering = true;
        MoveTo(scatterPoint, seconds);
    }

    private RewardEntityComponents Icon => _icon ?? throw new InvalidOperationException("A reward flight moved with no icon to fly.");

    private void Arrived()
    {
        if (_scattering)
        {
            _scattering = false;
            MoveTo(Vector2.Zero, Icon.Settings.TimeToFinalPoint.GetRandom(_runtime.Random));
            return;
        }

        _landed();
        var seconds = Icon.Settings.DisableAfterSeconds;
        if (_linger is { } linger && linger.Duration == seconds)
        {
            linger.WithTarget(Icon.SceneObject).Restart();
            return;
        }

        _linger = _runtime.Tweens.Delay(seconds, Vanish).WithTarget(Icon.SceneObject);
    }

    private void Vanish()
    {
        _runtime.Destroy(Icon.SceneObject);
        _icon = null;
        _free.Push(this);
    }

    // Starts from where the icon is now, as a fresh tween reading it at its start would: nothing
    // else moves an icon between this call and the tween's first frame.
    private void MoveTo(Vector2 to, float seconds)
    {
        var rect = Icon.UiRect;
        _move ??= _runtime.Tweens.Vector2(Position, SetPosition, to, seconds).WhenComplete(Arrived);
        _move.WithTarget(rect).Restart(rect.AnchoredPosition, to, seconds);
    }

    private Vector2 Position() => Icon.UiRect.AnchoredPosition;

    private void SetPosition(Vector2 value) => Icon.UiRect.AnchoredPosition = value;
}
