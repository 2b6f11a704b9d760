using System.Reflection;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;

namespace Tarvic.Authoring;

/// <summary>
/// What the editor can change in a level scene: the rocket's path, each aircraft's path with its
/// marked point, each obstacle and its path, tied to the objects the scene built from them; and
/// the file the level came from, which a generated level has none of.
/// </summary>
public sealed class EditedLevel
{
    private EditedLevel(LevelSource? source, LevelZone target)
    {
        Source = source;
        Target = target;
    }

    public LevelSource? Source { get; }

    /// <summary>The finish's target zone, where an aircraft arriving loses the level.</summary>
    public LevelZone Target { get; }

    /// <summary>The rocket's path first, then the aircraft's, then the moving obstacles'.</summary>
    public List<EditedPath> Paths { get; } = [];

    public List<EditedObstacle> Obstacles { get; } = [];

    /// <summary>Ties <paramref name="level"/> to the objects that <see cref="LevelSceneBuilder"/> made of it in <paramref name="scene"/>.</summary>
    public static EditedLevel From(Scene scene, LevelFile level, LevelSource? source)
    {
        var edited = new EditedLevel(source, level.Finish.Target);
        var aircraft = new List<SplineFollower>(level.Aircraft.Count);
        SplineFollower? rocket = null;
        Transform? launcher = null;
        Transform? obstacles = null;
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponent<PlayerComponents>() is not null)
            {
                rocket = root.GetComponent<SplineFollower>();
                launcher = root.GetComponent<PlayerStartLevelController>()?.Launcher;
            }
            else if (root.GetComponent<EnemyBehaviour>() is not null && root.GetComponent<SplineFollower>() is { } follower)
            {
                aircraft.Add(follower);
            }
            else if (root.Name == "Obstacles")
            {
                obstacles = root.Transform;
            }
        }

        if (rocket is null || aircraft.Count != level.Aircraft.Count || obstacles?.ChildCount != level.Obstacles.Count)
        {
            throw new InvalidOperationException("The level scene lacks the rocket, an aircraft or an obstacle its file describes.");
        }

        edited.Paths.Add(new EditedPath("the rocket's path", new LevelEntry(LevelEntry.Rocket), level.Rocket.Path, PathCount<LevelRocket>(), null, new ScenePath(rocket, launcher: launcher)));
        for (var i = 0; i < level.Aircraft.Count; i++)
        {
            var file = level.Aircraft[i];
            edited.Paths.Add(new EditedPath($"aircraft {i}'s path", new LevelEntry(LevelEntry.Aircraft, i), file.Path, PathCount<LevelAircraft>(), file.Segment, new ScenePath(aircraft[i])));
        }

        for (var i = 0; i < level.Obstacles.Count; i++)
        {
            var file = level.Obstacles[i];
            var transform = obstacles.GetChild(i);
            EditedPath? path = null;
            if (file.Path is { } points && transform.SceneObject.GetComponent<SplineFollower>() is { } follower)
            {
                path = new EditedPath($"obstacle {i}'s path", new LevelEntry(LevelEntry.Obstacles, i), points, PathCount<LevelObstacle>(), null, new ScenePath(follower, keepsTurn: true), file.Position);
                edited.Paths.Add(path);
            }

            edited.Obstacles.Add(new EditedObstacle(i, file, transform, path));
        }

        return edited;
    }

    /// <summary>The count of points the level rules hold the path of a <typeparamref name="T"/> to.</summary>
    private static ContentCountAttribute PathCount<T>() =>
        typeof(T).GetProperty(nameof(LevelRocket.Path))!.GetCustomAttribute<ContentCountAttribute>()!;
}
