namespace Aerowatch.Engine;

/// <summary>Faults of user code that game code calls for the engine, reported like the engine's own.</summary>
public sealed partial class Runtime
{
    /// <summary>
    /// Reports an exception that escaped user code called outside the engine's hooks, such as
    /// an event's listener: the first of its kind (<paramref name="source"/> and
    /// <paramref name="hook"/>) is logged with its stack trace, later ones are counted, as a
    /// hook's fault is. <paramref name="consequence"/> tells the reader what happened next.
    /// </summary>
    public void ReportFault(Type source, string hook, string subject, Exception fault, string consequence)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(fault);
        Faults.Report(source, hook, subject, fault, consequence);
    }
}
