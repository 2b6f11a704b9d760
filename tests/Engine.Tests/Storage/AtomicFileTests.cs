/*
 * Checks that AtomicFile writes through a temporary file, whose path the caller gives, and renames
 * it over the target. Each test works in its own temporary folder, which Dispose deletes.
 */
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("aerowatch-atomic-").FullName;

    /// <summary>
    /// Hides the File class inside this class, which is why the tests spell out System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_file_is_replaced_whole_and_leaves_no_temporary_file()
    {
        var path = File("level.json");
        System.IO.File.WriteAllText(path, "old");

        AtomicFile.WriteAllBytes(path, "new"u8, File(".level.json.saving"));

        Assert.Equal("new", System.IO.File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_failed_rename_leaves_the_old_content_and_no_temporary_file()
    {
        // A folder where the file should go: the bytes are written, the rename cannot happen.
        var path = File("taken");
        Directory.CreateDirectory(path);
        System.IO.File.WriteAllText(Path.Combine(path, "inside.txt"), "old");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, "new"u8, File("taken.tmp")));

        // The error reaches the caller, but the temporary file must be deleted first; the folder
        // at the target is not listed by GetFiles.
        Assert.Empty(Directory.GetFiles(_folder));
        Assert.Equal("old", System.IO.File.ReadAllText(Path.Combine(path, "inside.txt")));
    }
}
