using System.Numerics;
using Aerowatch.Engine.Randomness;
using GOAP;

/// <summary>A box of 2D vectors between two corners.</summary>
[Serializable]
public sealed class RangeVector2 : RangeVector<Vector2>
{
    public RangeVector2()
    {
    }

    public RangeVector2(Vector2 min, Vector2 max)
        : base(min, max)
    {
    }

    /// <summary>x, then y, each drawn between its ends, both included.</summary>
    public override Vector2 GetRandom(SharedRandom random) => BoxDraw.Between(random, Min, Max);

    public override Vector2 GetRandomPointOnLine(SharedRandom random)
    {
        var t = DrawFraction(random);
        return Min + ((Max - Min) * t);
    }
}
