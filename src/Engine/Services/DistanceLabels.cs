using System.Globalization;

namespace Aerowatch.Engine.Services;

/// <summary>
/// Distance texts ("12 m"), written into one buffer kept for reuse, so that showing a new
/// distance, or the same one again, allocates nothing.
/// </summary>
public sealed class DistanceLabels
{
    /// <summary>Distances beyond this read as <see cref="FarText"/>.</summary>
    public const int MaxMetres = 9999;

    public const string FarText = "9999+ m";

    private const string Unit = " m";

    private readonly char[] _text = new char[FarText.Length];

    /// <summary>A distance rounded to whole metres (halves away from zero); negative ones count as 0.</summary>
    public static int ToMetres(float distance) =>
        distance > 0f ? (int)MathF.Min(MathF.Round(distance, MidpointRounding.AwayFromZero), MaxMetres + 1f) : 0;

    /// <summary>The text of a distance in world units, taken as metres; valid until the next call.</summary>
    public ReadOnlySpan<char> TextOf(float distance)
    {
        var metres = ToMetres(distance);
        if (metres > MaxMetres)
        {
            return FarText;
        }

        metres.TryFormat(_text, out var digits, provider: CultureInfo.InvariantCulture);
        Unit.CopyTo(_text.AsSpan(digits));
        return _text.AsSpan(0, digits + Unit.Length);
    }
}
