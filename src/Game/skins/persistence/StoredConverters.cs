/*
 * Turns skin tags, colours and sprite references into the JSON objects of the preference store and
 * back, for the options that SkinText builds. Each Read starts on the object's opening brace,
 * takes one member at a time through StoredJson.NextMember into locals, and builds its value at
 * the closing brace, so the order of members in the text does not matter. The reader must be left
 * on that closing brace, or the serializer rejects the read. A value of the wrong kind throws a
 * JsonException, which SkinsSerializeManager logs before keeping the skins it had.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Aerowatch.Engine.Rendering;

namespace Tarvic.Core;

/// <summary>A tag as {"name", "id", "skinTagType"}; the id is read back as stored, never recomputed.</summary>
internal sealed class StoredSkinTagConverter : JsonConverter<SkinTag>
{
    public override SkinTag Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        StoredJson.ExpectObject(ref reader, "A skin tag");
        string? name = null;
        var id = 0;
        var type = 0;
        // The loop keeps no record of the members it has met, so a repeated name overwrites the
        // earlier value.
        while (StoredJson.NextMember(ref reader, out var member))
        {
            switch (member)
            {
                case "name": name = StoredJson.ReadString(ref reader, "A tag's name"); break;
                case "id": id = StoredJson.ReadInt(ref reader, "A tag's id"); break;
                case "skinTagType": type = StoredJson.ReadInt(ref reader, "A tag's type"); break;
                // The reader stands on the unknown member's value here; Skip passes over a whole
                // nested object or array, so the next NextMember finds a member of this object and
                // not one from inside that value.
                default: reader.Skip(); break;
            }
        }

        return SkinTag.Restore(name, id, (SkinTag.SkinTagType)type);
    }

    public override void Write(Utf8JsonWriter writer, SkinTag value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("name", value.Name);
        writer.WriteNumber("id", value.Id);
        // The type is stored as its number, so renaming an enum member leaves stored skins
        // readable, while renumbering one changes what they mean.
        writer.WriteNumber("skinTagType", (int)value.TagType);
        writer.WriteEndObject();
    }
}

/// <summary>A colour as {"r", "g", "b", "a"}; a channel the text lacks reads as 0.</summary>
internal sealed class StoredColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// StoredGradientConverter also calls this for the colour of a colour key, so a change of form
    /// here changes stored gradients too. For example, {"r": 1, "g": 0.5} gives (1, 0.5, 0, 0).
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        StoredJson.ExpectObject(ref reader, "A colour");
        float r = 0f, g = 0f, b = 0f, a = 0f;
        while (StoredJson.NextMember(ref reader, out var member))
        {
            switch (member)
            {
                case "r": r = StoredJson.ReadFloat(ref reader, "A colour's red"); break;
                case "g": g = StoredJson.ReadFloat(ref reader, "A colour's green"); break;
                case "b": b = StoredJson.ReadFloat(ref reader, "A colour's blue"); break;
                case "a": a = StoredJson.ReadFloat(ref reader, "A colour's alpha"); break;
                default: reader.Skip(); break;
            }
        }

        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        StoredJson.WriteFloat(writer, "r", value.R);
        StoredJson.WriteFloat(writer, "g", value.G);
        StoredJson.WriteFloat(writer, "b", value.B);
        StoredJson.WriteFloat(writer, "a", value.A);
        writer.WriteEndObject();
    }
}

/// <summary>A sprite reference as {"name", "width", "height", "border": {"x", "y", "z", "w"}}.</summary>
internal sealed class StoredSpriteConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        StoredJson.ExpectObject(ref reader, "A sprite");
        var name = "";
        int width = 0, height = 0;
        var border = Vector4.Zero;
        while (StoredJson.NextMember(ref reader, out var member))
        {
            switch (member)
            {
                // A null name and a missing one both become the empty string, unlike a tag's name,
                // which is passed on as null.
                case "name": name = StoredJson.ReadString(ref reader, "A sprite's name") ?? ""; break;
                case "width": width = StoredJson.ReadInt(ref reader, "A sprite's width"); break;
                case "height": height = StoredJson.ReadInt(ref reader, "A sprite's height"); break;
                // ReadBorder stops on the border's own closing brace; the next NextMember reads
                // past it, so this loop does not mistake it for the sprite's end.
                case "border": border = ReadBorder(ref reader); break;
                default: reader.Skip(); break;
            }
        }

        return new Sprite(name, width, height, border);
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("name", value.Name);
        writer.WriteNumber("width", value.Width);
        writer.WriteNumber("height", value.Height);
        writer.WriteStartObject("border");
        StoredJson.WriteFloat(writer, "x", value.Border.X);
        StoredJson.WriteFloat(writer, "y", value.Border.Y);
        StoredJson.WriteFloat(writer, "z", value.Border.Z);
        StoredJson.WriteFloat(writer, "w", value.Border.W);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Components the text lacks stay 0: {"x": 4, "w": 2} gives (4, 0, 0, 2).
    /// </summary>
    private static Vector4 ReadBorder(ref Utf8JsonReader reader)
    {
        StoredJson.ExpectObject(ref reader, "A sprite's border");
        var border = Vector4.Zero;
        while (StoredJson.NextMember(ref reader, out var member))
        {
            switch (member)
            {
                case "x": border.X = StoredJson.ReadFloat(ref reader, "A border width"); break;
                case "y": border.Y = StoredJson.ReadFloat(ref reader, "A border width"); break;
                case "z": border.Z = StoredJson.ReadFloat(ref reader, "A border width"); break;
                case "w": border.W = StoredJson.ReadFloat(ref reader, "A border width"); break;
                default: reader.Skip(); break;
            }
        }

        return border;
    }
}
