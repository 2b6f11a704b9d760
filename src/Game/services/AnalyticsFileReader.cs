using System.Text.Json;
using Aerowatch.Engine.Storage;

/// <summary>
/// Reads the level events back from the analytics files of a data folder, the older copy
/// first. A line that is not a well-formed event is skipped and named; events other than the
/// level start and finish are passed over, since the funnel has no use for them.
/// </summary>
public static class AnalyticsFileReader
{
    /// <summary>The analytics files in <paramref name="folder"/> that exist, oldest first.</summary>
    public static IReadOnlyList<string> FilesIn(string folder)
    {
        var current = Path.Combine(folder, AnalyticsFileService.FileName);
        return new[] { CappedLineFile.OlderPathOf(current), current }.Where(File.Exists).ToArray();
    }

    /// <summary>Reads <paramref name="files"/> in the order given.</summary>
    /// <exception cref="IOException">A file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">A file may not be read.</exception>
    public static AnalyticsReading Read(IReadOnlyList<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var events = new List<LevelEventLine>();
        var damaged = new List<DamagedLine>();
        var linesRead = 0;
        foreach (var file in files)
        {
            var number = 0;
            foreach (var text in File.ReadLines(file))
            {
                number++;
                if (string.IsNullOrWhiteSpace(text))
                {
                    continue;
                }

                linesRead++;
                var fault = TryParse(text, out var levelEvent);
                if (fault is not null)
                {
                    damaged.Add(new DamagedLine(file, number, fault));
                }
                else if (levelEvent is { } read)
                {
                    events.Add(read);
                }
            }
        }

        return new AnalyticsReading(files, linesRead, events, damaged);
    }

    /// <summary>Null when the line reads (with <paramref name="levelEvent"/> null for an event the funnel passes over), else what is wrong with it.</summary>
    private static string? TryParse(string text, out LevelEventLine? levelEvent)
    {
        levelEvent = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return $"not JSON ({e.Message})";
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }

            if (!root.TryGetProperty(AnalyticsLine.Event, out var name) || name.ValueKind != JsonValueKind.String)
            {
                return $"no \"{AnalyticsLine.Event}\" name";
            }

            var eventName = name.GetString();
            if (eventName is not (LevelAnalyticsAdapter.LevelStartEvent or LevelAnalyticsAdapter.LevelFinishEvent))
            {
                return null;
            }

            if (!root.TryGetProperty(AnalyticsLine.Parameters, out var parameters) || parameters.ValueKind != JsonValueKind.Object)
            {
                return $"{eventName} has no \"{AnalyticsLine.Parameters}\" object";
            }

            if (!parameters.TryGetProperty("level", out var levelValue) || !levelValue.TryGetInt32(out var level) || level < 1)
            {
                return $"{eventName} has no level number of 1 or more";
            }

            if (eventName == LevelAnalyticsAdapter.LevelStartEvent)
            {
                levelEvent = LevelEventLine.Start(level);
                return null;
            }

            return TryParseFinish(parameters, level, out levelEvent);
        }
    }

    private static string? TryParseFinish(JsonElement parameters, int level, out LevelEventLine? levelEvent)
    {
        levelEvent = null;
        if (!parameters.TryGetProperty("time", out var timeValue) || timeValue.ValueKind != JsonValueKind.Number
            || !timeValue.TryGetDouble(out var seconds) || !double.IsFinite(seconds) || seconds < 0d)
        {
            return $"{LevelAnalyticsAdapter.LevelFinishEvent} of level {level} has no time of 0 seconds or more";
        }

        var result = parameters.TryGetProperty("result", out var resultValue) && resultValue.ValueKind == JsonValueKind.String
            ? resultValue.GetString()
            : null;
        switch (result)
        {
            case "win":
                levelEvent = LevelEventLine.Win(level, seconds);
                return null;
            case "lose":
                levelEvent = LevelEventLine.Loss(level, seconds);
                return null;
            default:
                return $"{LevelAnalyticsAdapter.LevelFinishEvent} of level {level} has a result that is neither \"win\" nor \"lose\"";
        }
    }
}
