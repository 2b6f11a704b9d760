using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch;

/// <summary>What every command does around a run of the game, so a fault inside it is logged and the run still ends in order.</summary>
internal static class GameRun
{
    /// <summary>Runs a command's body; a folder or file the command line names that cannot be used is one line and exit code 2.</summary>
    public static int Guard(Func<int> body)
    {
        try
        {
            return body();
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            return Program.UsageExitCode;
        }
    }

    /// <summary>Logs an exception that escaped the game, with its stack, on every sink (the log file too).</summary>
    public static void LogFault(Log log, string during, Exception fault) =>
        log.Error($"{during} stopped on a fault that escaped the game: {fault}");

    /// <summary>Quits the runtime (quit hooks, scene ends, the save), logging a fault instead of losing the rest of the ending.</summary>
    public static void Quit(Runtime? runtime, Log log)
    {
        if (runtime is null)
        {
            return;
        }

        try
        {
            runtime.Quit();
        }
        catch (Exception e)
        {
            LogFault(log, "Quitting", e);
        }
    }
}
