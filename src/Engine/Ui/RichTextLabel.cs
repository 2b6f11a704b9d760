using System.Numerics;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Ui;

/// <summary>
/// A rich-text label: text with colour and bold markup (see <see cref="RichTextParser"/>),
/// laid out in its rectangle line by line (lines break only at '\n'; longer lines run over
/// the edges, unless <see cref="ShrinkToFit"/> is set), aligned across and up and down, in a
/// font size in reference units, with an outline. A marked run takes its tag's colour, whose alpha is multiplied by the label's
/// <see cref="UiGraphic.Alpha"/>, so fading the label fades every run.
/// <para>
/// The text is parsed into runs when it changes and measured when the text, the size or the
/// runtime's text metrics change; drawing reuses both. Labels do not catch pointers by default.
/// </para>
/// </summary>
public sealed class RichTextLabel : UiGraphic
{
    private string _text = string.Empty;
    private float _fontSize = 36f;

    private TextRun[] _runs = [];
    private int _runCount;
    private int _lineCount;
    private bool _parsed = true;
    private RichTextParser.Tag[] _tags = [];
    private int[] _open = [];
    private string? _plainText = string.Empty;

    private float[] _runX = [];
    private float[] _runWidth = [];
    private float[] _lineWidth = [];
    private float _lineHeight;
    private ITextMetrics? _measuredWith;
    private float _measuredSize;

    // The size drawn at when shrunk to fit, for the font size and the room it was worked out for.
    private float _fitFontSize;
    private float _fitRoom = -1f;
    private float _fitSize;

    public RichTextLabel()
        : base(raycastTarget: false)
    {
    }

