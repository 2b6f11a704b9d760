using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

namespace GOAP;

/// <summary>
/// A float that is a constant or a draw between two constants (both ends included). The current
/// value starts at zero and changes only through <see cref="GenerateValue()"/> and <see cref="SetValue"/>.
/// A value type: a copy generates on its own.
/// </summary>
[Serializable]
public struct FloatGenerative : IGenerativeVariable<float>
{
    public float value;

    public DisplayMode Mode;

    public float Constant;

    public float ConstantMax;

    public float ConstantMin;

    public FloatGenerative(float constant)
    {
        Mode = DisplayMode.Constant;
        Constant = constant;
    }

    public FloatGenerative(float min, float max)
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
    public static implicit operator float(FloatGenerative generative) => generative.value;

    public void SetValue(float newValue) => value = newValue;

    public float GenerateValue() => GenerateValue(ProcessRandom.Generator);

    /// <summary>As <see cref="GenerateValue()"/>, drawing from <paramref name="random"/>.</summary>
    public float GenerateValue(SharedRandom random)
    {
        var mode = (GenerativeMode)Mode;
        value = GenerativeRule.Generate(mode, value, Constant, ConstantMin, ConstantMax, random, static (source, min, max) => source.Range(min, max));
        return value;
    }

    public readonly float GetMaxValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMax);

    public readonly float GetMinValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMin);
}
