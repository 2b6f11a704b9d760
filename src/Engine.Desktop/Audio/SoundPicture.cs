using Aerowatch.Engine.Audio;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop.Audio;

/// <summary>
/// A PNG of a clip drawn on the CPU (no window needed): its waveform on top, one column per
/// stretch of time with the stretch's lowest and highest sample, and its spectrogram below, low
/// notes at the bottom, on a pitch scale from 40 Hz to 16 kHz. Grey lines mark 100 Hz, 1 kHz
/// and 10 kHz; ticks along the top mark every tenth of a second, longer ones every second.
/// </summary>
public static class SoundPicture
{
    private const int Width = 1000;
    private const int WaveHeight = 160;
    private const int SpectrumHeight = 320;
    private const float LowHertz = 40f;
    private const float HighHertz = 16_000f;
    private const float FloorDecibels = -90f;

    private static readonly Color Background = new(16, 18, 24, 255);
    private static readonly Color Wave = new(120, 210, 255, 255);
    private static readonly Color Grid = new(90, 90, 100, 255);

    /// <summary>Writes the picture; false when the file could not be written.</summary>
    public static bool Export(SoundClip clip, string path)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.GenImageColor(Width, WaveHeight + SpectrumHeight, Background);
        try
        {
            DrawWave(ref image, clip);
            DrawSpectrum(ref image, clip);
            DrawTimeTicks(ref image, clip);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void DrawWave(ref Image image, SoundClip clip)
    {
        const int middle = WaveHeight / 2;
        Raylib.ImageDrawLine(ref image, 0, middle, Width - 1, middle, Grid);
        var samples = clip.Samples;
        for (var x = 0; x < Width; x++)
        {
            var from = (int)((long)x * samples.Length / Width);
            var to = Math.Max(from + 1, (int)((long)(x + 1) * samples.Length / Width));
            // From the previous column's last sample, so a stretch of one sample still joins its neighbours.
            var low = 1f;
            var high = -1f;
            for (var i = Math.Max(0, from - 1); i < to && i < samples.Length; i++)
            {
                low = MathF.Min(low, samples[i]);
                high = MathF.Max(high, samples[i]);
            }

            var top = middle - (int)MathF.Round(high * (middle - 2));
            var bottom = middle - (int)MathF.Round(low * (middle - 2));
            Raylib.ImageDrawLine(ref image, x, top, x, bottom, Wave);
        }
    }

    private static void DrawSpectrum(ref Image image, SoundClip clip)
    {
        var levels = SoundSpectrum.Decibels(clip, Width, SpectrumHeight, LowHertz, HighHertz);
        for (var x = 0; x < Width; x++)
        {
            for (var band = 0; band < SpectrumHeight; band++)
            {
                var heat = Math.Clamp((levels[x, band] - FloorDecibels) / -FloorDecibels, 0f, 1f);
                Raylib.ImageDrawPixel(ref image, x, WaveHeight + SpectrumHeight - 1 - band, Heat(heat));
            }
        }

        foreach (var hertz in (ReadOnlySpan<float>)[100f, 1_000f, 10_000f])
        {
            var band = (int)(MathF.Log(hertz / LowHertz) / MathF.Log(HighHertz / LowHertz) * SpectrumHeight);
            var y = WaveHeight + SpectrumHeight - 1 - band;
            for (var x = 0; x < Width; x += 4)
            {
                Raylib.ImageDrawPixel(ref image, x, y, Grid);
            }
        }
    }

    private static void DrawTimeTicks(ref Image image, SoundClip clip)
    {
        for (var tenth = 0; tenth <= clip.Seconds * 10f; tenth++)
        {
            var x = (int)(tenth / 10f / clip.Seconds * (Width - 1));
            Raylib.ImageDrawLine(ref image, x, 0, x, tenth % 10 == 0 ? 14 : 6, Color.White);
        }
    }

    /// <summary>Black through blue, red and yellow to white as the level rises.</summary>
    private static Color Heat(float level)
    {
        var r = Math.Clamp((level * 3f) - 1f, 0f, 1f);
        var g = Math.Clamp((level * 3f) - 2f, 0f, 1f);
        var b = level < 0.33f ? level * 3f : Math.Clamp(1f - ((level - 0.33f) * 3f), 0f, 1f) + (g * 0.8f);
        return new Color((byte)(r * 255f), (byte)(g * 255f), (byte)(Math.Clamp(b, 0f, 1f) * 255f), (byte)255);
    }
}
