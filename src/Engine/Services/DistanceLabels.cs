using System.Globalization;

namespace Aerowatch.Engine.Services;

/// <summary>
/// Distance texts ("12 m"), one string per whole metre, made the first time that distance is
/// shown and kept, so that redrawing them allocates nothing.
/// </summary>
public sealed class DistanceLabels
{
    /// <summary>Distances beyond this read as <see cref="FarText"/>.</summary>
    public const int MaxMetres = 9999;

    public const string FarText = "9999+ m";

    private string?[] _texts = new string?[128];

    /// <summary>A distance rounded to whole metres (halves away from zero); negative ones count as 0.</summary>
    public static int ToMetres(float distance) =>
        distance > 0f ? (int)MathF.Min(MathF.Round(distance, MidpointRounding.AwayFromZero), MaxMetres + 1f) : 0;

    /// <summary>The text of a distance in world units, taken as metres.</summary>
    public string TextOf(float distance)
    {
        var metres = ToMetres(distance);
        if (metres > MaxMetres)
        {
            return FarText;
        }

        if (metres >= _texts.Length)
        {
            Array.Resize(ref _texts, Math.Min(Math.Max(metres + 1, _texts.Length * 2), MaxMetres + 1));
        }

        return _texts[metres] ??= metres.ToString(CultureInfo.InvariantCulture) + " m";
    }
}
