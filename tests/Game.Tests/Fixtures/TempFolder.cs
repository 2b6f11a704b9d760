/*
 * Gives each instance its own folder, named with a new GUID so that tests running side by side do
 * not collide, and removes it on Dispose.
 */
namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        FullPath = Path.Combine(Path.GetTempPath(), "aerowatch-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(FullPath);
    }

    public string FullPath { get; }

    /// <summary>
    /// Pass a relative path: Path.Combine drops FullPath when the second part is rooted.
    /// </summary>
    public string PathOf(string relativePath) => Path.Combine(FullPath, relativePath.Replace('/', Path.DirectorySeparatorChar));

    public void Write(string relativePath, string text)
    {
        var path = PathOf(relativePath);
        // WriteAllText does not create missing parent folders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        // Lets Dispose run twice, or after a test has deleted the folder itself.
        if (Directory.Exists(FullPath))
        {
            Directory.Delete(FullPath, recursive: true);
        }
    }
}
