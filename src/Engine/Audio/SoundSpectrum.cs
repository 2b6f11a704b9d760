using System.Numerics;

namespace Aerowatch.Engine.Audio;

/// <summary>
/// How loud a clip is at each frequency over time, for pictures of a sound: Hann-windowed
/// transforms of <see cref="WindowSize"/> samples centred on evenly spaced moments.
/// </summary>
public static class SoundSpectrum
{
    public const int WindowSize = 2048;

    /// <summary>
    /// Levels in decibels below full scale (0 is a full-scale sine) of <paramref name="columns"/>
    /// moments across the clip, each at <paramref name="bands"/> frequencies spaced evenly in
    /// pitch from <paramref name="lowHertz"/> to <paramref name="highHertz"/>: [column, band].
    /// </summary>
    public static float[,] Decibels(SoundClip clip, int columns, int bands, float lowHertz, float highHertz)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(bands, 1);
        var levels = new float[columns, bands];
        var bins = new Complex[WindowSize];
        var windowSum = WindowSize / 2d;
        for (var column = 0; column < columns; column++)
        {
            var centre = (int)((column + 0.5d) / columns * clip.Samples.Length);
            for (var i = 0; i < WindowSize; i++)
            {
                var at = centre - (WindowSize / 2) + i;
                var sample = at >= 0 && at < clip.Samples.Length ? clip.Samples[at] : 0f;
                var hann = 0.5d - (0.5d * Math.Cos(2d * Math.PI * i / (WindowSize - 1)));
                bins[i] = new Complex(sample * hann, 0d);
            }

            Transform(bins);
            for (var band = 0; band < bands; band++)
            {
                var hertz = lowHertz * Math.Pow(highHertz / lowHertz, (band + 0.5d) / bands);
                var bin = Math.Clamp((int)Math.Round(hertz * WindowSize / clip.SampleRate), 1, (WindowSize / 2) - 1);
                var amplitude = 2d * bins[bin].Magnitude / windowSum;
                levels[column, band] = (float)(20d * Math.Log10(Math.Max(amplitude, 1e-9)));
            }
        }

        return levels;
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1d, -2d * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + (length / 2)] * turn;
                    data[start + k] = even + odd;
                    data[start + k + (length / 2)] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
