/*
 * Runs the game as a separate process with the `sounds` command and judges it only by exit code,
 * printed text and files written. One test makes a good run and reads the headers of the sounds
 * and pictures back byte by byte; the other feeds in bad command lines and checks the error text.
 * Each test case gets its own temporary folder, because xUnit creates a new instance per case and
 * disposes it afterwards.
 */
using System.Buffers.Binary;
using System.Text;

namespace Aerowatch.Cli.Tests;

/// <summary><c>aerowatch sounds</c> writes every sound the game makes as a WAV file a player's tools can open.</summary>
public sealed class SoundsCommandTests : IDisposable
{
    /// <summary>
    /// Both sides are sorted before they are compared, so the order here is free, but a sound added
    /// to or dropped from the command must be changed here too.
    /// </summary>
    private static readonly string[] Names =
        ["launch", "thrust-loop", "explosion", "coin", "obstacle-hit", "ui-tap", "win-jingle", "lose-sting", "loading-tick", "music-loop"];

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("aerowatch-sounds-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task Every_sound_is_written_as_a_16_bit_mono_wave_with_its_picture()
    {
        // Neither folder level exists yet, so the command has to create the whole path.
        var output = Path.Combine(_folder.FullName, "made", "here");
        using var game = new GameProcess("sounds", "--out", output, "--png");

        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(120));
        var printed = await game.StandardOutput;

        Assert.True(exitCode == 0, $"Exit code {exitCode}; stderr:\n{await game.StandardError}");
        Assert.Equal(Names.Order(), Directory.GetFiles(output, "*.wav").Select(Path.GetFileNameWithoutExtension).Order());
        foreach (var name in Names)
        {
            var bytes = File.ReadAllBytes(Path.Combine(output, name + ".wav"));
            // In a plain 44-byte WAV header the length of the sample data stands at offset 40.
            var dataBytes = Int(bytes, 40);
            // The RIFF length leaves out its own first 8 bytes, the tag and the length field.
            Assert.Equal(("RIFF", bytes.Length - 8, "WAVE", "fmt ", "data"), (Text(bytes, 0), Int(bytes, 4), Text(bytes, 8), Text(bytes, 12), Text(bytes, 36)));
            // Format 1 is uncompressed PCM, followed by one channel, the sample rate and the bits
            // per sample.
            Assert.Equal((1, 1, 44_100, 16), (Short(bytes, 20), Short(bytes, 22), Int(bytes, 24), Short(bytes, 34)));
            Assert.Equal(bytes.Length - 44, dataBytes);
            // A 16-bit mono sample takes 2 bytes, so 88,200 data bytes must print as "44100
            // samples". Single also fails if a sound has no printed line or two.
            Assert.Contains($"{dataBytes / 2} samples", printed.Split('\n').Single(line => line.StartsWith(name + " ", StringComparison.Ordinal)), StringComparison.Ordinal);
            Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(output, name + ".png"))[..4]);
        }
    }

    /// <summary>A command line and a word its one line of error must hold.</summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["sounds"], "--out" },
        { ["sounds", "--out"], "--out" },
        { ["sounds", "--out", ""], "--out" },
        { ["sounds", "--out", "/proc/aerowatch-sounds"], "--out" },
        { ["sounds", "--out", "/dev/null"], "--out" },
        { ["sounds", "--out", "x", "--png", "yes"], "'yes'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public async Task A_bad_command_line_is_one_line_naming_what_was_wrong_and_exit_code_2(string[] arguments, string named)
    {
        using var game = new GameProcess(arguments);

        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));
        var error = await game.StandardError;

        Assert.True(exitCode == 2, $"Exit code {exitCode}; stderr:\n{error}");
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(named, line, StringComparison.Ordinal);
        Assert.DoesNotContain("exception", error, StringComparison.OrdinalIgnoreCase);
    }

    private static string Text(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static int Int(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static short Short(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
