/// <summary>
/// Drops every event: for measuring the game without the logging stand-in, whose line per
/// event is text made for a person to read, not a cost of the level.
/// </summary>
public sealed class DiscardingAnalyticsService : IAnalyticsService
{
    public void Initialize()
    {
    }

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
    }
}
