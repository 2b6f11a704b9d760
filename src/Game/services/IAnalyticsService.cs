/// <summary>The analytics service that level events are reported to.</summary>
public interface IAnalyticsService
{
    /// <summary>Prepares the service; called once, when the game starts.</summary>
    void Initialize();

    /// <summary>
    /// Reports one event. The caller reuses <paramref name="parameters"/> for its next event:
    /// they are valid only during the call, and a service that keeps them keeps a copy.
    /// </summary>
    void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters);
}
