using System.CommandLine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch;

/// <summary><c>aerowatch validate [DIR]</c>: checks every content file the way the game reads it.</summary>
internal static class ValidateCommand
{
    public static Command Create()
    {
        var folder = OptionParsing.FolderArgument("DIR", "The content folder to check (default: the one the game ships with).");
        var command = new Command("validate", "Check the levels, settings, string tables and skins of a content folder.") { folder };
        command.SetAction(parse => GameRun.Guard(() => Run(ContentOption.Open(parse.GetValue(folder), "validate"))));
        return command;
    }

    private static int Run(ContentCatalog content)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var levelFiles = 0;
        try
        {
            levelFiles = ContentValidator.Validate(content, log).Count;
        }
        catch (Exception e)
        {
            // A check that breaks off has not passed the folder: it counts as an error, and the summary still follows.
            GameRun.LogFault(log, "Validating the content", e);
        }

        Console.WriteLine(
            $"{content.RootFolder}: {levelFiles} level files, {log.ErrorCount} errors, {log.WarningCount} warnings");
        return log.ErrorCount == 0 ? 0 : 1;
    }
}
