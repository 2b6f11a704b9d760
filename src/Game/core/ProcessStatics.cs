using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;

namespace Tarvic.Core;

/// <summary>
/// The one place that knows every process-wide static of the game and framework: the
/// preloading flag, the published settings, the running time-scale change, the engine's
/// debug-build switch, the scene singletons of every type and the runtime of the run they belong
/// to, whose generator the draws that are not handed one follow. Booting the game's scenes on a
/// runtime starts a run: a new run starts from program-start statics even when one process runs
/// the game more than once.
/// </summary>
public static class ProcessStatics
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> RegisteredResets = [];

    /// <summary>
    /// The runtime whose loaded objects the process-wide accessors search, such as a scene
    /// singleton's <c>Instance</c>, and whose generator the parameterless draws use; none before a run starts.
    /// </summary>
    public static Runtime? Run { get; private set; }

    /// <summary>Starts a run on <paramref name="runtime"/> from program-start statics.</summary>
    public static void StartRun(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Reset();
        Run = runtime;
    }

    /// <summary>Puts every process-wide static back to its value at program start; no run is in progress after it.</summary>
    public static void Reset()
    {
        Run = null;
        LevelManager.PauseInitialisationDueToPreloading = true;
        GameSettingsProvider.staticSettings = null;
        TimeController.timeScaleRoutine = null;
        Log.ActAsDebugBuild(false);

        Action[] resets;
        lock (Gate)
        {
            resets = [.. RegisteredResets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }

    /// <summary>Adds the reset of statics that exist once per generic type argument, such as a scene singleton's.</summary>
    internal static void Register(Action reset)
    {
        lock (Gate)
        {
            RegisteredResets.Add(reset);
        }
    }
}
