using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;
using Tarvic.Examples;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Registering the game's scenes on a runtime starts a new run: whatever an earlier run in the
/// same process left in the process-wide statics is back at its program-start value, with no
/// reset asked for by the caller.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class RunStartTests : ProcessStaticsTest
{
    [Fact]
    public void A_second_boot_in_one_process_starts_from_program_start_statics()
    {
        var first = new GameSession();
        first.Boot();
        Assert.False(LevelManager.PauseInitialisationDueToPreloading);
        Assert.NotNull(EmbeddedSceneSingleton<SkinsManager>.S_Instance_);
        Assert.NotNull(EmbeddedSceneSingleton<LevelAnalyticsAdapter>.S_Instance_);
        first.World.Runtime.Quit();

        // The shipped main scene publishes no settings asset; a run that did would leave it here.
        GameSettingsProvider.staticSettings = new GameSettingsExample();

        GameScenes.Register(new Runtime(new MemoryPreferenceStore(), new Log()), new ContentCatalog(ShippedContent.Folder));

        Assert.True(LevelManager.PauseInitialisationDueToPreloading);
        Assert.Null(GameSettingsProvider.staticSettings);
        Assert.Null(EmbeddedSceneSingleton<SkinsManager>.S_Instance_);
        Assert.Null(EmbeddedSceneSingleton<LevelAnalyticsAdapter>.S_Instance_);
    }
}
