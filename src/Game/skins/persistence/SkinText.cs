using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvic.Core;

/// <summary>
/// The text form of a skin in the preference store: one JSON object with the members
/// "Colors", "Gradients" and "Sprites", each an array of entries with "SkinTag" ({"name",
/// "id", "skinTagType"}) and its value. Tags keep their stored ids. Reading is lenient about
/// members it does not know and those it lacks (they leave the skin's lists as they are),
/// strict about the syntax and the kind of every value it knows.
/// </summary>
internal static class SkinText
{
    private static readonly JsonSerializerOptions Options = MakeOptions();

    public static string Write(Skin skin) =>
        JsonSerializer.Serialize(new StoredSkin { Colors = skin.Colors, Gradients = skin.Gradients, Sprites = skin.Sprites }, Options);

    /// <summary>Replaces each list of <paramref name="skin"/> that the text holds.</summary>
    /// <exception cref="JsonException">The text is not a stored skin; the skin is left as it was.</exception>
    public static void Overwrite(Skin skin, string text)
    {
        var stored = JsonSerializer.Deserialize<StoredSkin>(text, Options)
            ?? throw new JsonException("The text holds null where a skin is expected.", "$", 0, 0);
        skin.Colors = stored.Colors ?? skin.Colors;
        skin.Gradients = stored.Gradients ?? skin.Gradients;
        skin.Sprites = stored.Sprites ?? skin.Sprites;
    }

    private static JsonSerializerOptions MakeOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            AllowDuplicateProperties = false,
        };
        options.Converters.Add(new StoredSkinTagConverter());
        options.Converters.Add(new StoredColorConverter());
        options.Converters.Add(new StoredGradientConverter());
        options.Converters.Add(new StoredSpriteConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed class StoredSkin
    {
        public List<SkinColor>? Colors { get; set; }

        public List<SkinGradient>? Gradients { get; set; }

        public List<SkinSprite>? Sprites { get; set; }
    }
}
