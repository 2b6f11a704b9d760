using System.Security.Cryptography;
using System.Text;
using Aerowatch.Engine.Content;

namespace Aerowatch;

/// <summary>
/// A short fingerprint of every file in a content folder (names and bytes), kept in a recording so
/// that a replay on other content can say so: the same inputs on other levels end elsewhere.
/// </summary>
internal static class ContentDigest
{
    public static string Of(ContentCatalog content)
    {
        var root = content.RootFolder;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var name in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name + "\0"));
            hash.AppendData(File.ReadAllBytes(Path.Combine(root, name)));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }
}
