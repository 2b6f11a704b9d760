namespace Aerowatch.Engine.Content;

/// <summary>
/// The rules for the names of content files: relative to the content folder, forward slashes
/// between folders, no way up or out.
/// </summary>
internal static class ContentName
{
    public const string Example = "settings/player.json";

    /// <summary>What makes a name unusable, or null when it follows the rules.</summary>
    public static string? FindFault(string name)
    {
        if (name.Length == 0)
        {
            return "the name is empty";
        }

        if (name.Contains('\\', StringComparison.Ordinal))
        {
            return "the name contains a backslash; folders are separated by forward slashes";
        }

        if (name.Contains(':', StringComparison.Ordinal))
        {
            return "the name contains a drive letter or a colon";
        }

        if (name.Contains('\0', StringComparison.Ordinal))
        {
            return "the name contains a null character";
        }

        if (name[0] == '/' || Path.IsPathRooted(name))
        {
            return "the name is an absolute path";
        }

        foreach (var segment in name.Split('/'))
        {
            switch (segment)
            {
                case "..":
                    return "the name climbs out of its folder with '..'";
                case "." or "":
                    return "the name has an empty or '.' part between slashes";
            }
        }

        return null;
    }
}
