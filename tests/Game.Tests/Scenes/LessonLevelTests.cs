using Aerowatch.Engine.Content;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// The first three shipped levels teach one thing each, so a new player meets one idea at a
/// time: a single aircraft to steer to on levels 1 and 2 with nothing else in the way, and on
/// level 3 the first block, alone.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class LessonLevelTests : ProcessStaticsTest
{
    private readonly GameWorld _world = new();

    [Theory]
    [InlineData("level-01", 0)]
    [InlineData("level-02", 0)]
    [InlineData("level-03", 1)]
    public void A_lesson_level_has_one_aircraft_and_only_the_blocks_it_teaches(string level, int blocks)
    {
        LevelCatalog.Register(_world.Runtime, new ContentCatalog(ShippedContent.Folder), 2);
        _world.LoadMain();
        var operation = _world.Runtime.Scenes.LoadAsync(level);
        _world.Step(2);
        Assert.True(operation.Scene is { IsLoaded: true }, operation.Error);
        var scene = operation.Scene;

        var aircraft = scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<EnemyBehaviour>()).ToList();
        var marked = Assert.Single(aircraft);
        Assert.True(marked.IsCallBackCall, "The one aircraft does not fire the rocket.");
        var obstacles = scene.RootObjects.SelectMany(root => Below(root.Transform)).Count(o => o.CompareTag(PlayerCollisionController.ObstacleTag));
        Assert.Equal(blocks, obstacles);
    }

    private static IEnumerable<SceneObject> Below(Transform node) => node.Children.SelectMany(Below).Prepend(node.SceneObject);
}
