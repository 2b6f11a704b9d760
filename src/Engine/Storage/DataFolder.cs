namespace Aerowatch.Engine.Storage;

/// <summary>
/// The user's data folder, where the preferences and the log are kept: the folder given on the
/// command line when there is one; else, on Linux and other Unix systems, <c>$XDG_DATA_HOME/aerowatch</c>
/// or <c>~/.local/share/aerowatch</c>; on Windows and macOS, the local application data folder's
/// <c>Aerowatch</c>.
/// </summary>
public sealed class DataFolder
{
    public const string PreferencesFileName = "preferences.json";

    public const string LogFileName = "aerowatch.log";

    private DataFolder(string fullPath) => FullPath = fullPath;

    /// <summary>The folder's full path.</summary>
    public string FullPath { get; }

    /// <summary>The preference file in the folder.</summary>
    public string PreferencesFile => Path.Combine(FullPath, PreferencesFileName);

    /// <summary>The log file in the folder.</summary>
    public string LogFile => Path.Combine(FullPath, LogFileName);

    private const string WriteCheckFileName = ".aerowatch-write-check";

    /// <summary>Finds the data folder, creates it when it is missing and makes sure files can be written in it.</summary>
    /// <param name="overrideDirectory">The folder given on the command line, or null.</param>
    /// <param name="getEnvironmentVariable">Reads an environment variable; the process environment by default.</param>
    /// <exception cref="IOException">The folder is a file, or cannot be created or written to; the message names it and says why.</exception>
    /// <exception cref="InvalidOperationException">No folder is given and the user's home is unknown.</exception>
    public static DataFolder Open(string? overrideDirectory = null, Func<string, string?>? getEnvironmentVariable = null)
    {
        var path = Find(overrideDirectory, getEnvironmentVariable);
        if (File.Exists(path))
        {
            throw new IOException($"The data folder {path} is a file, not a folder.");
        }

        try
        {
            Directory.CreateDirectory(path);

            // A folder that can be made but not written to would lose every save later, quietly.
            using (File.Create(Path.Combine(path, WriteCheckFileName), 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {path} cannot be used: {e.Message}", e);
        }

        return new DataFolder(path);
    }

    /// <summary>The data folder's full path, found as <see cref="Open"/> finds it but neither made nor checked: for reading what a run left.</summary>
    /// <exception cref="InvalidOperationException">No folder is given and the user's home is unknown.</exception>
    public static string Find(string? overrideDirectory = null, Func<string, string?>? getEnvironmentVariable = null) =>
        Locate(
            overrideDirectory,
            getEnvironmentVariable ?? Environment.GetEnvironmentVariable,
            usesXdgLayout: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS(),
            Environment.GetFolderPath);

    /// <summary>The folder's full path, found without touching the file system.</summary>
    internal static string Locate(
        string? overrideDirectory,
        Func<string, string?> getEnvironmentVariable,
        bool usesXdgLayout,
        Func<Environment.SpecialFolder, string> getSpecialFolder)
    {
        if (overrideDirectory is not null)
        {
            ArgumentException.ThrowIfNullOrEmpty(overrideDirectory);
            return Path.GetFullPath(overrideDirectory);
        }

        if (!usesXdgLayout)
        {
            return Path.Combine(Required(getSpecialFolder(Environment.SpecialFolder.LocalApplicationData)), "Aerowatch");
        }

        // The XDG rules ignore a relative data home.
        var dataHome = getEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(Path.GetFullPath(dataHome), "aerowatch");
        }

        var home = getEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = getSpecialFolder(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(Required(home), ".local", "share", "aerowatch");
    }

    private static string Required(string? folder) =>
        string.IsNullOrEmpty(folder)
            ? throw new InvalidOperationException(
                "The user's data folder cannot be found (no home folder is known); give one with --data-dir.")
            : Path.GetFullPath(folder);
}
