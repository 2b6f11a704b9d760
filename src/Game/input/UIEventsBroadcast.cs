using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// A UI element that hands every drag starting on it to each registered receiver, the latest
/// registered first, with the event unchanged. It also publishes the correction from this
/// screen's pixels to reference pixels, so that a drag means the same on every screen: when it
/// is enabled, and again before each drag event it passes on, so that a window resized in the
/// middle of a level steers by the same share of its width as before. The receivers and the
/// correction are process-wide: they outlive scenes.
/// </summary>
public sealed class UIEventsBroadcast : Component, IDragReceiver
{
    private static readonly List<IEventReciever> recievers = [];

    /// <summary>The screen size, in pixels, whose drag distances the game is tuned for.</summary>
    public Vector2 refScreenResolution = new(1080f, 1920f);

    static UIEventsBroadcast() => ProcessStatics.Register(static () =>
    {
        recievers.Clear();
        ReferenceScreenCorelation = Vector2.Zero;
    });

    /// <summary>
    /// Reference size over the screen size, per axis, as of the last broadcast enabled; (0, 0)
    /// before any. A movement in pixels times this is a movement in reference pixels.
    /// </summary>
    public static Vector2 ReferenceScreenCorelation { get; set; }

    /// <summary>Adds <paramref name="reciever"/> at the end of the list unless it is in it already.</summary>
    public static void RegisterReciever(IEventReciever reciever)
    {
        ArgumentNullException.ThrowIfNull(reciever);
        if (!recievers.Contains(reciever))
        {
            recievers.Add(reciever);
        }
    }

    public static void UnRegisterReciever(IEventReciever reciever) => recievers.Remove(reciever);

    // Each walk runs by index from the last entry down, so a receiver that unregisters itself
    // while it is called leaves the entries before it to be called still.
    public void OnBeginDrag(in PointerEvent pointer)
    {
        PublishForLiveScreen();
        for (var i = recievers.Count - 1; i >= 0; i--)
        {
            if (i < recievers.Count)
            {
                recievers[i].OnBeginDrag(in pointer);
            }
        }
    }

    public void OnDrag(in PointerEvent pointer)
    {
        PublishForLiveScreen();
        for (var i = recievers.Count - 1; i >= 0; i--)
        {
            if (i < recievers.Count)
            {
                recievers[i].OnDrag(in pointer);
            }
        }
    }

    public void OnEndDrag(in PointerEvent pointer)
    {
        PublishForLiveScreen();
        for (var i = recievers.Count - 1; i >= 0; i--)
        {
            if (i < recievers.Count)
            {
                recievers[i].OnEndDrag(in pointer);
            }
        }
    }

    protected override void OnEnable() => Publish();

    // A broadcast called by hand, outside a scene, has no screen to read.
    private void PublishForLiveScreen()
    {
        if (IsActiveAndEnabled)
        {
            Publish();
        }
    }

    private void Publish()
    {
        var input = Runtime.Input;
        ReferenceScreenCorelation = new Vector2(refScreenResolution.X / input.ScreenWidth, refScreenResolution.Y / input.ScreenHeight);
    }
}
