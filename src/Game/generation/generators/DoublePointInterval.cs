using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// How a piece joins its neighbours: its pivot (the node that is moved), its beginning (which
/// lands on the previous piece's ending) and its ending. Without marked points both coincide
/// with the pivot.
/// </summary>
[Serializable]
public sealed class DoublePointInterval
{
    public const string DEFAULT_BEGINNING_POINT_NAME = "Beginning";
    public const string DEFAULT_BEGINNING_POINT_NAME_LOWERCASE = "beginning";
    public const string DEFAULT_BEGINNING_POINT_NAME_LOWERCASE_ALTERNATIVE = "start";
    public const string DEFAULT_ENDING_POINT_NAME = "Ending";
    public const string DEFAULT_ENDING_POINT_NAME_LOWERCASE = "ending";
    public const string DEFAULT_ENDING_POINT_NAME_LOWERCASE_ALTERNATIVE = "end";

    public Transform? Pivot;
    public Transform? Beginning;
    public Transform? Ending;

    /// <summary>An interval without a pivot, to be filled in the scene.</summary>
    public DoublePointInterval()
    {
    }

    /// <summary>An interval of <paramref name="pivot"/>, its points found among the pivot's children.</summary>
    public DoublePointInterval(Transform pivot)
    {
        Pivot = pivot;
        Initialize();
    }

    public DoublePointInterval(Transform pivot, Transform beginning, Transform ending)
    {
        Pivot = pivot;
        Beginning = beginning;
        Ending = ending;
    }

    /// <summary>Pivot position minus beginning position: the offset that puts the beginning on an anchor.</summary>
    public Vector3 VectorFromBeginningToPivot => PivotNode.Position - BeginningNode.Position;

    public Vector3 VectorFromPivotToEnding => EndingNode.Position - PivotNode.Position;

    /// <summary>The straight distance from beginning to ending.</summary>
    public float Distance => (EndingNode.Position - BeginningNode.Position).Length();

    private Transform PivotNode => Pivot ?? throw Unset(nameof(Pivot));

    private Transform BeginningNode => Beginning ?? throw Unset(nameof(Beginning));

    private Transform EndingNode => Ending ?? throw Unset(nameof(Ending));

    /// <summary>
    /// Finds the beginning and ending among the pivot's direct children by name, trimmed and in
    /// any case: "beginning" or "start", "ending" or "end"; a later match replaces an earlier one.
    /// A point still missing afterwards is the pivot itself. Does nothing without a pivot or
    /// when both points are set.
    /// </summary>
    public void Initialize()
    {
        if (Pivot is null || (Beginning is not null && Ending is not null))
        {
            return;
        }

        var children = Pivot.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var name = child.SceneObject.Name.Trim();
            if (IsOneOf(name, DEFAULT_BEGINNING_POINT_NAME_LOWERCASE, DEFAULT_BEGINNING_POINT_NAME_LOWERCASE_ALTERNATIVE))
            {
                Beginning = child;
            }
            else if (IsOneOf(name, DEFAULT_ENDING_POINT_NAME_LOWERCASE, DEFAULT_ENDING_POINT_NAME_LOWERCASE_ALTERNATIVE))
            {
                Ending = child;
            }
        }

        Beginning ??= Pivot;
        Ending ??= Pivot;
    }

    private static bool IsOneOf(string name, string first, string second) =>
        name.Equals(first, StringComparison.OrdinalIgnoreCase) || name.Equals(second, StringComparison.OrdinalIgnoreCase);

    private static InvalidOperationException Unset(string point) =>
        new($"The double-point interval has no {point} node set.");
}
