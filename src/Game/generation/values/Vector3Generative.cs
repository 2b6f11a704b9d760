using System.Numerics;
using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

namespace GOAP;

/// <summary>
/// A 3D vector that is a constant or a draw per component (x, y, z, both ends included) between
/// two constant corners. The current value starts at zero and changes only through
/// <see cref="GenerateValue()"/> and <see cref="SetValue"/>.
/// </summary>
[Serializable]
public sealed class Vector3Generative : IGenerativeVariable<Vector3>
{
    public DisplayMode Mode;

    public Vector3 value;

    public Vector3 Constant;

    public Vector3 ConstantMax;

    public Vector3 ConstantMin;

    /// <summary>A constant zero, as a new asset field starts.</summary>
    public Vector3Generative()
    {
    }

    public Vector3Generative(Vector3 constant)
    {
        Mode = DisplayMode.Constant;
        Constant = constant;
    }

    public Vector3Generative(Vector3 min, Vector3 max)
    {
        Mode = DisplayMode.RandomBetweenTwoConstants;
        ConstantMin = min;
        ConstantMax = max;
    }

    public enum DisplayMode
    {
        Constant = 0,
        RandomBetweenTwoConstants = 1,
    }

    /// <summary>The current value: the last one generated or set.</summary>
    public static implicit operator Vector3(Vector3Generative generative)
    {
        ArgumentNullException.ThrowIfNull(generative);
        return generative.value;
    }

    public void SetValue(Vector3 newValue) => value = newValue;

    public Vector3 GenerateValue() => GenerateValue(ProcessRandom.Generator);

    /// <summary>As <see cref="GenerateValue()"/>, drawing from <paramref name="random"/>.</summary>
    public Vector3 GenerateValue(SharedRandom random)
    {
        var mode = (GenerativeMode)Mode;
        value = GenerativeRule.Generate(mode, value, Constant, ConstantMin, ConstantMax, random, BoxDraw.Between);
        return value;
    }

    public Vector3 GetMaxValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMax);

    public Vector3 GetMinValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMin);
}
