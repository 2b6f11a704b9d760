/*
 * Checks the services that write advertising and analytics calls to the log instead of sending
 * them. Two tests drive a logging service directly and compare the information-level messages of
 * the world's sink with an exact list. Another checks how a runtime hands out its pair of
 * services, and the last boots the shipped main scene, plays a level and looks for the same
 * messages. xUnit builds a new instance for each test, so each starts with its own world and an
 * empty list of messages.
 */
using System.Globalization;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>
/// Without real services the game logs, at information level, what it would send; the shipped
/// main scene carries the hooks, which keep themselves across scene unloads.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class StandInServiceTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    private IEnumerable<string> Information => _world.LogSink.Messages(LogLevel.Information);

    [Fact]
    public void The_ad_stand_in_logs_each_request_and_shows_only_a_loaded_interstitial()
    {
        var ads = new LoggingInterstitialAdService(_world.Runtime.Log);

        // Five calls give four messages: showing with nothing loaded is logged and returns false,
        // while releasing with nothing loaded leaves no trace.
        var shownBeforeLoad = ads.Show();
        ads.Release();
        ads.Load("unit-1");
        var shown = ads.Show();
        ads.Release();

        Assert.Equal((false, true), (shownBeforeLoad, shown));
        Assert.Null(ads.LoadedAdUnitId);
        Assert.Equal(
            ["Interstitial ad: none loaded to show", "Interstitial ad: load unit 'unit-1'", "Interstitial ad: show unit 'unit-1'", "Interstitial ad: release unit 'unit-1'"],
            Information);
    }

    [Fact]
    public void The_analytics_stand_in_logs_the_parameters_in_order_whatever_the_culture()
    {
        var analytics = new LoggingAnalyticsService(_world.Runtime.Log);
        var culture = CultureInfo.CurrentCulture;
        // German writes 12.5 as "12,5", so the expected "time=12.5" fails if the service formats
        // with the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            analytics.Initialize();
            analytics.ReportEvent("level_finish", new Dictionary<string, object> { ["level"] = 4, ["result"] = "win", ["time"] = 12.5f, ["progress"] = 87 });
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when a call throws; the
            // assertions then run under the usual one.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["Analytics: initialised", "Analytics event level_finish: level=4, result=win, time=12.5, progress=87"], Information);
        Assert.Throws<ArgumentException>(() => analytics.ReportEvent(" ", new Dictionary<string, object>()));
    }

    [Fact]
    public void Each_runtime_has_its_own_services_and_they_refuse_to_be_unset()
    {
        var services = AdsAndAnalyticsServices.Of(_world.Runtime);

        Assert.IsType<LoggingInterstitialAdService>(services.Ads);
        Assert.IsType<LoggingAnalyticsService>(services.Analytics);
        Assert.Same(services, AdsAndAnalyticsServices.Of(_world.Runtime));
        // A second world has a second runtime, which shows that the services are held per runtime
        // and not per process.
        Assert.NotSame(services, AdsAndAnalyticsServices.Of(new GameWorld().Runtime));
        Assert.Throws<ArgumentNullException>(() => services.Analytics = null!);
    }

    [Fact]
    public void The_shipped_main_scene_reports_a_played_level_and_keeps_its_hooks_across_unloads()
    {
        var cycle = new LevelCycle(scenes: 2).Boot();
        cycle.Play(win: true);
        var log = cycle.World.LogSink.Messages(LogLevel.Information).ToList();

        Assert.Contains("Analytics: initialised", log);
        Assert.Contains("Analytics event level_start: level=1", log);
        // The time depends on how many frames the level ran, so the line is matched only up to its
        // value.
        Assert.Contains(log, line => line.StartsWith("Analytics event level_finish: level=1, result=win, time=", StringComparison.Ordinal));
        Assert.Contains("Interstitial ad: load unit 'placeholder-android-interstitial'", log);
        Assert.Contains("Interstitial ad: release unit 'placeholder-android-interstitial'", log);
        var kept = cycle.World.Runtime.Scenes.Kept;
        Assert.Same(kept, InterstitialAdsManager.Instance!.SceneObject.Scene);
        Assert.Same(kept, LevelAnalyticsAdapter.Instance!.SceneObject.Scene);
        Assert.Empty(cycle.World.Errors);
    }
}
