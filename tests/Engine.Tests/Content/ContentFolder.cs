using Aerowatch.Engine.Tests.Storage;

namespace Aerowatch.Engine.Tests.Content;

/// <summary>
/// A temporary folder holding a "content" folder and, beside it, an "outside" folder that
/// no content name may reach.
/// </summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly TempDirectory _temp = new();

    public ContentFolder()
    {
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(System.IO.Path.Combine(Outside, "secret.json"), "{\"secret\":true}");
    }

    public string Root => _temp.File("content");

    public string Outside => _temp.File("outside");

    public string Path(string name) => System.IO.Path.Combine(Root, name.Replace('/', System.IO.Path.DirectorySeparatorChar));

    public void Write(string name, string text)
    {
        var path = Path(name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => _temp.Dispose();
}
