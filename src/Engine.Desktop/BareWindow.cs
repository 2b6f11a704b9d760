using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The reference for start-up time: a plain window opened and presented once with nothing
/// of the engine, started the same way as the game's window.
/// </summary>
public static class BareWindow
{
    /// <summary>Opens a window, presents one cleared frame, writes "presented" and closes. Returns false without a display.</summary>
    public static bool PresentOnce(int width, int height)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Aerowatch reference");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Out.WriteLine("presented");
        Console.Out.Flush();
        Raylib.CloseWindow();
        return true;
    }
}
