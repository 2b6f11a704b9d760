using System.Numerics;
using Aerowatch.Engine.Content;

namespace Tarvic.Authoring;

/// <summary>
/// A path of the level under edit: its control points as the file gives them (an obstacle's
/// relative to the obstacle, at <see cref="Origin"/>), its marked point, and the follower in the
/// scene that flies it, kept in step with every change.
/// </summary>
public sealed class EditedPath
{
    private readonly List<Vector3> _points;

    /// <param name="label">How the status line names the path.</param>
    /// <param name="entry">The object in the file whose path this is.</param>
    /// <param name="points">The points as the file gives them.</param>
    /// <param name="count">The fewest and the most points the level rules allow the path.</param>
    /// <param name="marked">The index of the aircraft's marked point.</param>
    /// <param name="scene">The follower that flies the path.</param>
    /// <param name="origin">Where the points are given from.</param>
    public EditedPath(string label, LevelEntry entry, IReadOnlyList<Vector3> points, ContentCountAttribute count, int? marked, ScenePath scene, Vector3 origin = default)
    {
        ArgumentNullException.ThrowIfNull(count);
        MinimumCount = count.Min;
        MaximumCount = count.Max;
        Origin = origin;
        Label = label;
        Entry = entry;
        _points = [.. points];
        Marked = marked;
        Scene = scene;
    }

    /// <summary>How the status line names it: "the rocket's path", "aircraft 1's path".</summary>
    public string Label { get; }

    /// <summary>The object in the file whose <c>path</c> (and <c>segment</c>) this is.</summary>
    public LevelEntry Entry { get; }

    public IReadOnlyList<Vector3> Points => _points;

    public int MinimumCount { get; }

    public int MaximumCount { get; }

    /// <summary>The index of the aircraft's marked point; none on other paths.</summary>
    public int? Marked { get; private set; }

    /// <summary>Where the points are given from: an obstacle's position, else the world's origin.</summary>
    public Vector3 Origin { get; private set; }

    public ScenePath Scene { get; }

    /// <summary>Whether anything of it changed since the level was loaded, so a save writes it.</summary>
    public bool Edited { get; private set; }

    public int Count => _points.Count;

    public Vector3 WorldPoint(int index) => Origin + _points[index];

    public void MoveOrigin(Vector3 origin)
    {
        Origin = origin;
        Scene.Show(this);
    }

    /// <summary>Puts point <paramref name="index"/> at <paramref name="point"/> (as the file gives it) unless that lands it on a neighbour.</summary>
    public bool TrySet(int index, Vector3 point)
    {
        if ((index > 0 && TooClose(_points[index - 1], point)) || (index + 1 < _points.Count && TooClose(_points[index + 1], point)))
        {
            return false;
        }

        _points[index] = point;
        Edited = true;
        Scene.Show(this);
        return true;
    }

    public void Insert(int index, Vector3 point)
    {
        _points.Insert(index, point);
        if (Marked >= index)
        {
            Marked++;
        }

        Edited = true;
        Scene.Inserted(this, index);
    }

    public void RemoveAt(int index)
    {
        _points.RemoveAt(index);
        if (Marked > index)
        {
            Marked--;
        }

        Edited = true;
        Scene.Removed(this, index);
    }

    /// <summary>Whether two points are too close to follow each other on a path.</summary>
    public static bool TooClose(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < LevelRules.MinPointSpacing;
}
