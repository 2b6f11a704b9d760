/*
 * Plays level cycles on a scene that holds an interstitial manager, then compares the calls its
 * ads service recorded with the manager's own count of shown ads. Build creates both the manager
 * and the scene, so each test calls it before anything else. The call list proves the order of
 * load, show and release, while the count proves that only real showings are counted.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Services;

/// <summary>
/// An interstitial is loaded at each level start from the Android ad unit and let go at each
/// completion; with showing on completion, every frequency-th completion shows it. Faults of the
/// configuration are logged and leave the level cycle alone. A level reloaded for its content is no completion.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class InterstitialAdsTests : ProcessStaticsTest
{
    private const string AndroidUnit = "android-unit";

    private InterstitialAdsManager _ads = null!;
    private LevelHooksScene _scene = null!;

    [Fact]
    public void Each_start_loads_the_android_unit_each_completion_releases_it_and_the_third_completion_shows_it()
    {
        Build(frequency: 3);

        // The middle level is lost and still counts as a completion, which is why the third play
        // is the one that shows. The show must come before the release, or there would be nothing
        // left to show.
        _scene.Play(win: true);
        _scene.Play(win: false);
        _scene.Play(win: true);

        Assert.Equal(
            [$"load {AndroidUnit}", "release", $"load {AndroidUnit}", "release", $"load {AndroidUnit}", "show", "release"],
            _scene.Ads.Calls);
        Assert.Equal(1, _ads.showedAdsCount);
    }

    /// <summary>
    /// Six completions give six divided by the frequency, rounded down: a frequency of 4 shows only
    /// at the fourth, and 7 is never reached.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    [InlineData(7, 0)]
    public void Every_frequency_th_completion_shows_an_interstitial(int frequency, int shown)
    {
        Build(frequency);

        for (var level = 0; level < 6; level++)
        {
            _scene.Play();
        }

        Assert.Equal(shown, _ads.showedAdsCount);
        Assert.Equal(shown, _scene.Ads.Calls.Count(call => call == "show"));
    }

    [Fact]
    public void Without_showing_on_completion_nothing_is_shown()
    {
        Build(frequency: 1, showOnComplete: false);

        _scene.Play();
        _scene.Play();

        Assert.DoesNotContain("show", _scene.Ads.Calls);
        Assert.Equal(0, _ads.showedAdsCount);
    }

    [Fact]
    public void A_completion_with_nothing_loaded_shows_nothing_and_the_next_completion_shows_one()
    {
        Build(frequency: 1);

        // No level was started, so nothing has been loaded. The service is still asked to show,
        // but the attempt must not raise the count.
        _scene.Levels.CompleteLevel();
        Assert.Equal(0, _ads.showedAdsCount);
        _scene.Play();

        Assert.Equal(["show nothing", "release", $"load {AndroidUnit}", "show", "release"], _scene.Ads.Calls);
        Assert.Equal(1, _ads.showedAdsCount);
    }

    [Fact]
    public void A_level_reloaded_for_its_content_lets_the_interstitial_go_and_counts_as_no_completion()
    {
        Build(frequency: 2);

        // With a frequency of 2, a reload counted as a completion would make the first full play
        // the second one and show an ad too early. The count is therefore checked between the two
        // plays.
        _scene.Levels.StartLevel();
        _scene.Levels.ReloadLevel();
        _scene.Play();
        Assert.Equal(0, _ads.showedAdsCount);
        _scene.Play();

        Assert.Equal(
            [$"load {AndroidUnit}", "release", $"load {AndroidUnit}", "release", $"load {AndroidUnit}", "show", "release"],
            _scene.Ads.Calls);
        Assert.Equal(1, _ads.showedAdsCount);
    }

    [Fact]
    public void A_disabled_manager_asks_nothing_of_the_service()
    {
        Build(frequency: 1);
        // The manager is switched off after the scene is built but before the level starts, so not
        // even a load may be requested.
        _ads.Enabled = false;

        _scene.Play();

        Assert.Empty(_scene.Ads.Calls);
    }

    /// <summary>
    /// Missing settings give two separate errors, a unit id of blanks counts as missing, and a
    /// frequency of 0 is reported as an error.
    /// </summary>
    public static TheoryData<PlatformSettings?, string[]> Faults => new()
    {
        { null, ["has no Android ad unit id", "has no Android settings"] },
        { new PlatformSettings(1, " "), ["has no Android ad unit id"] },
        { new PlatformSettings(0, AndroidUnit), ["interstitial frequency of 0"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_configuration_is_logged_and_the_level_cycle_goes_on(PlatformSettings? android, string[] faults)
    {
        Build(android);

        _scene.Play();

        var errors = _scene.World.Errors.ToList();
        // The exact count rules out extra or repeated errors, and the next check matches each
        // expected text to one of them.
        Assert.Equal(faults.Length, errors.Count);
        Assert.All(faults, fault => Assert.Contains(errors, error => error.Contains(fault, StringComparison.Ordinal)));
        Assert.Equal(0, _ads.showedAdsCount);
        Assert.Equal(LevelManager.LevelStateType.NotPlaying, _scene.Levels.LevelState);
        // The level moved from 1 to 2, so the completion took effect despite the fault.
        Assert.Equal(2, _scene.Levels.Level);
    }

    private void Build(int frequency, bool showOnComplete = true) => Build(new PlatformSettings(frequency, AndroidUnit), showOnComplete);

    // The editor frequency and the iOS unit differ from the Android ones, so reading either would show.
    private void Build(PlatformSettings? android, bool showOnComplete = true)
    {
        _ads = new InterstitialAdsManager
        {
            editorInterstitialFrequncy = 1,
            androidSettings = android,
            iOSSettings = new PlatformSettings(1, "ios-unit"),
            showAdsOnLevelComplete = showOnComplete,
        };
        _scene = new LevelHooksScene(_ads);
    }
}
