using System.Globalization;

namespace Tarvic.Core;

/// <summary>
/// The texts "0%" to "100%", made with their owner rather than on a first result, so that a
/// counting percentage makes no string per frame.
/// </summary>
internal sealed class PercentageTexts
{
    private readonly string[] _texts = Make();

    /// <summary>"{percent}%"; a share outside 0..100 is formatted on demand.</summary>
    public string Of(int percent) =>
        (uint)percent < (uint)_texts.Length ? _texts[percent] : string.Create(CultureInfo.InvariantCulture, $"{percent}%");

    private static string[] Make()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = string.Create(CultureInfo.InvariantCulture, $"{i}%");
        }

        return texts;
    }
}
