using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>A piece bound to numbers: a candidate at <see cref="From"/> and, with a non-zero <see cref="Repeat"/>, every period after it.</summary>
[Serializable]
public struct SpecialPiece
{
    public SceneObject Template;
    public int From;
    public int Repeat;

    public SpecialPiece(SceneObject template, int from, int repeat)
    {
        Template = template;
        From = from;
        Repeat = repeat;
    }

    /// <summary>Whether this piece is a candidate at <paramref name="number"/> (a level or piece number).</summary>
    public readonly bool AppliesAt(int number)
    {
        var sinceFrom = number - From;
        return sinceFrom >= 0 && (sinceFrom == 0 || (Repeat != 0 && sinceFrom % Repeat == 0));
    }
}
