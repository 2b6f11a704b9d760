using System.Collections;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// A hidden touch area that shows or hides the debug console when it is held down for
/// <see cref="activationHoldTimeSeconds"/> of real time (slow motion or a pause does not
/// stretch it). Lifting the finger earlier does nothing; holding on after the toggle does not
/// toggle again. A second finger going down restarts the wait, so only one timer ever runs.
/// </summary>
public sealed class DebugConsoleActivation : Component, IPointerDownReceiver, IPointerUpReceiver
{
    /// <summary>How long the area must be held, in seconds of real time.</summary>
    public float activationHoldTimeSeconds = 4f;

    /// <summary>What is shown or hidden.</summary>
    public DebugConsole? debugConsole;

    private Routine? activationHoldProcess;

    public void OnPointerDown(in PointerEvent pointer)
    {
        StopRoutine(activationHoldProcess);
        activationHoldProcess = StartRoutine(ToggleAfterHold());
    }

    public void OnPointerUp(in PointerEvent pointer)
    {
        if (activationHoldProcess is not null)
        {
            StopRoutine(activationHoldProcess);
            activationHoldProcess = null;
        }
    }

    private IEnumerator ToggleAfterHold()
    {
        yield return new WaitUnpausedSeconds(activationHoldTimeSeconds);
        activationHoldProcess = null;
        Toggle();
    }

    private void Toggle()
    {
        if (debugConsole is null)
        {
            Runtime.Log.Error($"The debug console activation on '{Name}' has no debug console to show or hide.");
            return;
        }

        debugConsole.Toggle();
    }
}
