using System.CommandLine;

namespace Aerowatch;

/// <summary><c>--watch</c>: the game reads changed level, settings and skin files of its content folder while it runs.</summary>
internal sealed class WatchOption
{
    private readonly Option<bool> _option = new("--watch")
    {
        Description = "Watch the content folder: a changed level, settings or skin file is read again and the level restarts; a file at fault shows its error on screen and the last good version plays on.",
    };

    public void AddTo(Command command) => command.Options.Add(_option);

    public bool IsOn(ParseResult parse) => parse.GetValue(_option);
}
