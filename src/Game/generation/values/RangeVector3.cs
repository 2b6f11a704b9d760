using System.Numerics;
using Aerowatch.Engine.Randomness;
using GOAP;

/// <summary>A box of 3D vectors between two corners.</summary>
[Serializable]
public sealed class RangeVector3 : RangeVector<Vector3>
{
    public RangeVector3()
    {
    }

    public RangeVector3(Vector3 min, Vector3 max)
        : base(min, max)
    {
    }

    /// <summary>x, then y, then z, each drawn between its ends, both included.</summary>
    public override Vector3 GetRandom(SharedRandom random) => BoxDraw.Between(random, Min, Max);

    public override Vector3 GetRandomPointOnLine(SharedRandom random)
    {
        var t = DrawFraction(random);
        return Min + ((Max - Min) * t);
    }
}
