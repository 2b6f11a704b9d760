namespace Aerowatch.Engine.Rendering;

/// <summary>A value drawn evenly between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a fixed value.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public RandomRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator RandomRange(float value) => new(value);

    internal float Pick(ref ParticleRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
