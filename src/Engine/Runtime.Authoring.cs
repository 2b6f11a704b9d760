using Aerowatch.Engine.Authoring;

namespace Aerowatch.Engine;

/// <summary>The runtime's side of the authoring view: the input phase it hooks into, and the frames it runs while the game is frozen.</summary>
public sealed partial class Runtime
{
    private AuthoringView? _authoring;

    /// <summary>The authoring view over this runtime's scenes; off until turned on.</summary>
    public AuthoringView Authoring => _authoring ??= new AuthoringView(this);

    /// <summary>
    /// The frame a host runs: the game's frame, or, while the authoring view holds the game
    /// frozen, an input-only frame. <paramref name="unscaledDeltaSeconds"/> is used by game frames only.
    /// </summary>
    public void RunHostFrame(float unscaledDeltaSeconds)
    {
        if (_authoring is { HoldsGame: true })
        {
            RunInputOnlyFrame();
        }
        else
        {
            RunFrame(unscaledDeltaSeconds);
        }
    }

    /// <summary>
    /// A frame for the authoring view alone: input, the view's tools and its drawing, and nothing
    /// of the game (no clock, hooks, physics, routines or tweens).
    /// </summary>
    public void RunInputOnlyFrame()
    {
        // The clock stands still, so last frame's one-frame shapes go and timed ones keep their time.
        DebugDraw.BeginFrame(Time.UnscaledTotal);
        RunInputPhase();
        _authoring?.AfterFrame();
    }

    /// <summary>The input phase: this frame's touches, keys and pads; then the view takes what is its own.</summary>
    private void RunInputPhase()
    {
        Input.BeginFrame();
        Keyboard.BeginFrame();
        Gamepads.BeginFrame();
        _authoring?.AfterInput();
    }
}
