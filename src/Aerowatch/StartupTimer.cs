using System.Diagnostics;

namespace Aerowatch;

/// <summary>Times a child run of this executable from its start until it writes each of the lines it is watched for.</summary>
internal static class StartupTimer
{
    /// <summary>
    /// Median milliseconds over <paramref name="runs"/> starts until each of <paramref name="lines"/>
    /// was written, in their order; null when a start fails or never writes them all.
    /// </summary>
    public static double[]? MedianMilliseconds(string[] arguments, string[] lines, int runs)
    {
        var samples = new List<double>[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            samples[i] = [];
        }

        for (var run = 0; run < runs; run++)
        {
            if (TimeOnce(arguments, lines) is not { } elapsed)
            {
                return null;
            }

            for (var i = 0; i < lines.Length; i++)
            {
                samples[i].Add(elapsed[i]);
            }
        }

        return [.. samples.Select(static s =>
        {
            s.Sort();
            return Math.Round(s[s.Count / 2], 1);
        })];
    }

    private static double[]? TimeOnce(string[] arguments, string[] lines)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;

        // Run the same way this process was run: the apphost directly, or the host with the assembly.
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StartupTimer).Assembly.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start);
        if (process is null)
        {
            return null;
        }

        var elapsed = new double[lines.Length];
        var seen = 0;
        string? line;
        while (seen < lines.Length && (line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line == lines[seen])
            {
                elapsed[seen++] = clock.Elapsed.TotalMilliseconds;
            }
        }

        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return seen == lines.Length ? elapsed : null;
    }
}