    /// <summary>The text with its markup; null counts as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(value, _text, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            _parsed = false;
            _measuredWith = null;
            _plainText = null;
            if (IsActiveAndEnabled)
            {
                TellFitter();
            }
        }
    }

    /// <summary>Font size in reference units (positive).</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (_fontSize == value)
            {
                return;
            }

            _fontSize = value;
            if (IsActiveAndEnabled)
            {
                TellFitter();
            }
        }
    }

    public HorizontalAlignment HorizontalAlignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>
    /// When set, a text whose widest line is wider than the rectangle is drawn at the smaller
    /// size that makes that line fit, measured at that size: a text whose length is not known
    /// when the layout is made (a translation) stays inside its panel.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>How many runs the text shows as (see <see cref="GetRun"/>).</summary>
    public int RunCount
    {
        get
        {
            EnsureParsed();
            return _runCount;
        }
    }

    /// <summary>Lines of the text: one more than its line breaks, none when it is empty.</summary>
    public int LineCount
    {
        get
        {
            EnsureParsed();
            return _lineCount;
        }
    }

    /// <summary>The text as shown, without the markup that took effect; made once per text change.</summary>
    public string PlainText
    {
        get
        {
            if (_plainText is null)
            {
                EnsureParsed();
                var chars = new System.Text.StringBuilder(_text.Length);
                var line = 0;
                for (var i = 0; i < _runCount; i++)
                {
                    for (; line < _runs[i].Line; line++)
                    {
                        chars.Append('\n');
                    }

                    chars.Append(_text, _runs[i].Start, _runs[i].Length);
                }

                for (; line < _lineCount - 1; line++)
                {
                    chars.Append('\n');
                }

                _plainText = chars.ToString();
            }

            return _plainText;
        }
    }

    /// <summary>The size the text needs with the runtime's metrics: the widest line by the lines' height.</summary>
    public Vector2 PreferredSize => MeasurePreferredSize(UiSystem.Of(Runtime).TextMetrics);

    /// <summary>The run at <paramref name="index"/>, in reading order.</summary>
    public TextRun GetRun(int index)
    {
        EnsureParsed();
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _runCount);
        return _runs[index];
    }

    protected internal override void OnEnable() => TellFitter();

    protected internal override void OnDisable() => TellFitter();

    internal Vector2 MeasurePreferredSize(ITextMetrics metrics)
    {
        Measure(metrics, _fontSize);
        return new Vector2(WidestLine(), _lineCount * _lineHeight);
    }

    internal override void Draw(UiDrawList list, UiRect rect, float groupAlpha, ITextMetrics metrics)
    {
        var area = rect.FreshScreenRect;
        var scale = rect.PixelScale;
        var size = ShrinkToFit && scale.X > 0f ? FittedSize(metrics, area.Width / scale.X) : _fontSize;
        Measure(metrics, size);
        var lineHeight = _lineHeight * scale.Y;
        var block = _lineCount * lineHeight;
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => area.YMax,
            VerticalAlignment.Middle => area.Y + ((area.Height + block) * 0.5f),
            _ => area.Y + block,
        };
        var outline = FinalColor(OutlineColor, groupAlpha * Color.A);
        for (var i = 0; i < _runCount; i++)
        {
            ref readonly var run = ref _runs[i];
            var color = run.Color is { } marked ? FinalColor(marked, groupAlpha * Color.A) : FinalColor(Color, groupAlpha);
            if (color.A <= 0f)
            {
                continue;
            }

            var lineWidth = _lineWidth[run.Line] * scale.X;
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => area.X,
                HorizontalAlignment.Center => area.X + ((area.Width - lineWidth) * 0.5f),
                _ => area.XMax - lineWidth,
            };
            var lineTop = top - (run.Line * lineHeight);
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text,
                Rect = new ScreenRect(left + (_runX[i] * scale.X), lineTop - lineHeight, _runWidth[i] * scale.X, lineHeight),
                Color = color,
                Text = _text,
                TextStart = run.Start,
                TextLength = run.Length,
                FontSize = size * scale.Y,
                Bold = run.Bold,
                OutlineColor = outline,
                OutlineWidth = OutlineWidth > 0f ? OutlineWidth * scale.Y : 0f,
                Source = this,
            });
        }
    }

    /// <summary>A fitter on the object sizes it to this text: the next walk has to lay out.</summary>
    private void TellFitter()
    {
        if (GetComponent<ContentSizeFitter>() is not null)
        {
            GetComponent<UiRect>()?.MarkLayoutDirty();
        }
    }

    private void EnsureParsed()
    {
        if (_parsed)
        {
            return;
        }

        _runCount = RichTextParser.Parse(_text, ref _runs, ref _tags, ref _open, out _lineCount);
        _parsed = true;
    }

    /// <summary>
    /// The font size whose widest line fits <paramref name="room"/> reference units, at most
    /// <see cref="FontSize"/>; worked out again only when the text, the size, the metrics or the room change.
    /// </summary>
    private float FittedSize(ITextMetrics metrics, float room)
    {
        if (ReferenceEquals(_measuredWith, metrics) && _measuredSize == _fitSize && _fitFontSize == _fontSize && _fitRoom == room)
        {
            return _fitSize;
        }

        var size = _fontSize;
        Measure(metrics, size);

        // Real fonts scale close to linearly, not exactly: a few steps settle it.
        for (var step = 0; step < 4 && room > 0f && WidestLine() > room; step++)
        {
            size *= room / WidestLine() * 0.995f;
            Measure(metrics, size);
        }

        (_fitFontSize, _fitRoom, _fitSize) = (_fontSize, room, size);
        return size;
    }

    private float WidestLine()
    {
        var widest = 0f;
        for (var i = 0; i < _lineCount; i++)
        {
            widest = MathF.Max(widest, _lineWidth[i]);
        }

        return widest;
    }

    /// <summary>Places every run on its line and measures the lines at <paramref name="size"/>, in reference units.</summary>
    private void Measure(ITextMetrics metrics, float size)
    {
        EnsureParsed();
        if (ReferenceEquals(_measuredWith, metrics) && _measuredSize == size)
        {
            return;
        }

        Fit(ref _runX, _runCount);
        Fit(ref _runWidth, _runCount);
        Fit(ref _lineWidth, _lineCount);
        Array.Clear(_lineWidth, 0, _lineCount);
        for (var i = 0; i < _runCount; i++)
        {
            ref readonly var run = ref _runs[i];
            var width = metrics.MeasureWidth(_text.AsSpan(run.Start, run.Length), size, run.Bold);
            _runX[i] = _lineWidth[run.Line];
            _runWidth[i] = width;
            _lineWidth[run.Line] += width;
        }

        _lineHeight = metrics.LineHeight(size);
        _measuredWith = metrics;
        _measuredSize = size;
    }

    private static void Fit(ref float[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, Math.Max(8, buffer.Length * 2)));
        }
    }
}
