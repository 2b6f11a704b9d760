/*
 * Checks the level manager across simulated launches of the game. StartRun builds each run as a
 * new world with its own store over one file, so the next run sees only what the previous one
 * wrote to disk. Most tests play a first run to some ending, quit it, and read the level number at
 * which a second run opens. The start-up test instead uses a single world and a probe placed in
 * the scene while it loads.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// The manager's engine moments: waking loads the level number, starting requests 60 frames
/// per second and initialises unless the preloader will, quitting after an uncompleted win
/// counts the win. Runs share one preference file the way successive launches of the game do.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LevelManagerLifecycleTests : ProcessStaticsTest
{
    private readonly TempFolder _folder = new();

    private string PreferenceFile => _folder.PathOf("preferences.json");

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Init NotPlaying 7")]
    public void Start_requests_sixty_frames_and_initialises_only_without_the_preloader(bool preloading, string raisedAtStart)
    {
        // The flag is static and is read while the main scene loads, so it has to be set before
        // LoadMain.
        LevelManager.PauseInitialisationDueToPreloading = preloading;
        var world = new GameWorld();
        world.Preferences.SetInt("Level", 7);
        LevelEventProbe? probe = null;

        // The probe joins the scene during the load, in time to hear an Init raised at start. The
        // expected "Init NotPlaying 7" also shows that the stored number is already loaded when
        // Init is raised.
        var main = world.LoadMain(content: scene => probe = scene.CreateObject("Probe").AddComponent<LevelEventProbe>());

        Assert.Equal(60, world.Runtime.Time.TargetFrameRate);
        Assert.Equal(raisedAtStart, probe!.Log.Joined);
        Assert.Same(main.LevelManager, probe.Manager);
        Assert.Equal(7, main.LevelManager.Level);
    }

    [Fact]
    public void First_run_starts_at_level_one_and_writes_nothing_until_a_won_level_is_completed()
    {
        var run = StartRun();
        var manager = run.LoadMain().LevelManager;
        manager.Initialize();
        manager.StartLevel();
        manager.LoseLevel();
        manager.CompleteLevel();

        Assert.Equal(1, manager.Level);
        // A completed loss leaves the level at 1, and the missing key shows that not even the
        // default was written.
        Assert.False(run.Preferences.HasKey("Level"));

        manager.StartLevel();
        manager.WinLevel();
        manager.CompleteLevel();
        run.Runtime.Quit();

        Assert.Equal(2, StartRun().LoadMain().LevelManager.Level);
    }

    // (how the first run ends, level the next run opens at)
    [Theory]
    [InlineData("win", 2)]
    [InlineData("win, complete", 2)]
    [InlineData("lose", 1)]
    [InlineData("win off", 1)]
    [InlineData("next later", 2)]
    [InlineData("play", 1)]
    public void Quitting_counts_a_won_level_that_was_never_completed(string ending, int nextRunLevel)
    {
        var run = StartRun();
        var manager = run.LoadMain().LevelManager;
        manager.Initialize();
        manager.GoToNextLevelOnLevelWin = ending != "win off";
        manager.StartLevel();
        // "play" matches no case, so that run quits with its level still in play. "next later"
        // schedules an advance without a win, and quitting counts that too.
        switch (ending)
        {
            case "win" or "win off":
                manager.WinLevel();
                break;
            case "win, complete":
                manager.WinLevel();
                manager.CompleteLevel();
                break;
            case "lose":
                manager.LoseLevel();
                break;
            case "next later":
                manager.GoToNextLevel(false);
                break;
        }

        run.Runtime.Quit();

        // The number is checked in memory and then through a new run. "win, complete" must give 2
        // and not 3: completion has used up the advance, so quitting adds nothing.
        Assert.Equal(nextRunLevel, manager.Level);
        Assert.Equal(nextRunLevel, StartRun().LoadMain().LevelManager.Level);
    }

    [Fact]
    public void A_stored_level_below_one_opens_at_level_one()
    {
        var run = StartRun();
        run.Preferences.SetInt("Level", -4);
        // The second run reads the file through a store of its own, so the -4 has to be flushed
        // first.
        run.Preferences.Save();

        Assert.Equal(1, StartRun().LoadMain().LevelManager.Level);
    }

    protected override void Dispose(bool disposing)
    {
        _folder.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>A fresh runtime on the shared preference file, as a new launch of the game.</summary>
    private GameWorld StartRun() => new(new JsonFilePreferenceStore(PreferenceFile, new Log()));
}
