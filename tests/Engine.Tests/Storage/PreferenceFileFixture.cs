using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Storage;

/// <summary>A preference file in a fresh folder, a log that keeps its messages, a clock that stands still.</summary>
internal sealed class PreferenceFileFixture : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 30, 1, 50, 12, TimeSpan.Zero);

    /// <summary>What a damaged file's name gains when it is set aside at <see cref="Now"/>.</summary>
    public const string DamagedSuffix = ".damaged-20261230-015012";

    public PreferenceFileFixture() => Log.AddSink(Messages);

    public TempDirectory Folder { get; } = new();

    public CapturingLogSink Messages { get; } = new();

    public Log Log { get; } = new();

    public string FilePath => Folder.File("preferences.json");

    public void Dispose() => Folder.Dispose();

    public JsonFilePreferenceStore MakeStore() => new(FilePath, Log, new FixedClock(Now));
}
