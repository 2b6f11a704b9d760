using Aerowatch.Engine.Randomness;
using Tarvic.Assistance;

namespace GOAP;

/// <summary>
/// An integer that is a constant or a draw from <see cref="ConstantMin"/> up to but excluding
/// <see cref="ConstantMax"/>. The current value starts at zero and changes only through
/// <see cref="GenerateValue()"/> and <see cref="SetValue"/>. A value type: a copy generates on its own.
/// </summary>
[Serializable]
public struct IntGenerative : IGenerativeVariable<int>
{
    public DisplayMode Mode;

    public int value;

    public int Constant;

    public int ConstantMax;

    public int ConstantMin;

    public IntGenerative(int constant)
    {
        Mode = DisplayMode.Constant;
        Constant = constant;
    }

    public IntGenerative(int min, int max)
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
    public static implicit operator int(IntGenerative generative) => generative.value;

    /// <summary>The current value: the last one generated or set.</summary>
    public readonly int GetValue() => value;

    public void SetValue(int newValue) => value = newValue;

    public int GenerateValue() => GenerateValue(ProcessRandom.Generator);

    /// <summary>As <see cref="GenerateValue()"/>, drawing from <paramref name="random"/>; the minimum when the maximum is not above it.</summary>
    public int GenerateValue(SharedRandom random)
    {
        var mode = (GenerativeMode)Mode;
        value = GenerativeRule.Generate(mode, value, Constant, ConstantMin, ConstantMax, random, static (source, min, max) => source.Range(min, max));
        return value;
    }

    public readonly int GetMaxValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMax);

    public readonly int GetMinValue() => GenerativeRule.Bound((GenerativeMode)Mode, Constant, ConstantMin);
}
