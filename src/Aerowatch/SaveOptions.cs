using System.CommandLine;
using Aerowatch.Engine;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Storage;

namespace Aerowatch;

/// <summary>Where a run keeps its save and log: <c>--data-dir</c> and <c>--reset</c>.</summary>
internal sealed class SaveOptions
{
    public Option<DirectoryInfo?> DataDir { get; } =
        OptionParsing.Folder("--data-dir", "Folder for the save, the log and the analytics file (default: the user's data folder).");

    public Option<bool> Reset { get; } = new("--reset") { Description = "Start from a fresh save." };

    /// <summary>The data folder <see cref="Open"/> opened; null when the save is kept in memory.</summary>
    public DataFolder? OpenedFolder { get; private set; }

    public void AddTo(Command command)
    {
        command.Options.Add(DataDir);
        command.Options.Add(Reset);
    }

    /// <summary>
    /// Opens the save in the data folder, with a log file beside it. Without <c>--data-dir</c>,
    /// <paramref name="useUserFolder"/> decides between the user's folder and a save kept in memory.
    /// </summary>
    /// <exception cref="UsageException">The data folder cannot be used.</exception>
    public PreferenceStore Open(ParseResult parse, Log log, bool useUserFolder, List<IDisposable> toDispose)
    {
        var dir = parse.GetValue(DataDir);
        PreferenceStore store;
        if (dir is null && !useUserFolder)
        {
            store = new MemoryPreferenceStore();
        }
        else
        {
            var folder = OpenFolder(dir);
            OpenedFolder = folder;
            var fileLog = new FileLogSink(folder.LogFile);
            toDispose.Add(fileLog);
            log.AddSink(fileLog);
            store = new JsonFilePreferenceStore(folder.PreferencesFile, log);
            log.Info($"Save: {folder.PreferencesFile}");
        }

        if (parse.GetValue(Reset))
        {
            store.DeleteAll();
            store.Save();
        }

        return store;
    }

    /// <summary>
    /// Makes the level events of <paramref name="runtime"/> also go to the analytics file of the
    /// folder <see cref="Open"/> opened; a save kept in memory keeps no such file.
    /// </summary>
    public void RecordAnalytics(Runtime runtime)
    {
        if (OpenedFolder is not { } folder)
        {
            return;
        }

        var services = AdsAndAnalyticsServices.Of(runtime);
        var file = new CappedLineFile(Path.Combine(folder.FullPath, AnalyticsFileService.FileName), AnalyticsFileService.DefaultCapBytes);
        services.Analytics = new AnalyticsFileService(services.Analytics, file, runtime.Log, TimeProvider.System, AnalyticsFileService.NewSession());
        runtime.Log.Info($"Analytics: {file.FilePath}");
    }

    private static DataFolder OpenFolder(DirectoryInfo? dir)
    {
        try
        {
            return DataFolder.Open(dir?.FullName);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            throw new UsageException($"--data-dir: {e.Message}", e);
        }
    }
}
