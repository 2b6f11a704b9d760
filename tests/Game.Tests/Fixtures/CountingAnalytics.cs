namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>An analytics service that counts the level finishes and keeps nothing, so that it allocates nothing.</summary>
internal sealed class CountingAnalytics : IAnalyticsService
{
    public int Finishes { get; private set; }

    public void Initialize()
    {
    }

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        if (eventName == LevelAnalyticsAdapter.LevelFinishEvent)
        {
            Finishes++;
        }
    }
}
