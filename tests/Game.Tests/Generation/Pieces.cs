using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Generation;

/// <summary>Tiny piece templates: detached objects with their joining points as named children.</summary>
internal static class Pieces
{
    /// <summary>How far behind its pivot a straight piece begins.</summary>
    public const float StartBehindPivot = 2f;

    /// <summary>
    /// A straight piece along +z, <paramref name="length"/> long: a " Start " child 2 behind the
    /// pivot and an "END" child ahead of it, so that pivot, beginning and ending all differ.
    /// </summary>
    public static SceneObject Straight(string name, float length = 10f, Vector3? at = null)
    {
        var piece = new SceneObject(name);
        piece.Transform.Position = at ?? Vector3.Zero;
        new SceneObject(" Start ", piece.Transform).Transform.LocalPosition = new Vector3(0f, 0f, -StartBehindPivot);
        new SceneObject("END", piece.Transform).Transform.LocalPosition = new Vector3(0f, 0f, length - StartBehindPivot);
        return piece;
    }

    /// <summary>A piece without marked points: pivot, beginning and ending coincide.</summary>
    public static SceneObject Point(string name) => new(name);

    public static SceneObject[] Named(params string[] names) => [.. names.Select(n => Straight(n))];

    public static Vector3 BeginningOf(SceneObject copy) => Child(copy, "start").Position;

    public static Vector3 EndingOf(SceneObject copy) => Child(copy, "end").Position;

    /// <summary>The template a copy was made from, by name.</summary>
    public static string NameOf(SceneObject? piece) => piece?.Name ?? "none";

    private static Transform Child(SceneObject copy, string name) =>
        copy.Transform.Children.First(c => c.SceneObject.Name.Trim().Equals(name, StringComparison.OrdinalIgnoreCase));
}
