using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// Turns presses on the screen into press start, movement, press end, tap and swipe events.
/// The UI's pointer routing tells the panel when a pointer goes down on it and comes up again,
/// so presses count only where it receives them: it sits on a UI object stretched over its
/// canvas whose graphic catches pointers (a transparent image with RaycastTarget on). While a
/// press is active the panel samples the input position once per frame.
/// <para>
/// Positions are in screen pixels (origin bottom-left) or in inches, pixels divided by the
/// screen's density, read anew at every use. The press follows the finger that began it.
/// </para>
/// </summary>
public sealed class InputPanel : Component, IPointerDownReceiver, IPointerUpReceiver
{
    /// <summary>Raise <see cref="OnInputMove"/> every frame of a press.</summary>
    public bool riseOnInputMoveEvent = true;

    /// <summary>Raise <see cref="OnInputMovePosition"/> every frame of a press.</summary>
    public bool riseOnInputMovePositionEvent = true;

    /// <summary>Look for a swipe every frame of a press.</summary>
    public bool riseCheckForSwipesEvent = true;

    /// <summary>Inches a press must travel from its start to count as a swipe.</summary>
    public float swipeDistance = 0.1f;

    /// <summary>A press ended without a swipe; position in pixels.</summary>
    public readonly InputEvent OnTap = new();

    /// <summary>A press began; position in inches.</summary>
    public readonly InputEvent OnInputStart = new();

    /// <summary>A press ended; position in inches.</summary>
    public readonly InputEvent OnInputEnd = new();

    /// <summary>Movement since the previous sample, in inches.</summary>
    public readonly InputEvent OnInputMove = new();

    /// <summary>The position of this frame's sample, in inches.</summary>
    public readonly InputEvent OnInputMovePosition = new();

    /// <summary>The press travelled more than the swipe distance; at most once per press; position in pixels.</summary>
    public readonly InputSwipeEvent OnSwipe = new();

    /// <summary>A press that swiped ended still beyond the swipe distance from its start; position in pixels.</summary>
    public readonly InputEvent OnSwipeCompleteWithPointerUp = new();

    private Vector2 startingInputPosition;
    private Vector2 previousInputPosition;
    private bool isInputActive;
    private int previousFingerId = -1;
    private bool isSwipeDetected;

    /// <summary>Raised right after <see cref="OnSwipe"/> for a swipe to the left.</summary>
    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;

    public event Action? OnSwipeUp;

    public event Action? OnSwipeDown;

    /// <summary>
    /// The input position in pixels: the pointer's last reported position when nothing touches
    /// the screen, else the finger that began the press, or the first listed touch without it.
    /// </summary>
    public Vector2 GetCurrentInputScreenPosition()
    {
        var input = Runtime.Input;
        if (input.TouchCount == 0)
        {
            return input.PointerPosition;
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == previousFingerId)
            {
                return touch.Position;
            }
        }

        return input.GetTouch(0).Position;
    }

    /// <summary>The input position in inches, by the screen's density now.</summary>
    public Vector2 GetCurrentInputDpiPosition() => GetCurrentInputScreenPosition() / Runtime.Input.Dpi;

    /// <summary>Starts a press, or restarts the one in progress; start listeners run before the press state is reset.</summary>
    public void OnPointerDown(in PointerEvent pointer)
    {
        previousFingerId = pointer.PointerId;
        OnInputStart.Invoke(GetCurrentInputDpiPosition());
        isInputActive = true;
        startingInputPosition = previousInputPosition = GetCurrentInputDpiPosition();
        isSwipeDetected = false;
    }

    /// <summary>Ends the press; whether it swiped is judged from the last frame's sample, not the release point.</summary>
    public void OnPointerUp(in PointerEvent pointer)
    {
        isInputActive = false;
        OnInputEnd.Invoke(GetCurrentInputDpiPosition());
        if (isSwipeDetected)
        {
            if ((previousInputPosition - startingInputPosition).Length() > swipeDistance)
            {
                OnSwipeCompleteWithPointerUp.Invoke(GetCurrentInputScreenPosition());
            }
        }
        else
        {
            OnTap.Invoke(GetCurrentInputScreenPosition());
        }

        previousFingerId = -1;
    }

    protected override void OnFrame()
    {
        if (!isInputActive)
        {
            return;
        }

        var position = GetCurrentInputDpiPosition();
        var movement = position - previousInputPosition;
        previousInputPosition = position;
        if (riseOnInputMoveEvent)
        {
            OnInputMove.Invoke(movement);
        }

        if (riseOnInputMovePositionEvent)
        {
            OnInputMovePosition.Invoke(position);
        }

        if (riseCheckForSwipesEvent)
        {
            CheckForSwipes();
        }
    }

    private void CheckForSwipes()
    {
        if (isSwipeDetected)
        {
            return;
        }

        var travelled = previousInputPosition - startingInputPosition;
        if (!(travelled.Length() > swipeDistance))
        {
            return;
        }

        isSwipeDetected = true;
        var direction = DirectionOf(travelled);
        OnSwipe.Invoke(GetCurrentInputScreenPosition(), direction);
        var directed = direction switch
        {
            SwipeDirection.Left => OnSwipeLeft,
            SwipeDirection.Right => OnSwipeRight,
            SwipeDirection.Up => OnSwipeUp,
            SwipeDirection.Down => OnSwipeDown,
            _ => null,
        };
        directed?.Invoke();
    }

    /// <summary>
    /// The longer axis decides (ties go across), but only a component of at least the swipe
    /// distance names a direction, so a diagonal press can swipe <see cref="SwipeDirection.Undefined"/>.
    /// </summary>
    private SwipeDirection DirectionOf(Vector2 travelled)
    {
        if (MathF.Abs(travelled.X) >= MathF.Abs(travelled.Y))
        {
            return travelled.X >= swipeDistance ? SwipeDirection.Right
                : travelled.X < -swipeDistance ? SwipeDirection.Left
                : SwipeDirection.Undefined;
        }

        return travelled.Y >= swipeDistance ? SwipeDirection.Up
            : travelled.Y < -swipeDistance ? SwipeDirection.Down
            : SwipeDirection.Undefined;
    }
}
