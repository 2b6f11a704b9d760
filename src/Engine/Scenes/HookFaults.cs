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
        foreach (var ((_, hook), kind) in _kinds)
        {
            if (kind.Count > kind.LoggedCount)
            {
                LogRepeats(hook, kind, "in all");
            }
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
        if (!_kinds.TryGetValue(key, out var kind))
        {
            _kinds.Add(key, new Kind(fault.GetType().Name, subject, fault.Message));
            log.Error($"{fault.GetType().Name} in the {hook} hook of {subject}: {fault.Message} ({consequence}; " +
                $"later faults of {source.Name} in this hook are counted, not logged)\n{fault.StackTrace}");
            return;
        }

        kind.Count++;
        kind.LastSubject = subject;
        kind.LastFault = $"{fault.GetType().Name}: {fault.Message}";
        if (IsPowerOfTen(kind.Count))
        {
            LogRepeats(hook, kind, "so far");
        }
    }

    private void LogRepeats(string hook, Kind kind, string when)
    {
        kind.LoggedCount = kind.Count;
        log.Error($"The fault in the {hook} hook of {kind.FirstSubject} ({kind.FirstFault}) repeated {kind.Count} " +
            $"time{(kind.Count == 1 ? "" : "s")} {when}; the last: {kind.LastFault}, in {kind.LastSubject}.");
    }

    private static bool IsPowerOfTen(int count)
    {
        for (var power = 10; power > 0 && power <= count; power *= 10)
        {
            if (power == count)
            {
                return true;
            }

            if (power > int.MaxValue / 10)
            {
                break;
            }
        }

        return false;
    }

    private sealed class Kind(string faultType, string subject, string message)
    {
        public string FirstSubject { get; } = subject;

        public string FirstFault { get; } = $"{faultType}: {message}";

        public string LastSubject { get; set; } = subject;

        public string LastFault { get; set; } = $"{faultType}: {message}";

        /// <summary>Repeats after the first, logged one.</summary>
        public int Count { get; set; }

        public int LoggedCount { get; set; }
    }
}
