using System.Globalization;

namespace Tarvic.Core;

/// <summary>The texts "0%" to "100%", made once, so that a counting percentage makes no string per frame.</summary>
internal static class PercentageTexts
{
    private static readonly string[] Texts = Make();

    /// <summary>"{percent}%"; a share outside 0..100 is formatted on demand.</summary>
    public static string Of(int percent) =>
        (uint)percent < (uint)Texts.Length ? Texts[percent] : string.Create(CultureInfo.InvariantCulture, $"{percent}%");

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
