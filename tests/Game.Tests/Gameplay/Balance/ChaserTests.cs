using System.Numerics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>The shipped levels' fast chasers, which start behind the launcher, played by the bot through the touch screen.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ChaserTests : ProcessStaticsTest
{
    [Theory]
    // The first two levels with a chaser; the lessons before them have one aircraft ahead each.
    [InlineData(5)]
    [InlineData(9)]
    public void A_chaser_stays_in_play_until_it_has_overtaken_the_rocket(int levelNumber)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, levelNumber);
        var game = new GameSession(preferences);
        var bot = new AutoPlayer();
        game.Boot();
        var player = game.World.Runtime.FindFirst<PlayerComponents>()!;
        game.StepUntil(() =>
        {
            bot.AfterFrame(game.World.Runtime);
            return player.IsActive;
        });

        var chasers = game.World.Runtime.FindAll<EnemyBehaviour>().Where(a => !IsAhead(a, player)).ToList();
        Assert.NotEmpty(chasers);
        var overtaken = new HashSet<EnemyBehaviour>();
        var frames = game.StepUntil(() =>
        {
            bot.AfterFrame(game.World.Runtime);
            foreach (var chaser in chasers)
            {
                Assert.False(LeftPlayUnhit(chaser) && !overtaken.Contains(chaser), $"{chaser.Name} left play before it overtook the rocket");
                if (IsAhead(chaser, player))
                {
                    overtaken.Add(chaser);
                }
            }

            return game.LevelManager.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;
        });

        Assert.True(frames > 2);
        Assert.All(chasers, chaser => Assert.True(overtaken.Contains(chaser) || chaser.IsDeath, $"{chaser.Name} neither overtook nor was hit"));
    }

    /// <summary>Out of play with its body still shown: overtaken and left behind, not hit.</summary>
    private static bool LeftPlayUnhit(EnemyBehaviour aircraft) => aircraft.IsDeath && aircraft.Body is { ActiveSelf: true };

    private static bool IsAhead(EnemyBehaviour aircraft, PlayerComponents player) =>
        Vector3.Dot(aircraft.Transform.Forward, aircraft.Transform.Position - player.Transform.Position) >= 0f;
}
