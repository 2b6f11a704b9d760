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
        ArgumentNullException.ThrowIfNull(random);
        if (Mode == DisplayMode.Constant)
        {
            value = Constant;
        }
        else if (Mode == DisplayMode.RandomBetweenTwoConstants)
        {
            var x = random.Range(ConstantMin.X, ConstantMax.X);
            var y = random.Range(ConstantMin.Y, ConstantMax.Y);
            var z = random.Range(ConstantMin.Z, ConstantMax.Z);
            value = new Vector3(x, y, z);
        }

        return value;
    }

    public Vector3 GetMaxValue() => Mode switch
    {
        DisplayMode.Constant => Constant,
        DisplayMode.RandomBetweenTwoConstants => ConstantMax,
        _ => Vector3.Zero,
    };

    public Vector3 GetMinValue() => Mode switch
    {
        DisplayMode.Constant => Constant,
        DisplayMode.RandomBetweenTwoConstants => ConstantMin,
        _ => Vector3.Zero,
    };
}
