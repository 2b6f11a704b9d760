using Aerowatch.Engine.Content;
using Aerowatch.Engine.Rendering;
using static ContentLimits;

/// <summary>The tag catalogue's file: the names of the colour and gradient tags, in the order skins hold them.</summary>
internal sealed record SkinTagsFile(
    [property: ContentCount(0, MaxSkinTags)] IReadOnlyList<string> Colors,
    [property: ContentCount(0, MaxSkinTags)] IReadOnlyList<string> Gradients);

/// <summary>The skins file: the blend time, the levels per skin and the skins in level order.</summary>
internal sealed record SkinsFile(
    [property: ContentRange(0, MaxDelay)] float LerpTime,
    [property: ContentRange(1, MaxLevelsPerSkin)] int LevelsPerSkin,
    [property: ContentCount(0, MaxSkins)] IReadOnlyList<SkinFile> Skins);

/// <summary>One skin: a colour for every colour tag, and for every gradient tag its colours spread evenly from 0 to 1.</summary>
internal sealed record SkinFile(
    string Name,
    IReadOnlyDictionary<string, Color> Colors,
    IReadOnlyDictionary<string, IReadOnlyList<Color>> Gradients);
