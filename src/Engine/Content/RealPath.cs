namespace Aerowatch.Engine.Content;

/// <summary>
/// Resolves the symbolic links along a path, so that a link inside the content folder that
/// points outside it is seen for what it is.
/// </summary>
internal static class RealPath
{
    /// <summary>The limit on links followed for one path, as Linux puts it.</summary>
    private const int MaxLinks = 40;

    /// <summary>The path with every link along it replaced by its target; null for a loop of links.</summary>
    public static string? Resolve(string fullPath)
    {
        var links = 0;
        return Resolve(fullPath, ref links);
    }

    private static string? Resolve(string fullPath, ref int links)
    {
        var root = Path.GetPathRoot(fullPath)!;
        var current = root;
        var rest = fullPath[root.Length..].Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        foreach (var segment in rest)
        {
            var next = Path.Combine(current, segment);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (++links > MaxLinks)
                {
                    return null;
                }

                // A relative target is relative to the folder holding the link, which is already resolved.
                var resolved = Resolve(Path.GetFullPath(target, current), ref links);
                if (resolved is null)
                {
                    return null;
                }

                next = resolved;
            }

            current = next;
        }

        return current;
    }
}
