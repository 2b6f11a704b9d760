using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Game.Tests.Fixtures;
using Aerowatch.Game.Tests.Gameplay.Rocket;

namespace Aerowatch.Game.Tests.Gameplay.Obstacles;

/// <summary>An obstacle with a path: still until the level starts, then round its path again and again, keeping its own turn.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class MovingObstacleTests : ProcessStaticsTest
{
    // Far ahead and high, so the rocket never meets it while it is watched.
    private static readonly Vector3 Origin = new(0f, 30f, 200f);

    private static readonly LevelObstacle Shuttle = new()
    {
        Shape = LevelShape.Box,
        Position = Origin,
        Rotation = new Vector3(0f, 30f, 0f),
        Color = new Color(1f, 0.5f, 0f),
        Path = [Vector3.Zero, new Vector3(4f, 0f, 0f), Vector3.Zero],
        Speed = 4f,
    };

    [Fact]
    public void It_waits_on_its_first_point_until_the_level_starts()
    {
        var level = new PlayableLevel(obstacles: [Shuttle]);
        var obstacle = ObstacleOf(level);

        level.Seconds(1f);

        Assert.Equal(Origin, obstacle.Position);
    }

    [Fact]
    public void Once_started_it_goes_out_along_its_path_and_comes_round_to_its_first_point_again_in_its_own_turn()
    {
        var level = new PlayableLevel(obstacles: [Shuttle]);
        var obstacle = ObstacleOf(level);
        var turn = obstacle.Rotation;
        level.Levels.StartLevel();

        // A round is about 8 units at 4 per second: six seconds see it out and back at least twice.
        var rounds = 0;
        var outward = false;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            level.World.Step();
            var offset = obstacle.Position - Origin;
            Assert.True(MathF.Abs(offset.Y) < 0.01f && MathF.Abs(offset.Z) < 0.5f, $"Off its path at {offset}.");
            Assert.True(Quaternion.Dot(turn, obstacle.Rotation) > 0.9999f, $"Turned to {obstacle.Rotation} at frame {frame}.");
            if (offset.X > 3.5f)
            {
                outward = true;
            }
            else if (outward && offset.X < 0.5f)
            {
                outward = false;
                rounds++;
            }
        }

        Assert.True(rounds >= 2, $"It came round {rounds} times in six seconds.");
    }

    private static Aerowatch.Engine.Scenes.Transform ObstacleOf(PlayableLevel level) =>
        level.World.Runtime.FindFirst<MovingObstacle>()!.Transform;
}
