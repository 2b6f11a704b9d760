using Aerowatch.Engine.Diagnostics;

/// <summary>
/// Stands in for an advertising service where there is none: it keeps which ad unit's
/// interstitial is loaded and logs, at information level, each request it would send.
/// </summary>
public sealed class LoggingInterstitialAdService(Log log) : IInterstitialAdService
{
    private string? loadedAdUnitId;

    /// <summary>The ad unit of the loaded interstitial; null when none is loaded.</summary>
    public string? LoadedAdUnitId => loadedAdUnitId;

    public void Load(string adUnitId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(adUnitId);
        loadedAdUnitId = adUnitId;
        log.Info($"Interstitial ad: load unit '{adUnitId}'");
    }

    public bool Show()
    {
        if (loadedAdUnitId is null)
        {
            log.Info("Interstitial ad: none loaded to show");
            return false;
        }

        log.Info($"Interstitial ad: show unit '{loadedAdUnitId}'");
        return true;
    }

    public void Release()
    {
        if (loadedAdUnitId is null)
        {
            return;
        }

        log.Info($"Interstitial ad: release unit '{loadedAdUnitId}'");
        loadedAdUnitId = null;
    }
}
