using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Authoring;

/// <summary>An obstacle of the level under edit: where the file puts it, its bounds, its object in the scene and the path it moves on, if any.</summary>
public sealed class EditedObstacle
{
    public EditedObstacle(int index, LevelObstacle obstacle, Transform transform, EditedPath? path)
    {
        Label = $"obstacle {index}";
        Entry = new LevelEntry(LevelEntry.Obstacles, index);
        Position = obstacle.Position;
        Size = obstacle.Size;
        Transform = transform;
        Path = path;
    }

    public string Label { get; }

    public LevelEntry Entry { get; }

    /// <summary>Its position as the file gives it: where it stands, or where its path's points are given from.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 Size { get; }

    /// <summary>Its object in the scene, which a moving obstacle carries along its path.</summary>
    public Transform Transform { get; }

    public EditedPath? Path { get; }

    public bool Edited { get; private set; }

    public void MoveTo(Vector3 position)
    {
        Position = position;
        Edited = true;
        if (Path is not null)
        {
            Path.MoveOrigin(position);
        }
        else if (!Transform.SceneObject.IsDestroyed)
        {
            Transform.Position = position;
        }
    }
}
