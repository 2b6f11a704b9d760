/*
 * Runs the game as its own process once for each bad command line in a table and checks how it
 * refuses: exit code 2, a single line on standard error that holds a given word, and no sign of an
 * exception. xUnit makes a new instance of the class for each row, so the constructor lays down a
 * plain file before a run and Dispose removes it afterwards. The rows use that file's path where
 * the game expects a folder. GameProcess starts the game and collects its output, and
 * ReadOnlyParentChild supplies a path at which no folder can be made.
 */
namespace Aerowatch.Cli.Tests;

/// <summary>
/// A command line the game cannot run is one line on standard error naming what was wrong, and
/// exit code 2: never a stack trace, never an unhandled exception.
/// </summary>
public sealed class BadCommandLineTests : IDisposable
{
    /// <summary>
    /// Static because the static Lines puts this path into its rows, before any instance exists.
    /// The process id keeps two test processes on one machine off each other's file. The field
    /// hides System.IO.File inside this class, so calls to that type must be written in full.
    /// </summary>
    private static readonly string File = Path.Combine(Path.GetTempPath(), $"aerowatch-not-a-folder-{Environment.ProcessId}");

    /// <summary>
    /// Written again for each row, as Dispose deletes it after the one before. Both rows that use
    /// it as a data folder depend on it: File itself is no folder, and File/data cannot be made
    /// because its parent is a file.
    /// </summary>
    public BadCommandLineTests() => System.IO.File.WriteAllText(File, "a file, not a folder");

    /// <summary>Each command line and a word its one line of error must hold (the option, or what it names).</summary>
    public static TheoryData<string[], string> Lines => new()
    {
        { ["headless", "--frames", "abc"], "--frames" },
        { ["headless", "--frames", "99999999999"], "--frames" },
        { ["headless", "--frames", "0"], "--frames" },
        { ["headless", "--frames", "-5"], "--frames" },
        { ["headless", "--frames"], "--frames" },
        { ["headless", "--frames", "1", "--frames", "2"], "--frames" },
        { ["headless", "--seed", "1.5"], "--seed" },
        { ["headless", "--level", "abc"], "--level" },
        { ["headless", "--level", "99999999999"], "--level" },
        { ["headless", "--level", "10001"], "--level" },
        { ["--level", "abc"], "--level" },
        { ["--level", "0"], "--level" },
        { ["play", "--level", "99999999999"], "--level" },
        { ["play", "--size", "abc"], "--size" },
        { ["screenshot", "--out", "x.png", "--frames", "abc"], "--frames" },
        { ["screenshot", "--out", "x.png", "--state", "nope"], "--state" },
        { ["screenshot", "--out", "x.png", "--render-scale", "0"], "--render-scale" },
        { ["screenshot", "--out", "x.png", "--render-scale", "1.5"], "--render-scale" },
        { ["screenshot", "--out", "x.png", "--render-scale", "half"], "--render-scale" },
        { ["screenshot", "--out", "x.png", "--render-scale", "0,5"], "--render-scale" },
        { ["play", "--render-scale", "-0.5"], "--render-scale" },
        { ["play", "--render-scale"], "--render-scale" },
        { ["bench", "--render", "--render-scale", "NaN"], "--render-scale" },
        { ["screenshot", "--out", "x.png", "--state", "3"], "--state" },
        { ["screenshot"], "--out" },
        { ["screenshot", "--out", ""], "--out" },
        { ["balance", "--seeds", "abc"], "--seeds" },
        { ["balance", "--seeds", "0"], "--seeds" },
        { ["balance", "--levels", "0-99"], "--levels" },
        { ["validate", ""], "DIR" },
        { ["validate", "a", "b"], "'b'" },
        { ["headless", "--json", "abc"], "'abc'" },
        { ["screenshot", "--out", "x.png", "--shadow-map", "often"], "'often'" },
        { ["play", "--shadow-map", "often"], "'often'" },
        { ["play", "--stats", "often"], "'often'" },
        { ["bench", "--render", "--look", "--stats"], "--stats" },
        { ["headless", "--shadow-map"], "--shadow-map" },
        { ["screenshot", "--out", "x.png", "--language", "fr"], "--language" },
        { ["play", "--language", "../strings/en"], "--language" },
        { ["play", "--language", "EN"], "--language" },
        { ["play", "--language"], "--language" },
        { ["headless", "--bogus"], "--bogus" },
        { ["bogus"], "bogus" },
        { ["headless", "--data-dir", ""], "--data-dir" },
        { ["headless", "--data-dir", File, "--frames", "1"], "--data-dir" },
        { ["headless", "--data-dir", Path.Combine(File, "data"), "--frames", "1"], "--data-dir" },
        { ["headless", "--data-dir", ReadOnlyParentChild(), "--frames", "1"], "--data-dir" },
        { ["headless", "--content", "/nonexistent/aerowatch-content", "--frames", "1"], "--content" },
        { ["headless", "--content", File, "--frames", "1"], "--content" },
        { ["bench", "--content", "/nonexistent/aerowatch-content"], "--content" },
        { ["balance", "--content", "/nonexistent/aerowatch-content"], "--content" },
        { ["screenshot", "--out", "x.png", "--content", "/nonexistent/aerowatch-content"], "--content" },
        { ["play", "--content", ""], "--content" },
        { ["validate", "/nonexistent/aerowatch-content"], "/nonexistent/aerowatch-content" },
        { ["validate", File], File },
        { ["screenshot", "--out", "x.png", "--select", "Rocket"], "--author" },
        { ["bench", "--render", "--look", "--author"], "--author" },
        { ["play", "--author", "--record", Path.Combine(Path.GetTempPath(), "aerowatch-authored.replay")], "--record" },
        { ["play", "--watch", "--record", Path.Combine(Path.GetTempPath(), "aerowatch-watched.replay")], "--watch" },
    };

