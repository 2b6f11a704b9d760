using System.Numerics;
using Aerowatch.Engine.Debugging;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Authoring;

/// <summary>
/// What an authoring tool sees in one frame of the authoring view: the pointer as the view
/// read it (pixels, origin at the bottom-left, as everywhere in the engine), the camera it
/// is seen through, and the debug drawing. A tool that starts a drag on a press claims the
/// pointer, so the game does not take that press as a touch. One instance is reused frame
/// after frame.
/// </summary>
public sealed class AuthoringFrame
{
    public AuthoringFrame(Runtime runtime)
    {
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    public DebugDraw Draw => Runtime.DebugDraw;

    /// <summary>The camera the scene is drawn through; null while no camera is live.</summary>
    public Camera? Camera { get; private set; }

    public Vector2 Pointer { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The pointer is over the view's own panels, which take it first.</summary>
    public bool PointerOverPanel { get; private set; }

    /// <summary>Whether a tool (or the view) took the pointer this frame.</summary>
    public bool PointerClaimed { get; private set; }

    /// <summary>The last status line a tool reported ("Saved ...", an error), for the view to show.</summary>
    public string? Status { get; private set; }

    /// <summary>Keeps this frame's pointer from the game.</summary>
    public void ClaimPointer() => PointerClaimed = true;

    /// <summary>Shows a line of status to the designer until the next report.</summary>
    public void Report(string status) => Status = status;

    /// <summary>Sets the pointer and camera for the coming frame; called by the view.</summary>
    public void Begin(Camera? camera, Vector2 pointer, bool down, bool wasDown, bool overPanel)
    {
        Camera = camera;
        Pointer = pointer;
        PointerDown = down;
        PointerPressed = down && !wasDown;
        PointerReleased = !down && wasDown;
        PointerOverPanel = overPanel;
        PointerClaimed = false;
    }
}
