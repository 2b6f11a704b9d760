/*
 * Runs `ContentValidator` over the shipped content and over a temporary copy with one aircraft's
 * marked point pushed off its path. Each test reads the result from the log through a capturing
 * sink that the constructor attaches. The shipped folder itself is only read; the damage is done
 * in the copy.
 */
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>Checking a content folder: the shipped one is clean; a fault that only building the level finds is reported too.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentValidatorTests : ProcessStaticsTest
{
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();

    public ContentValidatorTests() => _log.AddSink(_messages);

    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        var levels = ContentValidator.Validate(new ContentCatalog(ShippedContent.Folder), _log);

        // Guards the next check, which would also pass if no level had been found to validate.
        Assert.NotEmpty(levels);
        Assert.DoesNotContain(_messages.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_marked_point_off_the_aircraft_path_is_one_error_naming_the_file_the_line_and_the_path()
    {
        using var folder = new TempFolder();
        CopyDirectory(ShippedContent.Folder, folder.FullPath);
        var level = Path.Combine(folder.FullPath, "levels", "level-02.json");
        // Were the searched text missing, the copy would stay unchanged and the check for a single
        // error would fail.
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"segment\": 2", "\"segment\": 40", StringComparison.Ordinal));

        ContentValidator.Validate(new ContentCatalog(folder.FullPath), _log);

        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains("level-02", error, StringComparison.Ordinal);
        Assert.Contains("marks point 40", error, StringComparison.Ordinal);
        // The line number and the aircraft's index are left open, so the test does not depend on
        // where the point stands in the file.
        Assert.Matches(@"'levels/level-02\.json', line \d+, at \$\.aircraft\[\d+\]\.segment", error);
    }

    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists, so the destination must not hold these files already.
            File.Copy(file, target);
        }
    }
}
