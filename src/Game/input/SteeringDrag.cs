using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Ui;
using Tarvic.Core;

/// <summary>
/// A held steering control turned into a drag on the drag broadcast, as a finger would make
/// one: it begins when the control starts steering, moves each frame by the steering direction
/// times a steady speed, and ends as soon as the control lets go or the level stops playing.
/// </summary>
public sealed class SteeringDrag(int pointerId)
{
    /// <summary>
    /// Shares of the screen width a full steer drags per second of game time (220 pixels on a
    /// 540-wide screen): a share, so that a control steers as fast in any window.
    /// </summary>
    public const float SteerWidthsPerSecond = 220f / 540f;

    private bool _steering;

    /// <summary>
    /// One frame of steering: <paramref name="direction"/> from -1 (full left) to 1 (full right),
    /// 0 for none; it steers only while <paramref name="allowed"/>.
    /// </summary>
    public void Feed(UIEventsBroadcast? broadcast, Runtime runtime, float direction, bool allowed)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var centre = new Vector2(runtime.Input.ScreenWidth / 2f, runtime.Input.ScreenHeight / 2f);
        if (direction == 0f || !allowed || broadcast is null)
        {
            if (_steering)
            {
                _steering = false;
                broadcast?.OnEndDrag(new PointerEvent(pointerId, centre, Vector2.Zero, centre));
            }

            return;
        }

        if (!_steering)
        {
            _steering = true;
            broadcast.OnBeginDrag(new PointerEvent(pointerId, centre, Vector2.Zero, centre));
        }

        var delta = new Vector2(Math.Clamp(direction, -1f, 1f) * SteerWidthsPerSecond * runtime.Input.ScreenWidth * runtime.Time.DeltaTime, 0f);
        broadcast.OnDrag(new PointerEvent(pointerId, centre + delta, delta, centre));
    }
}
