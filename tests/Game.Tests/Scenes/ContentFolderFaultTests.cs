/*
 * Damages a private copy of the shipped content, runs ContentValidator over it and reads what was
 * logged. The validator returns the names of the levels it found, while faults arrive as messages
 * in the capturing sink, so the tests check both. Each case gets its own copy and log, because
 * xUnit creates a new instance of the class per test case, and Dispose releases the copy
 * afterwards.
 */
using System.Diagnostics;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Faults of a content folder's files rather than their values: level names that clash, a file
/// that is not a regular one, a broken skins file. Each is told once, naming the file, and the
/// rest of the content plays.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentFolderFaultTests : ProcessStaticsTest
{
    private readonly ContentCopy _content = new();
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();

    public ContentFolderFaultTests() => _log.AddSink(_messages);

    /// <summary>
    /// Each file comes with the owner as the error words it. Names clash without regard to case:
    /// level-01.JSON with level-01.json, and both Main.json and main.json with the main scene.
    /// </summary>
    public static TheoryData<string, string> ClashingNames => new()
    {
        { "levels/level-01.JSON", "'levels/level-01.json'" },
        { "levels/Main.json", "the main scene" },
        { "levels/main.json", "the main scene" },
        { "levels/Preloader.json", "the loading screen's scene" },
    };

    [Theory]
    [MemberData(nameof(ClashingNames))]
    public void A_level_whose_name_clashes_is_one_error_naming_it_and_the_other_levels_play(string file, string owner)
    {
        // The content is that of a valid level, so the name is the only thing wrong with the file.
        _content.Write(file, _content.Read("levels/level-02.json"));
        // Counted after the write, less the clashing file, so the test need not know how many
        // levels are shipped.
        var shipped = Directory.GetFiles(_content.PathOf("levels")).Length - 1;

        var levels = ContentValidator.Validate(_content.Catalog, _log);

        Assert.Equal(shipped, levels.Count);
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains($"'{file}'", error, StringComparison.Ordinal);
        Assert.Contains($"taken by {owner}", error, StringComparison.Ordinal);
        // Level 1 is the one to try because in the first case it owns the contested name. An
        // outcome that is not null means that it was played to a result.
        Assert.NotNull(LevelTrial.Play(_content.Catalog, 1, BalancePlayer.Bot, seed: 1, _log).Outcome);
    }

    [Fact]
    public async Task A_pipe_among_the_levels_is_one_error_and_validate_goes_on()
    {
        // mkfifo is a Unix command, so on Windows the test ends here without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (var mkfifo = Process.Start("mkfifo", [_content.PathOf("levels/x.json")]))
        {
            await mkfifo.WaitForExitAsync();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe that nobody writes to blocks the reader. On a task with a time limit,
        // such a block fails the test after 60 s instead of hanging the run.
        var levels = await Task.Run(() => ContentValidator.Validate(_content.Catalog, _log)).WaitAsync(TimeSpan.FromSeconds(60));

        // Unlike a level with a clashing name, the pipe's level stays in the returned list even
        // though its file is refused.
        Assert.Contains("x", levels);
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains("'levels/x.json'", error, StringComparison.Ordinal);
        Assert.Contains("not a regular file", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_skins_file_warns_once_per_missing_skin_colour_not_once_per_object()
    {
        var skins = _content.Read("skins/skins.json");
        // Half of a JSON file has no closing brackets and cannot be parsed, hence the single error
        // with a line number.
        _content.Write("skins/skins.json", skins[..(skins.Length / 2)]);

        ContentValidator.Validate(_content.Catalog, _log);

        Assert.Contains("'skins/skins.json', line ", Assert.Single(_messages.Messages(LogLevel.Error)), StringComparison.Ordinal);
        // Split at the quotes, index 3 is the text in the second quoted pair: 'a' ... 'b' gives an
        // empty string, a, the words between, then b. That is the colour, so the warnings' wording
        // matters here.
        var colours = _messages.Messages(LogLevel.Warning)
            .Where(w => w.Contains("asks for the skin colour", StringComparison.Ordinal))
            .Select(w => w.Split('\'')[3])
            .ToList();
        // Without this, a change of wording that matched no warning would let the next check pass
        // on an empty list.
        Assert.NotEmpty(colours);
        // Distinct keeps the order of first appearance, so the lists are equal only if no colour
        // occurs twice.
        Assert.Equal(colours.Distinct(), colours);
    }

    protected override void Dispose(bool disposing)
    {
        _content.Dispose();
        base.Dispose(disposing);
    }
}
