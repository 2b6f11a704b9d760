using System.Globalization;
using System.Text.Json;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch.Engine.Storage;

/// <summary>
/// The preference store kept in one JSON file (see <see cref="DataFolder.PreferencesFileName"/>).
/// The file is read once, when the store is made; setters change memory; <see cref="Save"/>
/// replaces the file in one step (temporary file beside it, flushed to disk, renamed over it),
/// so a crash at any moment leaves either the previous save or the new one.
/// A file that cannot be read is set aside under a timestamped name and the store starts empty;
/// a file of which only some values read keeps those, and a copy of it is set aside.
/// Failures are logged, never thrown into the game. Not safe for use from several threads at once.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceStore
{
    private readonly Log _log;
    private readonly TimeProvider _clock;

    /// <param name="filePath">The preference file; it need not exist yet.</param>
    /// <param name="log">Receives the warnings about a damaged file and the errors of failed saves.</param>
    /// <param name="clock">Names set-aside files after its time (UTC); the system clock by default.</param>
    public JsonFilePreferenceStore(string filePath, Log log, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _clock = clock ?? TimeProvider.System;
        DiscardUnfinishedSave();
        Load();
    }

    /// <summary>The full path of the preference file.</summary>
    public string FilePath { get; }

    /// <summary>Where a save is written before it replaces the file.</summary>
    internal string TemporaryFilePath => FilePath + ".tmp";

    /// <summary>Wraps the stream a save writes into; lets tests break a save halfway.</summary>
    internal Func<Stream, Stream>? SaveStreamWrapper { get; set; }

    /// <summary>
    /// Writes the values when they changed since the last save. When the file cannot be
    /// written, an error naming it is logged, the previous file stays as it was and the
    /// values stay in memory for the next save.
    /// </summary>
    public override void Save()
    {
        if (!Values.HasChanges)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            WriteTemporaryFile();
            File.Move(TemporaryFilePath, FilePath, overwrite: true);
            Values.MarkSaved();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save the preferences to '{FilePath}': {exception.Message} " +
                "The values are kept in memory and written at the next save.");
            TryDelete(TemporaryFilePath);
        }
    }

    private void WriteTemporaryFile()
    {
        using var file = new FileStream(TemporaryFilePath, FileMode.Create, FileAccess.Write, FileShare.None);
        using var stream = SaveStreamWrapper?.Invoke(file) ?? file;
        PreferenceFileFormat.Write(stream, Values.All);
        file.Flush(flushToDisk: true);
    }

    /// <summary>A temporary file left by a save that never finished is not the store: the file it was to replace is.</summary>
    private void DiscardUnfinishedSave()
    {
        if (File.Exists(TemporaryFilePath) && TryDelete(TemporaryFilePath))
        {
            _log.Info($"Removed '{TemporaryFilePath}', left by a save of the preferences that did not finish.");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        PreferenceFile file;
        try
        {
            file = PreferenceFileFormat.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException
            or IOException or UnauthorizedAccessException)
        {
            SetAside(exception.Message);
            return;
        }

        Values.Load(file.Values);
        if (file.IsDamaged)
        {
            // The next save writes the values that read; until then the file stays as it is.
            Values.MarkChanged();
            CopyAside(file);
        }
    }

    private string SetAsideName()
    {
        var stamp = _clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.damaged-{stamp}";
        for (var copy = 2; File.Exists(target); copy++)
        {
            target = $"{FilePath}.damaged-{stamp}-{copy}";
        }

        return target;
    }

    /// <summary>Nothing in the file can be trusted: it moves aside and the store starts empty.</summary>
    private void SetAside(string fault)
    {
        var target = SetAsideName();
        try
        {
            File.Move(FilePath, target);
            _log.Warning($"The preference file '{FilePath}' is damaged ({fault}). It was set aside as " +
                $"'{target}' and the game starts from default values.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The preference file '{FilePath}' is damaged ({fault}) and could not be set aside as " +
                $"'{target}' ({exception.Message}). The game starts from default values; the next save replaces the file.");
        }
    }

    /// <summary>Some values did not read: the rest are kept, and a copy of the file as it is goes beside it.</summary>
    private void CopyAside(PreferenceFile file)
    {
        var fault = Describe(file);
        var target = SetAsideName();
        try
        {
            File.Copy(FilePath, target);
            _log.Warning($"The preference file '{FilePath}' is damaged: {fault}. The {file.Values.Count} other " +
                $"value{(file.Values.Count == 1 ? " is" : "s are")} kept; a copy of the file was set aside as '{target}'.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The preference file '{FilePath}' is damaged: {fault}. The {file.Values.Count} other " +
                $"value{(file.Values.Count == 1 ? " is" : "s are")} kept; a copy could not be set aside as '{target}' ({exception.Message}).");
        }
    }

    private static string Describe(PreferenceFile file)
    {
        const int Listed = 10;
        var parts = new List<string>();
        if (file.Dropped.Count > 0)
        {
            var listed = string.Join("; ", file.Dropped.Take(Listed));
            var more = file.Dropped.Count > Listed ? $"; and {file.Dropped.Count - Listed} more" : "";
            parts.Add($"{file.Dropped.Count} value{(file.Dropped.Count == 1 ? " does" : "s do")} not read and " +
                $"{(file.Dropped.Count == 1 ? "was" : "were")} dropped: {listed}{more}");
        }

        if (file.Break is { } broken)
        {
            parts.Add($"{broken}, and nothing from there on could be read");
        }

        return string.Join("; ", parts);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
