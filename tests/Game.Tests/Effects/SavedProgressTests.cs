using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>Coins and the best score across runs of the game on one preference file; the score belongs to one run only.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SavedProgressTests : ProcessStaticsTest
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Coins_and_the_best_score_survive_a_crash_once_flushed_and_an_orderly_quit_while_the_score_starts_from_zero()
    {
        var first = Run();
        first.Hub.ScoreManager.Score = 40;
        first.Hub.ResourceController.Coins += 25;

        // No quit: only what the coin change flushed is on disk.
        var afterCrash = Run();
        Assert.Equal(75, afterCrash.Hub.ResourceController.Coins);
        Assert.Equal("75", afterCrash.Hub.UIHubBehaviour.CoinsTextField.Text);
        Assert.Equal(40, afterCrash.Hub.ScoreManager.BestScore);
        Assert.Equal(0, afterCrash.Hub.ScoreManager.Score);
        afterCrash.Hub.ScoreManager.Score = 90;
        afterCrash.Hub.ScoreManager.Score = 0;
        afterCrash.World.Runtime.Quit();

        var afterQuit = Run();
        Assert.Equal(90, afterQuit.Hub.ScoreManager.BestScore);
        Assert.Equal(0, afterQuit.Hub.ScoreManager.Score);
        Assert.Equal(75, afterQuit.Hub.ResourceController.Coins);
        Assert.Empty(afterQuit.World.Errors);
        Assert.Empty(afterQuit.World.Warnings);
    }

    protected override void Dispose(bool disposing)
    {
        _folder.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>A fresh runtime on the same preference file, with the main scene loaded.</summary>
    private (GameWorld World, HubBehaviour Hub) Run()
    {
        Tarvic.Core.ProcessStatics.Reset();
        var world = new GameWorld(new JsonFilePreferenceStore(_folder.PathOf("preferences.json"), new Log()));
        return (world, world.LoadMain().Hub);
    }
}
