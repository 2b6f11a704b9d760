using System.Diagnostics;
using System.Reflection;

namespace Aerowatch.Cli.Tests;

/// <summary>The built game started as its own process, in the build configuration of these tests.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    public GameProcess(params string[] arguments)
        : this(new Dictionary<string, string?>(), arguments)
    {
    }

    /// <param name="environment">Variables to set (or, with null, to remove) for the game.</param>
    /// <param name="arguments">The command line.</param>
    public GameProcess(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(GameDll);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started.");
        StandardOutput = _process.StandardOutput.ReadToEndAsync();
        StandardError = _process.StandardError.ReadToEndAsync();
    }

    public Task<string> StandardOutput { get; }

    public Task<string> StandardError { get; }

    public int Id => _process.Id;

    /// <summary>aerowatch.dll of the same configuration as this test assembly.</summary>
    public static string GameDll { get; } = FindGameDll();

    /// <summary>Sends a POSIX signal by name (TERM, INT) with the system's kill command.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The exit code, or null when the process is still running after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout) ? _process.ExitCode : null;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private static string FindGameDll()
    {
        var configuration = typeof(GameProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Aerowatch.slnx")))
            {
                var dll = Path.Combine(folder.FullName, "src", "Aerowatch", "bin", configuration, "net10.0", "aerowatch.dll");
                return File.Exists(dll) ? dll : throw new FileNotFoundException($"The game is not built for {configuration}: {dll}");
            }
        }

        throw new DirectoryNotFoundException($"No Aerowatch.slnx above '{AppContext.BaseDirectory}'.");
    }
}
