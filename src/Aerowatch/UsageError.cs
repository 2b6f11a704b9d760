using System.CommandLine;

namespace Aerowatch;

/// <summary>A command line that does not parse, said in one line: what was wrong and where help is.</summary>
internal static class UsageError
{
    public static string Line(ParseResult parse)
    {
        var command = parse.CommandResult.Command;
        var name = command is RootCommand ? "aerowatch" : $"aerowatch {command.Name}";

        // The parser's own messages can run over several lines (suggestions); the first says what was wrong.
        var message = parse.Errors[0].Message.Split('\n', 2)[0].Trim();
        return $"{name}: {message} See '{name} --help'.";
    }
}
