using System.Numerics;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Ui.Utilities;

/// <summary>
/// A canvas with nothing but the debug console as the game builds it, on the default 540 x 960
/// screen; holds on its hidden area and presses of its key are fed in a frame at a time, with
/// frames of a tenth of a second.
/// </summary>
internal sealed class ConsoleScreen
{
    public const float FrameSeconds = 0.1f;

    public ConsoleScreen()
    {
        World.Load(0, "Console", scene => Console = DebugConsoleBuilder.Build(scene.CreateObject("Canvas").AddComponent<Canvas>()));
        Activation = World.Runtime.FindFirst<DebugConsoleActivation>()!;
    }

    public GameWorld World { get; } = new();

    public DebugConsole Console { get; private set; } = null!;

    public DebugConsoleActivation Activation { get; }

    public string Lines => Console.lines!.PlainText;

    /// <summary>The middle of the hidden area, in pixels.</summary>
    public Vector2 AreaCentre => Activation.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;

    public void Down(int finger = 0)
    {
        World.Runtime.Input.Press(finger, AreaCentre);
        World.Step(1, FrameSeconds);
    }

    public void Up(int finger = 0)
    {
        World.Runtime.Input.Release(finger);
        World.Step(1, FrameSeconds);
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass, in whole frames.</summary>
    public void Wait(float seconds) => World.Step((int)MathF.Round(seconds / FrameSeconds), FrameSeconds);

    /// <summary>Presses the area, keeps it down for <paramref name="seconds"/>, lets go.</summary>
    public void Hold(float seconds)
    {
        Down();
        Wait(seconds);
        Up();
    }

    public void PressKey()
    {
        World.Runtime.Keyboard.Set(Key.Backquote, down: true);
        World.Step(1, FrameSeconds);
        World.Runtime.Keyboard.Set(Key.Backquote, down: false);
        World.Step(1, FrameSeconds);
    }
}
