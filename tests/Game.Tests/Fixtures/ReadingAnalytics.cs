namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>An analytics service that reads each event during the call and keeps nothing, as one forwarding to a platform would.</summary>
internal sealed class ReadingAnalytics : IAnalyticsService
{
    public int Finishes { get; private set; }

    public void Initialize()
    {
    }

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        if (eventName == LevelAnalyticsAdapter.LevelFinishEvent && parameters.ContainsKey("result"))
        {
            Finishes++;
        }
    }
}