    /// <summary>
    /// Deleting a file that is already gone does nothing, so this cannot fail a row for that
    /// reason.
    /// </summary>
    public void Dispose() => System.IO.File.Delete(File);

    /// <summary>
    /// The word is the option the player has to look at, which may be one missing from the command
    /// line: --select Rocket without --author must be answered with a line naming --author.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public async Task A_bad_command_line_is_one_line_naming_what_was_wrong_and_exit_code_2(string[] arguments, string named)
    {
        // Disposing kills a game that is still running, so a row that is accepted by mistake, such
        // as a play that opens its window, does not outlive the test.
        using var game = new GameProcess(arguments);

        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));
        // GameProcess has been reading this stream since the start, so a long error text cannot
        // fill the pipe and block the game during the wait above.
        var error = await game.StandardError;

        // A null exit code, from a game that had not ended in time, does not equal 2 either.
        Assert.True(exitCode == 2, $"Exit code {exitCode?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none (still running)"}; stderr:\n{error}");
        // Empty pieces are dropped and the rest trimmed, so line endings do not count as lines:
        // "bad\r\n" gives just "bad".
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"Expected one line on stderr:\n{error}");
        // Case matters here: the validate row with an empty argument needs DIR in capitals.
        Assert.Contains(named, lines[0], StringComparison.Ordinal);
        // Ignoring case catches "Unhandled exception" as well as a type name such as
        // ArgumentException.
        Assert.DoesNotContain("exception", error, StringComparison.OrdinalIgnoreCase);
        // Stack frames in .NET begin with three spaces and "at", so this looks at the whole text,
        // not at the trimmed line, which has lost its leading spaces.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A folder to be made where nobody may make one: under a read-only folder for a user, and
    /// under /sys for the superuser, whom file modes do not stop.
    /// </summary>
    private static string ReadOnlyParentChild()
    {
        // Windows has to leave here too, since SetUnixFileMode throws there.
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            return "/sys/aerowatch-data";
        }

        var parent = Directory.CreateTempSubdirectory("aerowatch-read-only-").FullName;
        // Read and execute without write lets the game enter and list the folder but not create
        // anything in it.
        System.IO.File.SetUnixFileMode(parent, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The child is only named, not made: the attempt to make it is what has to fail in the
        // game.
        return Path.Combine(parent, "data");
    }
}
