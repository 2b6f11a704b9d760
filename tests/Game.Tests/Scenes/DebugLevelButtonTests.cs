using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The shipped game's debug level buttons, made live for the test as a debug build has them:
/// tapped like a player, they bring in the previous or the next level and start it only once
/// its scene has loaded and the loading screen has gone, and the level then flies.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class DebugLevelButtonTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(1, "Next Level (debug)", false, 2)]
    [InlineData(3, "Previous Level (debug)", false, 2)]
    [InlineData(2, "Next Level (debug)", true, 3)]
    [InlineData(4, "Previous Level (debug)", true, 3)]
    public void A_debug_level_button_starts_the_new_level_once_its_scene_is_shown_and_it_then_flies(
        int level, string button, bool whilePlaying, int newLevel)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        var game = new GameSession(preferences);

        // Registering the game's scenes starts a run from program-start statics, the switch among them.
        Log.ActAsDebugBuild(true);
        game.Boot();
        if (whilePlaying)
        {
            game.TapCentre();
            game.World.Step(60);
        }

        game.Tap(game.Ui.Button(button));
        Assert.Equal((newLevel, LevelManager.LevelStateType.NotPlaying), (game.LevelManager.Level, game.LevelManager.LevelState));
        var startedBeforeShown = false;
        game.StepUntil(() =>
        {
            startedBeforeShown |= game.LevelManager.LevelState != LevelManager.LevelStateType.NotPlaying && !GameScenes.IsLevelShown(game.World.Runtime);
            return game.LevelManager.LevelState == LevelManager.LevelStateType.Playing;
        });

        Assert.False(startedBeforeShown);
        Assert.Equal(["Main", $"level-0{newLevel}"], game.LoadedScenes);
        game.StepUntil(() =>
        {
            Assert.Equal(LevelManager.LevelStateType.Playing, game.LevelManager.LevelState);
            return game.LevelManager.Progress > 0.1f;
        });
        Assert.Equal(0f, game.Ui.Alpha("Ready"));
        Assert.Empty(game.World.Errors);
    }
}
