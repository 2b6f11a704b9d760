using Aerowatch.Engine.Rendering;

namespace Tarvic.Assistance;

public static class ColorExtensions
{
    /// <summary>
    /// An overlay laid over a colour: color × (1 − overlay alpha) × color alpha + overlay ×
    /// overlay alpha, on all four channels alike. An opaque overlay gives the overlay; a clear
    /// one gives the colour times its own alpha.
    /// </summary>
    public static Color NormalBlend(this Color color, Color overlayColor) =>
        (color * (1f - overlayColor.A) * color.A) + (overlayColor * overlayColor.A);

    /// <summary>A new array of the dictionary's values in its enumeration order.</summary>
    public static TValue[] ValuesToArray<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var values = new TValue[dictionary.Count];
        var i = 0;
        foreach (var value in dictionary.Values)
        {
            values[i++] = value;
        }

        return values;
    }
}
