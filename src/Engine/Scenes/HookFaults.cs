using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Scenes;

/// <summary>
/// Where every exception that escapes user code called by the engine (a component's hooks, an
/// injection method, a routine step or wait condition, a tween callback, a pointer handler) is
/// reported. The first fault of a kind (the component type, or the tween type, and the hook) is
/// logged at error level with its stack trace; later ones of that kind are only counted, and the
/// count is logged without a trace after 10, 100, 1000... repeats and by <see cref="ReportCounts"/>
/// (the runtime's quit). A faulty component is disabled, so that it stops throwing and the frame
/// and the level go on.
/// </summary>
internal sealed class HookFaults(Log log)
{
    private readonly FaultTally<(Type Source, string Hook)> _tally = new();
    private readonly Dictionary<(Type Source, string Hook), Kind> _kinds = [];

    /// <summary>How many faults were reported, repeats included.</summary>
    public int Count { get; private set; }

    /// <summary>Reports a fault in <paramref name="hook"/> of <paramref name="component"/> and disables the component.</summary>
    public void Report(Component component, string hook, Exception fault)
    {
        Record(component.GetType(), hook, component.ToString(), fault, "the component was disabled");
        Disable(component);
    }

    /// <summary>Reports a fault of user code that no component owns, such as a tween's callback.</summary>
    public void Report(Type source, string hook, string subject, Exception fault, string consequence) =>
        Record(source, hook, subject, fault, consequence);

    /// <summary>Logs the repeats counted since their kind was last logged.</summary>
    public void ReportCounts()
    {
        foreach (var (key, repeats) in _tally.Unlogged())
        {
            LogRepeats(key, repeats, "in all");
        }
    }

    private static void Disable(Component component)
    {
        // A component whose object is gone is off already; the setter ignores it.
        if (component.Enabled && !component.IsDestroyed)
        {
            component.Enabled = false;
        }
    }

    private void Record(Type source, string hook, string subject, Exception fault, string consequence)
    {
        Count++;
        var key = (source, hook);
        var repeats = _tally.Add(key);
        if (repeats == 0)
        {
            _kinds[key] = new Kind(fault.GetType().Name, subject, fault.Message);
            log.Error($"{fault.GetType().Name} in the {hook} hook of {subject}: {fault.Message} ({consequence}; " +
                $"later faults of {source.Name} in this hook are counted, not logged)\n{fault.StackTrace}");
            return;
        }

        var kind = _kinds[key];
        kind.LastSubject = subject;
        kind.LastFault = $"{fault.GetType().Name}: {fault.Message}";
        if (_tally.IsDue(repeats))
        {
            LogRepeats(key, repeats, "so far");
        }
    }

    private void LogRepeats((Type Source, string Hook) key, int repeats, string when)
    {
        _tally.MarkLogged(key);
        var kind = _kinds[key];
        log.Error($"The fault in the {key.Hook} hook of {kind.FirstSubject} ({kind.FirstFault}) repeated {repeats} " +
            $"time{(repeats == 1 ? "" : "s")} {when}; the last: {kind.LastFault}, in {kind.LastSubject}.");
    }

    private sealed class Kind(string faultType, string subject, string message)
    {
        public string FirstSubject { get; } = subject;

        public string FirstFault { get; } = $"{faultType}: {message}";

        public string LastSubject { get; set; } = subject;

        public string LastFault { get; set; } = $"{faultType}: {message}";
    }
}
