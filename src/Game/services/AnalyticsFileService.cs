using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

/// <summary>
/// Hands each event to the analytics service it stands before and also appends it to the data
/// folder's <see cref="FileName"/>, one JSON object a line: the session, the event's number in
/// it, the wall-clock time, the event's name and its parameters
/// (<c>{"session":"…","seq":2,"at":"…Z","event":"level_finish","params":{"level":1,"result":"win","time":12.5,"progress":100}}</c>).
/// The file is capped and rotated once (<see cref="CappedLineFile"/>). A write that fails is
/// logged as one warning and the game goes on; the next write tries again, quietly.
/// </summary>
public sealed class AnalyticsFileService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    public const long DefaultCapBytes = 1024 * 1024;

    private readonly IAnalyticsService forwardTo;
    private readonly CappedLineFile file;
    private readonly Log log;
    private readonly TimeProvider clock;

    // Reused for every line: the buffer need not grow again for each event.
    private readonly ArrayBufferWriter<byte> line = new(256);
    private long sequence;
    private bool warned;

    /// <param name="forwardTo">The service that also gets every event, first.</param>
    /// <param name="file">Where the lines go.</param>
    /// <param name="log">Takes the warning of a failed write.</param>
    /// <param name="clock">Stamps the lines with the wall-clock time.</param>
    /// <param name="session">Names this run in every line, so lines of runs that share a file stay apart.</param>
    public AnalyticsFileService(IAnalyticsService forwardTo, CappedLineFile file, Log log, TimeProvider clock, string session)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(session);
        this.forwardTo = forwardTo ?? throw new ArgumentNullException(nameof(forwardTo));
        this.file = file ?? throw new ArgumentNullException(nameof(file));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Session = session;
    }

    public string Session { get; }

    /// <summary>A session name short enough to read and long enough never to meet another's.</summary>
    public static string NewSession() => Guid.NewGuid().ToString("N")[..12];

    public void Initialize() => forwardTo.Initialize();

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        forwardTo.ReportEvent(eventName, parameters);
        sequence++;
        Write(eventName, parameters);
        try
        {
            file.Append(line.WrittenSpan);
            warned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!warned)
            {
                log.Warning($"Analytics: the event {eventName} could not be written to {file.FilePath} ({e.Message}); play goes on and later events try again.");
                warned = true;
            }
        }
    }

    private void Write(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        line.ResetWrittenCount();
        using var json = new Utf8JsonWriter(line);
        json.WriteStartObject();
        json.WriteString(AnalyticsLine.Session, Session);
        json.WriteNumber(AnalyticsLine.Sequence, sequence);
        json.WriteString(AnalyticsLine.At, clock.GetUtcNow().UtcDateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'", CultureInfo.InvariantCulture));
        json.WriteString(AnalyticsLine.Event, eventName);
        json.WriteStartObject(AnalyticsLine.Parameters);
        foreach (var (key, value) in parameters)
        {
            WriteValue(json, key, value);
        }

        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case int whole:
                json.WriteNumber(key, whole);
                break;
            case long whole:
                json.WriteNumber(key, whole);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            case null:
                json.WriteNull(key);
                break;
            case IFormattable formattable:
                json.WriteString(key, formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString(key, value.ToString());
                break;
        }
    }
}
