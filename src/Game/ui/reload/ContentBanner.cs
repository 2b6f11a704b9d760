using System.Text;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

/// <summary>
/// A strip across the top of the screen for the content files read again while the game runs:
/// each file at fault with what is wrong, until it is mended, over a red panel; else a short
/// notice (a file read again, deleted or new) that goes after a few seconds. It shows in every
/// build: it speaks to the designer who changed the file. It takes no presses.
/// </summary>
public sealed class ContentBanner : Component
{
    /// <summary>Seconds of real time a notice stays up.</summary>
    public const float NoticeSeconds = 4f;

    /// <summary>Files at fault named in full; past these, the rest are counted.</summary>
    public const int ShownFaults = 3;

    public const float FontSize = 34f;
    public const float Margin = 20f;
    public const float Padding = 22f;

    private static readonly Color FaultColor = new(0.62f, 0.1f, 0.14f, 0.94f);
    private static readonly Color NoticeColor = new(0.11f, 0.16f, 0.29f, 0.9f);

    private readonly SortedDictionary<string, string> _faults = new(StringComparer.Ordinal);
    private string? _notice;
    private double _noticeEnds;

    /// <summary>The banner's group; set in the scene.</summary>
    public UiGroup? Group;

    /// <summary>The panel, which grows with the text; set in the scene.</summary>
    public UiImage? Panel;

    /// <summary>The text; set in the scene.</summary>
    public RichTextLabel? Label;

    /// <summary>What the banner shows now, markup and all; empty while it is hidden.</summary>
    public string Text => Group is { Alpha: > 0f } && Label is not null ? Label.Text : string.Empty;

    /// <summary>Shows that <paramref name="file"/> cannot be used and why, until <see cref="ClearFault"/>.</summary>
    public void ShowFault(string file, string message)
    {
        _faults[file] = message;
        Refresh();
    }

    public void ClearFault(string file)
    {
        if (_faults.Remove(file))
        {
            Refresh();
        }
    }

    /// <summary>Shows <paramref name="message"/> for <see cref="NoticeSeconds"/>, under any fault shown.</summary>
    public void ShowNotice(string message)
    {
        _notice = message;
        _noticeEnds = Runtime.Time.UnpausedTotal + NoticeSeconds;
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_notice is not null && Runtime.Time.UnpausedTotal >= _noticeEnds)
        {
            _notice = null;
            Refresh();
        }
    }

    private void Refresh()
    {
        if (Group is null || Panel is null || Label is null)
        {
            return;
        }

        var text = new StringBuilder();
        var lines = 0;
        if (_faults.Count > 0)
        {
            lines += Append(text, "<b>Content error: the last good version keeps playing</b>");
            var shown = 0;
            foreach (var message in _faults.Values)
            {
                if (shown++ == ShownFaults)
                {
                    lines += Append(text, $"... and {_faults.Count - ShownFaults} more files at fault (see the log).");
                    break;
                }

                lines += Append(text, LevelLoadErrorPanel.Wrap(message));
            }
        }

        if (_notice is not null)
        {
            lines += Append(text, LevelLoadErrorPanel.Wrap(_notice));
        }

        Group.Alpha = lines > 0 ? 1f : 0f;
        Panel.Color = _faults.Count > 0 ? FaultColor : NoticeColor;
        Label.Text = text.ToString();
        var rect = Panel.SceneObject.GetComponent<UiRect>()!;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, (lines * FontSize * 1.3f) + (2f * Padding));
    }

    private static int Append(StringBuilder text, string part)
    {
        if (text.Length > 0)
        {
            text.Append('\n');
        }

        text.Append(part);
        return 1 + part.Count(c => c == '\n');
    }
}
