using System.Diagnostics;
using System.Net.Sockets;

namespace Aerowatch.Cli.Tests;

/// <summary>
/// A display the window cannot open on ends the run with one line saying why and exit code 2,
/// before the save is touched: never a crash inside the window library, never a hang.
/// </summary>
public sealed class DisplayProblemTests : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly string _data = Directory.CreateTempSubdirectory("aerowatch-display-").FullName;
    private readonly int _display = 600 + (Environment.ProcessId % 300);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_display_that_accepts_and_never_answers_is_named_as_not_answering()
    {
        // A server that takes the connection and says nothing, as one that hangs or is going away.
        Directory.CreateDirectory(SocketFolder);
        var path = Path.Combine(SocketFolder, $"X{_display}");
        File.Delete(path);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        server.Listen();
        try
        {
            await AssertEndsWithOneLine(["play", "--data-dir", _data], "does not answer");
            await AssertEndsWithOneLine(["screenshot", "--out", Path.Combine(_data, "shot.png")], "does not answer");
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task A_display_nobody_serves_is_named()
    {
        await AssertEndsWithOneLine(["play", "--data-dir", _data], $"DISPLAY=:{_display}");
    }

    [Fact]
    public async Task An_eight_bit_screen_is_refused_for_its_colour_depth()
    {
        // CI installs Xvfb; a machine without it has no such screen to refuse.
        if (!File.Exists("/usr/bin/Xvfb"))
        {
            return;
        }

        using var xvfb = Process.Start("/usr/bin/Xvfb", [$":{_display}", "-screen", "0", "640x480x8", "-nolisten", "tcp"]);
        try
        {
            for (var i = 0; i < 100 && !File.Exists(Path.Combine(SocketFolder, $"X{_display}")); i++)
            {
                await Task.Delay(50);
            }

            await AssertEndsWithOneLine(["play", "--data-dir", _data], "8-bit");
        }
        finally
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    private async Task AssertEndsWithOneLine(string[] arguments, string reason)
    {
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = $":{_display}" }, arguments);
        var exitCode = game.WaitForExit(TimeSpan.FromSeconds(60));
        var error = await game.StandardError;

        Assert.True(exitCode == 2, $"Exit code {exitCode?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none (still running)"}; stderr:\n{error}");
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data));
    }
}
