using System.Text;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// The in-game debug console: a panel listing the last lines of the runtime's log, warnings
/// and errors marked. It is placed active so that it wakes with its scene and starts listening
/// to the log at once; it then hides its object, so the console starts hidden and still shows
/// what was logged before it was first opened. Showing and hiding is switching its object on
/// and off (<see cref="Toggle"/>). The list is rebuilt only while shown and only when new lines
/// came in.
/// </summary>
public sealed class DebugConsole : Component
{
    /// <summary>The label the lines are listed in, oldest at the top.</summary>
    public RichTextLabel? lines;

    /// <summary>How many of the latest lines are kept and listed; read when the console wakes.</summary>
    public int capacity = 18;

    /// <summary>Characters of a message shown on its line, the cut mark included; longer ones are cut.</summary>
    public int maxLineLength = 64;

    private const string Cut = "...";

    private readonly StringBuilder text = new();
    private DebugConsoleLog? sink;
    private Log? listenedTo;
    private int shownVersion;

    /// <summary>The lines kept so far; none before the console has woken.</summary>
    public DebugConsoleLog? Sink => sink;

    /// <summary>True while the console's object is active.</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Shows the console when hidden, hides it when shown.</summary>
    public void Toggle() => SceneObject.SetActive(!SceneObject.ActiveSelf);

    protected override void OnCreate()
    {
        sink = new DebugConsoleLog(capacity);
        listenedTo = Runtime.Log;
        listenedTo.AddSink(sink);
        SceneObject.SetActive(false);
    }

    protected override void OnEnable() => ShowLines();

    protected override void OnFrame()
    {
        if (sink is not null && sink.Version != shownVersion)
        {
            ShowLines();
        }
    }

    protected override void OnDestroyed()
    {
        if (listenedTo is not null && sink is not null)
        {
            listenedTo.RemoveSink(sink);
        }
    }

    private void ShowLines()
    {
        if (sink is null)
        {
            return;
        }

        if (lines is null)
        {
            throw new InvalidOperationException($"The debug console on '{Name}' has no label to list its lines in.");
        }

        text.Clear();
        for (var i = 0; i < sink.Count; i++)
        {
            if (i > 0)
            {
                text.Append('\n');
            }

            AppendLine(sink[i]);
        }

        lines.Text = text.ToString();
        shownVersion = sink.Version;
    }

    private void AppendLine(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            text.Append("<color=yellow>warning</color> ");
        }
        else if (entry.Level == LogLevel.Error)
        {
            text.Append("<color=#FF6A6A>error</color> ");
        }

        var message = entry.Message;
        var shown = Math.Min(message.Length, Math.Max(maxLineLength, Cut.Length + 1));
        var cut = shown < message.Length;
        var length = cut ? shown - Cut.Length : shown;
        for (var i = 0; i < length; i++)
        {
            // A line break inside a message would shift every line below it.
            var c = message[i];
            text.Append(c is '\n' or '\r' ? ' ' : c);
        }

        if (cut)
        {
            text.Append(Cut);
        }
    }
}
