using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>The desktop's way to the debug console: the back-quote key shows or hides it.</summary>
public sealed class DebugConsoleKey : Component
{
    /// <summary>What is shown or hidden.</summary>
    public DebugConsole? debugConsole;

    protected override void OnFrame()
    {
        if (!Runtime.Keyboard.WasPressed(Key.Backquote))
        {
            return;
        }

        if (debugConsole is null)
        {
            Runtime.Log.Error($"The debug console key on '{Name}' has no debug console to show or hide.");
            return;
        }

        debugConsole.Toggle();
    }
}
