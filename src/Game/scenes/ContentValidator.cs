using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Storage;
using Tarvic.Core;

/// <summary>
/// Checks a content folder the way the game reads it: the settings (the camera fitting too,
/// which play does not read), the string tables (each with English's keys), the skins, the shop's
/// rocket looks (read as the scenes are registered) and every level file, each level also built as a scene on the headless host, so that a fault only the
/// scene's construction finds (a path of one point, a marked point off the path) shows too; and,
/// when the content plays generated levels, every candidate of the first generated ones against the level rules.
/// Every problem goes to the log given as an error or a warning; nothing is changed.
/// </summary>
public static class ContentValidator
{
    /// <summary>Generated levels held to the level rules, every candidate of each, when the content plays generated levels.</summary>
    public const int CheckedGeneratedLevels = 10;

    private const int FramesPerLoad = 5;

    /// <summary>Checks <paramref name="content"/>; returns the names of the levels it read.</summary>
    public static IReadOnlyList<string> Validate(ContentCatalog content, Log log)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), log));
        var runtime = host.Runtime;
        var levels = GameScenes.Register(runtime, content);

        // No part of the game reads the camera fitting; it is checked so that a designer's fault shows all the same.
        SettingsLoader.Load<CameraWidthSettings>(content, CameraWidthSettings.ContentName, log);
        CheckStringTableKeys(content, log);
        var main = runtime.Scenes.LoadAsync(MainSceneBuilder.BuildIndex);
        host.Step();
        if (main.Failed)
        {
            return [.. levels.Levels.Select(l => l.SceneName)];
        }

        // A level whose file is at fault has been reported; loading it would report it again.
        foreach (var level in levels.Levels.Where(l => !levels.Faulty.Contains(l.SceneName)))
        {
            var load = runtime.Scenes.LoadAsync(level.SceneName);
            if (!load.IsDone)
            {
                host.Run(FramesPerLoad, _ => load.IsDone);
            }

            if (load.Scene is { IsLoaded: true } scene)
            {
                runtime.Scenes.UnloadAsync(scene);
                host.Step();
            }
        }

        foreach (var fault in levels.Generated?.RuleFaults(CheckedGeneratedLevels, GeneratedPieceTables.For) ?? [])
        {
            log.Error(fault);
        }

        return [.. levels.Levels.Select(l => l.SceneName)];
    }

    /// <summary>Every table has English's keys and no others; the game has logged the tables it could not read, and the placeholders.</summary>
    private static void CheckStringTableKeys(ContentCatalog content, Log log)
    {
        var (tables, _) = StringTables.Read(content);
        if (tables.FirstOrDefault(t => t.Language == StringTables.English) is { } english)
        {
            foreach (var fault in StringTables.KeyFaults(english, tables))
            {
                log.Error(fault.Message);
            }
        }
    }
}
