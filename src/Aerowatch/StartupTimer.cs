using System.Diagnostics;

namespace Aerowatch;

/// <summary>Times a child run of this executable from its start until it says its first frame is presented.</summary>
internal static class StartupTimer
{
    /// <summary>Median milliseconds over <paramref name="runs"/> starts, or null when a start fails.</summary>
    public static double? MedianMilliseconds(string[] arguments, int runs)
    {
        var samples = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var elapsed = TimeOnce(arguments);
            if (elapsed is null)
            {
                return null;
            }

            samples.Add(elapsed.Value);
        }

        samples.Sort();
        return Math.Round(samples[samples.Count / 2], 1);
    }

    private static double? TimeOnce(string[] arguments)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, UseShellExecute = false };
        var self = Environment.ProcessPath!;

        // Run the same way this process was run: the apphost directly, or the host with the assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.FileName = self;
            start.ArgumentList.Add(typeof(StartupTimer).Assembly.Location);
        }
        else
        {
            start.FileName = self;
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

        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line == "presented")
            {
                var elapsed = clock.Elapsed.TotalMilliseconds;
                process.StandardOutput.ReadToEnd();
                process.WaitForExit();
                return elapsed;
            }
        }

        process.WaitForExit();
        return null;
    }
}
