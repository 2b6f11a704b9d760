using System.Text.Json;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;

/// <summary>
/// The rocket looks the shop sells (<c>shop/rocket-looks.json</c>), in the order it lists them.
/// The first look is free, so every player owns one to wear. Ids are stored in the save, so they
/// are words of letters, digits and hyphens that no two looks share. A fault in the file is one
/// error naming the file and the JSON path; the shop then offers <see cref="RocketLook.Classic"/> alone.
/// </summary>
public sealed class RocketLooksContent
{
    public const string File = "shop/rocket-looks.json";

    public const int MaxNameLength = 14;

    private static readonly string PatternNames = string.Join(", ", Enum.GetNames<RocketPattern>().Select(JsonNamingPolicy.CamelCase.ConvertName));

    private RocketLooksContent(IReadOnlyList<RocketLook> looks) => Looks = looks;

    /// <summary>The looks in the shop's order; the first one is free.</summary>
    public IReadOnlyList<RocketLook> Looks { get; }

    /// <summary>The classic look alone: what the shop offers when its file cannot be read.</summary>
    public static RocketLooksContent ClassicOnly() => new([RocketLook.Classic]);

    /// <summary>The shipped looks, or <see cref="ClassicOnly"/> with the fault logged as an error.</summary>
    public static RocketLooksContent Load(ContentCatalog content, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return Read(content);
        }
        catch (ContentException fault)
        {
            log.Error($"{fault.Message.TrimEnd('.')}. The shop offers the classic look alone; looks already bought stay in the save.");
            return ClassicOnly();
        }
    }

    /// <summary>The shipped looks.</summary>
    /// <exception cref="ContentException">The file is missing, malformed or breaks a rule; the message names the file and the JSON path.</exception>
    public static RocketLooksContent Read(ContentCatalog content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var file = content.ReadJson<RocketLooksFile>(File, LevelJson.Options);
        if (ContentRules.FindFault(file) is { } fault)
        {
            throw content.FaultAt(File, fault);
        }

        var looks = new List<RocketLook>(file.Looks.Count);
        for (var i = 0; i < file.Looks.Count; i++)
        {
            looks.Add(Build(content, file.Looks[i], $"$.looks[{i}]", looks));
        }

        if (looks[0].Price != 0)
        {
            throw content.FaultAt(File, new ContentFault("$.looks[0].price", $"the first look is free, so that every player owns one to wear; found {looks[0].Price}"));
        }

        return new RocketLooksContent(looks);
    }

    private static RocketLook Build(ContentCatalog content, RocketLookFile look, string path, IReadOnlyList<RocketLook> earlier)
    {
        if (!IsId(look.Id))
        {
            throw content.FaultAt(File, new ContentFault($"{path}.id", $"a look's id is a word of lower-case letters, digits and hyphens, such as \"night-sky\"; found \"{look.Id}\""));
        }

        if (string.IsNullOrWhiteSpace(look.Name) || look.Name.Length > MaxNameLength)
        {
            throw content.FaultAt(File, new ContentFault($"{path}.name", $"a look's name is 1 to {MaxNameLength} characters, such as \"Tiger\"; found \"{look.Name}\""));
        }

        foreach (var other in earlier)
        {
            if (other.Id == look.Id)
            {
                throw content.FaultAt(File, new ContentFault($"{path}.id", $"two looks have the id \"{look.Id}\"; the save tells looks apart by it"));
            }
        }

        var pattern = PatternNamed(look.Pattern) ?? throw content.FaultAt(
            File, new ContentFault($"{path}.pattern", $"a look's pattern is one of {PatternNames}; found \"{look.Pattern}\""));
        return new RocketLook(look.Id, look.Name, look.Price, pattern, look.Body, look.Accent, look.Nose, look.Fins, look.Trail);
    }

    private static RocketPattern? PatternNamed(string name)
    {
        foreach (var pattern in Enum.GetValues<RocketPattern>())
        {
            if (string.Equals(name, pattern.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return pattern;
            }
        }

        return null;
    }

    private static bool IsId(string id)
    {
        if (id.Length is 0 or > 32 || id[0] == '-')
        {
            return false;
        }

        foreach (var c in id)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9') or '-'))
            {
                return false;
            }
        }

        return true;
    }
}
