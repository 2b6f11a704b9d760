/// <summary>
/// How hard a generated level is, from how far past the hand-made levels it lies: it rises fast
/// at first and levels off, t = 1 - e^(-n / 30) for the n-th generated level (n from 1).
/// </summary>
public sealed record GeneratedLevelDifficulty(int Aircraft, float SpeedScale, int Obstacles, float MinGap)
{
    /// <summary>Generated levels over which most of the rise happens.</summary>
    public const float RiseLevels = 30f;

    public static GeneratedLevelDifficulty For(int generatedIndex)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(generatedIndex, 1);
        var t = 1f - MathF.Exp(-generatedIndex / RiseLevels);
        return new GeneratedLevelDifficulty(
            Aircraft: 2 + (int)MathF.Round(2f * t),
            SpeedScale: 1f + (0.15f * t),
            Obstacles: 2 + (int)MathF.Round(2f * t),
            MinGap: 12f - (4f * t));
    }
}
