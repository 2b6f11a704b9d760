using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// Splits a label's text into <see cref="TextRun"/>s. Markup: <c>&lt;b&gt;...&lt;/b&gt;</c> and
/// <c>&lt;color=VALUE&gt;...&lt;/color&gt;</c> (see <see cref="MarkupColors.TryParse"/>; the
/// value may be in double quotes), tag names in any case, nested freely.
/// <para>
/// A closing tag closes the innermost open tag of its kind; tags are pairs, so a pair whose
/// tags cross another pair still applies to what lies between its tags. Everything that is
/// not a complete pair shows as literal text: an opening tag never closed, a closing tag with
/// nothing to close, an unknown tag, a colour that does not parse. Parsing never throws and
/// reuses the caller's buffers, growing them only for longer texts.
/// </para>
/// </summary>
internal static class RichTextParser
{
    /// <summary>Parses <paramref name="text"/> into <paramref name="runs"/>; returns the run count.</summary>
    public static int Parse(string text, ref TextRun[] runs, ref Tag[] tags, ref int[] open, out int lineCount)
    {
        var tagCount = FindTags(text, ref tags);
        Pair(tags, tagCount, ref open);
        lineCount = text.Length == 0 ? 0 : 1;
        return EmitRuns(text, tags, tagCount, open, ref runs, ref lineCount);
    }

    private static int FindTags(string text, ref Tag[] tags)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '<')
            {
                continue;
            }

            var end = i + 1;
            while (end < text.Length && text[end] is not ('>' or '<' or '\n'))
            {
                end++;
            }

            if (end == text.Length || text[end] != '>' || !TryRead(text.AsSpan(i + 1, end - i - 1), out var tag))
            {
                continue;
            }

            Grow(ref tags, count + 1);
            tags[count++] = tag with { Start = i, Length = end - i + 1, Partner = -1 };
            i = end;
        }

        return count;
    }

    private static bool TryRead(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        var closing = body.Length > 0 && body[0] == '/';
        var name = closing ? body[1..] : body;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = new Tag(TagKind.Bold, closing, default);
            return true;
        }

        if (closing)
        {
            tag = new Tag(TagKind.Color, true, default);
            return name.Equals("color", StringComparison.OrdinalIgnoreCase);
        }

        const string prefix = "color=";
        if (!name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var value = name[prefix.Length..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (!MarkupColors.TryParse(value, out var color))
        {
            return false;
        }

        tag = new Tag(TagKind.Color, false, color);
        return true;
    }

    /// <summary>Links each closing tag to the innermost open tag of its kind; unlinked tags stay literal.</summary>
    private static void Pair(Tag[] tags, int count, ref int[] open)
    {
        Grow(ref open, count);
        var openCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (!tags[i].Closing)
            {
                open[openCount++] = i;
                continue;
            }

            for (var k = openCount - 1; k >= 0; k--)
            {
                var opener = open[k];
                if (tags[opener].Kind != tags[i].Kind)
                {
                    continue;
                }

                tags[opener].Partner = i;
                tags[i].Partner = opener;
                Array.Copy(open, k + 1, open, k, openCount - k - 1);
                openCount--;
                break;
            }
        }
    }

    private static int EmitRuns(string text, Tag[] tags, int tagCount, int[] colors, ref TextRun[] runs, ref int line)
    {
        var runCount = 0;
        var colorDepth = 0;
        var boldDepth = 0;
        var position = 0;
        for (var i = 0; i < tagCount; i++)
        {
            ref readonly var tag = ref tags[i];
            if (tag.Partner < 0)
            {
                continue;
            }

            var style = new Style(colorDepth > 0 ? tags[colors[colorDepth - 1]].Color : null, boldDepth > 0);
            runCount = EmitSegment(text, position, tag.Start, style, ref runs, runCount, ref line);
            position = tag.Start + tag.Length;
            if (tag.Kind == TagKind.Bold)
            {
                boldDepth += tag.Closing ? -1 : 1;
            }
            else if (!tag.Closing)
            {
                colors[colorDepth++] = i;
            }
            else
            {
                colorDepth = Without(colors, colorDepth, tag.Partner);
            }
        }

        var last = new Style(colorDepth > 0 ? tags[colors[colorDepth - 1]].Color : null, boldDepth > 0);
        return EmitSegment(text, position, text.Length, last, ref runs, runCount, ref line);
    }

    /// <summary>Adds the runs of text[from..to), one per line it spans.</summary>
    private static int EmitSegment(string text, int from, int to, Style style, ref TextRun[] runs, int runCount, ref int line)
    {
        var start = from;
        for (var i = from; i <= to; i++)
        {
            var lineBreak = i < to && text[i] == '\n';
            if (i < to && !lineBreak)
            {
                continue;
            }

            if (i > start)
            {
                Grow(ref runs, runCount + 1);
                runs[runCount++] = new TextRun(start, i - start, style.Color, style.Bold, line - 1);
            }

            if (lineBreak)
            {
                line++;
            }

            start = i + 1;
        }

        return runCount;
    }

    /// <summary>Removes <paramref name="opener"/> from the open colours, wherever it is (pairs may cross).</summary>
    private static int Without(int[] colors, int depth, int opener)
    {
        for (var k = depth - 1; k >= 0; k--)
        {
            if (colors[k] == opener)
            {
                Array.Copy(colors, k + 1, colors, k, depth - k - 1);
                return depth - 1;
            }
        }

        return depth;
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, Math.Max(8, buffer.Length * 2)));
        }
    }

    internal enum TagKind
    {
        Bold,
        Color,
    }

    /// <summary>A tag found in the text; <see cref="Partner"/> is the index of its pair's other tag, or -1.</summary>
    internal record struct Tag(TagKind Kind, bool Closing, Color Color)
    {
        public int Start;
        public int Length;
        public int Partner;
    }

    private readonly record struct Style(Color? Color, bool Bold);
}
