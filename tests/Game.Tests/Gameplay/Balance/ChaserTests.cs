using System.Numerics;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>The shipped levels' fast chasers, which start behind the launcher, played with a tap and no steering.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ChaserTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void A_chaser_stays_in_play_until_it_has_overtaken_the_rocket(int levelNumber)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, levelNumber);
        var game = new GameSession(preferences);
        game.Boot();
        game.TapCentre();
        var player = game.World.Runtime.FindFirst<PlayerComponents>()!;
        game.StepUntil(() => player.IsActive);

        var chasers = game.World.Runtime.FindAll<EnemyBehaviour>().Where(a => !IsAhead(a, player)).ToList();
        Assert.NotEmpty(chasers);
        var overtaken = new HashSet<EnemyBehaviour>();
        var frames = game.StepUntil(() =>
        {
            foreach (var chaser in chasers)
            {
                Assert.False(chaser.IsDeath && !overtaken.Contains(chaser), $"{chaser.Name} left play before it overtook the rocket");
                if (IsAhead(chaser, player))
                {
                    overtaken.Add(chaser);
                }
            }

            return game.LevelManager.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;
        });

        Assert.True(frames > 2);
        Assert.Equal(chasers.Count, overtaken.Count);
    }

    private static bool IsAhead(EnemyBehaviour aircraft, PlayerComponents player) =>
        Vector3.Dot(aircraft.Transform.Forward, aircraft.Transform.Position - player.Transform.Position) >= 0f;
}
