using System.CommandLine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;

namespace Aerowatch;

/// <summary><c>aerowatch validate [DIR]</c>: checks every content file the way the game reads it.</summary>
internal static class ValidateCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo?>("DIR")
        {
            Description = "The content folder to check (default: the one the game ships with).",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("validate", "Check the levels, settings and skins of a content folder.") { folder };
        command.SetAction(parse => Run(parse.GetValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo? folder)
    {
        if (folder is { Exists: false })
        {
            Console.Error.WriteLine($"No content folder at {folder.FullName}.");
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(LogLevel.Warning));
        var content = new ContentCatalog(folder?.FullName);
        var levels = ContentValidator.Validate(content, log);
        Console.WriteLine(
            $"{content.RootFolder}: {levels.Count} level files, {log.ErrorCount} errors, {log.WarningCount} warnings");
        return log.ErrorCount == 0 ? 0 : 1;
    }
}
