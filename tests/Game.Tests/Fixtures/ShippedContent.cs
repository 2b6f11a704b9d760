/*
 * Walks up from the test binaries' folder to the nearest one holding Aerowatch.slnx and keeps the
 * path of the content folder beside it, worked out once per process.
 */
namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>The repository's own content folder, the one the game ships.</summary>
internal static class ShippedContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Aerowatch.slnx")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        // Thrown within a static initializer, so callers see it wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException($"No Aerowatch.slnx above '{AppContext.BaseDirectory}'.");
    }
}
