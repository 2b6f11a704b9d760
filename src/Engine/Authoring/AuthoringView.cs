using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// The authoring view of one runtime (<see cref="Runtime.Authoring"/>): F3 turns it on and off,
/// F4 freezes the game under it and F5 lets a frozen game run one frame. While it is on, each
/// frame it shows runs in two halves inside the runtime's frame. Right after the input phase it
/// hands the pointer to the tools (<see cref="IAuthoringTool.Author"/>) and the side panel, and
/// keeps a press that began over the panel, that a tool claimed, or that began while the game
/// was frozen from the game, from its first frame to its release. After the game's frame (or in a frozen frame) it outlines every
/// collider, picks the object under the pointer, and lets every <see cref="IAuthoringDrawn"/>
/// draw. Its state is plain data, read by the window's drawing and by tests alike.
/// </summary>
public sealed class AuthoringView
{
    private const int PointerFinger = 0;

    private readonly Runtime _runtime;
    private readonly AuthoringParticipants _participants;
    private readonly HoverPick _hover = new();
    private bool _pressWithheld;
    private bool _wasDown;
    private bool _stepPending;
    private float _wheel;

    internal AuthoringView(Runtime runtime)
    {
        _runtime = runtime;
        _participants = new AuthoringParticipants(runtime);
        Frame = new AuthoringFrame(runtime);
        Panel = new AuthoringPanel(runtime);
        Fields = new FieldList();
    }

    public bool IsOn { get; private set; }

    /// <summary>Whether the game stands still under the view (F4): only input-only frames run.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>True while the host should run input-only frames instead of the game's.</summary>
    public bool HoldsGame => IsOn && IsFrozen && !_stepPending;

    /// <summary>What the tools see this frame; reused frame after frame.</summary>
    public AuthoringFrame Frame { get; }

    /// <summary>The side panel: the object tree, its scroll and its layout.</summary>
    public AuthoringPanel Panel { get; }

    /// <summary>The public fields and properties of the selected object's components.</summary>
    public FieldList Fields { get; }

    /// <summary>The object chosen in the panel, or null.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The object under the pointer as of this frame's drawing, or null.</summary>
    public SceneObject? Hovered => _hover.Object;

    /// <summary>The frames the view has shown since it was made; its refreshes are timed in these.</summary>
    public int ShownFrames { get; private set; }

    /// <summary>Turns the view on or off; debug drawing follows it, and going off also unfreezes the game.</summary>
    public void SetOn(bool on)
    {
        if (on == IsOn)
        {
            return;
        }

        // What the view takes from the game (presses, frozen frames, edits) is not in a recording.
        if (on && _runtime.Recorder is not null)
        {
            _runtime.Log.Warning("The authoring view stays off while the run is recorded: its edits and the presses it takes would not replay.");
            return;
        }

        IsOn = on;
        _runtime.DebugDraw.Enabled = on;
        if (on)
        {
            _participants.Refresh();
            Panel.Refresh(Selected);
        }
        else
        {
            _runtime.DebugDraw.Clear();
            IsFrozen = false;
            _stepPending = false;
        }
    }

    /// <summary>Freezes or thaws the game; a view that is off freezes nothing.</summary>
    public void SetFrozen(bool frozen)
    {
        IsFrozen = IsOn && frozen;
        _stepPending = false;
    }

    /// <summary>While frozen, lets exactly the next frame be a game frame.</summary>
    public void StepOnce() => _stepPending = IsFrozen;

    /// <summary>Selects an object (null for none); its fields are read at once.</summary>
    public void Select(SceneObject? selected)
    {
        Selected = selected;
        Fields.Read(selected);
        Panel.ShowSelection(selected);
    }

    /// <summary>Mouse wheel notches since the last frame (positive scrolls up); the panel under the pointer takes them.</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
        {
            _wheel += notches;
        }
    }

    /// <summary>Right after the input phase: keys, then the pointer for the tools and the panel, then what the game is left.</summary>
    internal void AfterInput()
    {
        // A step frame is the one frame after F5; the keys of this frame may ask for the next.
        _stepPending = false;
        var keys = _runtime.Keyboard;
        if (keys.WasPressed(Key.F3))
        {
            SetOn(!IsOn);
        }

        var input = _runtime.Input;
        var touch = FindTouch(input, out var touching);
        if (IsOn)
        {
            if (keys.WasPressed(Key.F4))
            {
                SetFrozen(!IsFrozen);
            }

            if (keys.WasPressed(Key.F5))
            {
                StepOnce();
            }

            ShowPointer(touching ? touch.Position : input.PointerPosition, touching && touch.Phase != TouchPhase.Ended, touching && touch.Phase == TouchPhase.Began);
        }
        else
        {
            _wheel = 0f;
            _wasDown = false;
        }

        if (_pressWithheld && touching)
        {
            input.Withhold(PointerFinger);
        }

        // Kept to the release even if the view went off meanwhile: the game never sees half a press.
        if (!touching || touch.Phase == TouchPhase.Ended)
        {
            _pressWithheld = false;
        }
    }

    /// <summary>After the game's frame, or in a frozen frame: outlines, the hovered object, and the drawn components.</summary>
    internal void AfterFrame()
    {
        if (!IsOn)
        {
            return;
        }

        ShownFrames++;
        _participants.RefreshIfDue(ShownFrames);
        Panel.RefreshIfDue(ShownFrames, Selected);
        if (Selected is { IsDestroyed: true })
        {
            Select(null);
        }

        Fields.RefreshIfDue(ShownFrames, Selected);
        // The camera as of now: the one the frame began with may have gone with its scene.
        _hover.Update(_runtime, _runtime.Service<CameraRegistry>().Main, Frame.Pointer, skip: Frame.PointerOverPanel, ShownFrames);
        ColliderOutlines.Draw(_runtime, Selected);
        _participants.Draw();
    }

    private void ShowPointer(Vector2 pointer, bool down, bool began)
    {
        var overPanel = Panel.Contains(pointer);
        Frame.Begin(_runtime.Service<CameraRegistry>().Main, pointer, down, _wasDown, overPanel);
        _wasDown = down;
        _participants.Author(Frame);
        if (overPanel && _wheel != 0f)
        {
            Panel.Scroll(pointer, _wheel);
        }

        _wheel = 0f;
        if (!began)
        {
            return;
        }

        if (overPanel)
        {
            Frame.ClaimPointer();
            if (Panel.Press(pointer) is { } picked)
            {
                Select(picked);
            }
        }
        else if (!Frame.PointerClaimed && _runtime.Keyboard.IsDown(Key.Control) && Hovered is { } hovered)
        {
            // Control and a click picks what the pointer names, without the game seeing the click.
            Frame.ClaimPointer();
            Select(hovered);
        }

        // A press begun under a frozen game is the view's too: the game would see it start nowhere.
        _pressWithheld = Frame.PointerClaimed || HoldsGame;
    }

    private static Touch FindTouch(TouchInput input, out bool found)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == PointerFinger)
            {
                found = true;
                return touch;
            }
        }

        found = false;
        return default;
    }
}
