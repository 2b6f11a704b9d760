using System.Globalization;
using System.Text;
using Aerowatch.Engine.Diagnostics;

/// <summary>
/// Stands in for an analytics service where there is none: it logs, at information level,
/// each event it would send with its parameters in order ("Analytics event level_start: level=3").
/// </summary>
public sealed class LoggingAnalyticsService(Log log) : IAnalyticsService
{
    public void Initialize() => log.Info("Analytics: initialised");

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        var line = new StringBuilder("Analytics event ").Append(eventName).Append(':');
        var separator = " ";
        foreach (var (key, value) in parameters)
        {
            line.Append(separator).Append(key).Append('=').Append(Format(value));
            separator = ", ";
        }

        log.Info(line.ToString());
    }

    private static string? Format(object? value) => value switch
    {
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        null => "null",
        _ => value.ToString(),
    };
}
