/*
 * Plays scripted finger moves, one a frame, in a full game session and compares the corrections
 * the player has counted once a level is over.
 */
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>What counts as a steering correction: each new drag while the level plays, and each turn of the finger within one.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SteeringCorrectionTests : ProcessStaticsTest
{
    /// <summary>
    /// Each row holds the moves and the expected count. In [0, 5, -5, 5] the new drag counts one
    /// and the two turns make three; in [0, 5, null, 0, -5] the null lifts the finger, so -5 is the
    /// first direction of a second drag, not a turn, and the count is two.
    /// </summary>
    public static TheoryData<float?[], int> Drags() => new()
    {
        { [], 0 },
        { [0f, 5f, 5f, 5f], 1 },
        { [0f, 5f, -5f, 5f], 3 },
        { [0f, 5f, 0.5f, -0.5f, 5f], 1 },
        { [0f, 5f, null, 0f, -5f], 2 },
        { [0f, 5f, -5f, null, 0f, 5f, -5f], 4 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void New_drags_and_turns_of_the_finger_count_and_small_wobbles_do_not(float?[] moves, int corrections)
    {
        var game = new GameSession(new Aerowatch.Engine.Storage.MemoryPreferenceStore());
        var player = new ScriptedDragPlayer(moves);
        game.Boot();
        game.StepUntil(() =>
        {
            player.AfterFrame(game.World.Runtime);
            return player.LevelsPlayed > 0;
        });

        Assert.Equal(corrections, player.Corrections);
    }
}
