using System.Diagnostics;
using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The debug build's error toast: a small dark panel at the top of the window with the first line
/// of the last error, for a few seconds after it was logged. Drawn over the UI with the window
/// library's built-in font, so that it shows even when the game's fonts or drawing failed.
/// </summary>
internal sealed class ErrorToast
{
    private const int FontSize = 14;
    private const int Margin = 8;
    private const int Padding = 6;

    private static readonly Color Panel = new(120, 16, 24, 230);
    private static readonly Color Text = new(255, 240, 240, 255);
    private readonly long _started = Stopwatch.GetTimestamp();
    private string? _fittedFor;
    private int _fittedWidth;
    private string _fitted = "";

    public ErrorToast() => Sink = new ErrorToastSink(() => Stopwatch.GetElapsedTime(_started).TotalSeconds);

    public ErrorToastSink Sink { get; }

    public void Draw()
    {
        if (Sink.Current is not { } text)
        {
            return;
        }

        var width = Raylib.GetScreenWidth() - (2 * Margin);
        if (width <= 2 * Padding)
        {
            return;
        }

        if (!ReferenceEquals(text, _fittedFor) || width != _fittedWidth)
        {
            _fittedFor = text;
            _fittedWidth = width;
            _fitted = Fit(text, width - (2 * Padding));
        }

        Raylib.DrawRectangleRounded(new Rectangle(Margin, Margin, width, FontSize + (2 * Padding)), 0.3f, 6, Panel);
        Raylib.DrawText(_fitted, Margin + Padding, Margin + Padding, FontSize, Text);
    }

    /// <summary>The line cut to the window's width rather than left to run off the edge.</summary>
    private static string Fit(string text, int width)
    {
        if (Raylib.MeasureText(text, FontSize) <= width)
        {
            return text;
        }

        var length = text.Length;
        while (length > 1 && Raylib.MeasureText(string.Concat(text.AsSpan(0, length), "..."), FontSize) > width)
        {
            length = length * 9 / 10;
        }

        return string.Concat(text.AsSpan(0, length), "...");
    }
}
