using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Tarvic.Core;

/// <summary>
/// The skins the game ships: the tag catalogue (<c>skins/tags.json</c>) and the skins with
/// the skins manager's timing (<c>skins/skins.json</c>), colours written "#RRGGBB[AA]" as in
/// level files. Each skin gives every tag of the catalogue a value and no other, so its
/// entries follow the catalogue's order. A fault in either file is one error naming the
/// file and the JSON path; the game then plays with no skins, in the levels' own colours.
/// </summary>
public sealed class SkinsContent
{
    public const string TagsFile = "skins/tags.json";
    public const string SkinsFile = "skins/skins.json";

    private SkinsContent(SkinsTagManager catalogue, IReadOnlyList<Skin> skins, float lerpTime, int levelsPerSkin)
    {
        Catalogue = catalogue;
        Skins = skins;
        LerpTime = lerpTime;
        LevelsPerSkin = levelsPerSkin;
    }

    public SkinsTagManager Catalogue { get; }

    /// <summary>The skins in the order levels take them.</summary>
    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>Seconds a change of skin blends over.</summary>
    public float LerpTime { get; }

    public int LevelsPerSkin { get; }

    /// <summary>No skins, and a catalogue of the placeholders alone; a new one each time, as catalogues can be edited.</summary>
    public static SkinsContent None() => new(SkinsTagManager.WithTags([], []), [], 0f, 1);

    /// <summary>The shipped skins, or <see cref="None"/> with the fault logged as an error.</summary>
    public static SkinsContent Load(ContentCatalog content, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return Read(content);
        }
        catch (ContentException fault)
        {
            log.Error($"{fault.Message.TrimEnd('.')}. The game plays without skins, in the levels' own colours.");
            return None();
        }
    }

    /// <summary>The shipped skins.</summary>
    /// <exception cref="ContentException">Either file is missing, malformed or inconsistent; the message names the file and the JSON path.</exception>
    public static SkinsContent Read(ContentCatalog content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var tags = content.ReadJson<SkinTagsFile>(TagsFile, LevelJson.Options);
        if (ContentRules.FindFault(tags) is { } tagsFault)
        {
            throw content.FaultAt(TagsFile, tagsFault);
        }

        CheckNames(content, tags);
        var catalogue = SkinsTagManager.WithTags(tags.Colors, tags.Gradients);
        var file = content.ReadJson<SkinsFile>(SkinsFile, LevelJson.Options);
        if (ContentRules.FindFault(file) is { } skinsFault)
        {
            throw content.FaultAt(SkinsFile, skinsFault);
        }

        var skins = new List<Skin>(file.Skins.Count);
        for (var i = 0; i < file.Skins.Count; i++)
        {
            skins.Add(SkinReader.Build(content, file.Skins[i], catalogue, $"$.skins[{i}]", skins));
        }

        return new SkinsContent(catalogue, skins, file.LerpTime, file.LevelsPerSkin);
    }

    /// <summary>
    /// Every name is a word other than the placeholder's, and no two tags share an id: lookups
    /// go by id, so the same name twice, or two names that hash alike, would read each other's values.
    /// </summary>
    private static void CheckNames(ContentCatalog content, SkinTagsFile tags)
    {
        var seen = new Dictionary<int, string>();
        Check(tags.Colors, "colors");
        Check(tags.Gradients, "gradients");

        void Check(IReadOnlyList<string> names, string list)
        {
            for (var i = 0; i < names.Count; i++)
            {
                var name = names[i];
                var path = $"$.{list}[{i}]";
                if (string.IsNullOrWhiteSpace(name) || name == SkinTag.NOT_SET_SKIN_TAG_NAME)
                {
                    throw content.FaultAt(TagsFile, new ContentFault(
                        path,
                        $"a tag's name is a word such as \"Sky\", and not \"{SkinTag.NOT_SET_SKIN_TAG_NAME}\", which stands for no tag; found \"{name}\""));
                }

                var id = SkinTag.HashName(name);
                if (seen.TryGetValue(id, out var earlier))
                {
                    throw content.FaultAt(TagsFile, new ContentFault(path, earlier == name
                        ? $"the tag \"{name}\" is listed twice; each tag is listed once, as a colour or as a gradient"
                        : $"the tags \"{earlier}\" and \"{name}\" share the id {id}; one of them needs another name"));
                }

                seen.Add(id, name);
            }
        }
    }
}
