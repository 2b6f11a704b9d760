/*
 * Checks a sound clip on its way out and on its way in: its samples are written as a RIFF wave and
 * picked apart byte by byte, and a clip refuses samples that are empty, NaN or beyond full scale.
 * The private readers take four ASCII characters or a little-endian number at an offset, so the
 * expected header can be stated as plain values.
 */
using System.Buffers.Binary;
using System.Text;
using Aerowatch.Engine.Audio;

namespace Aerowatch.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void A_clip_is_written_as_a_16_bit_mono_riff_wave_with_its_samples_rounded()
    {
        var clip = new SoundClip("probe", [0f, 1f, -1f, 0.5f, -0.25f], 22_050);
        using var stream = new MemoryStream();

        WaveFile.Write(stream, clip);

        var bytes = stream.ToArray();
        var span = bytes.AsSpan();
        Assert.Equal(WaveFile.HeaderBytes + 10, bytes.Length);
        Assert.Equal(("RIFF", bytes.Length - 8, "WAVE", "fmt ", 16), (Text(span, 0), Int(span, 4), Text(span, 8), Text(span, 12), Int(span, 16)));
        // The byte rate is 22,050 samples of 2 bytes each, 44,100.
        Assert.Equal((1, 1, 22_050, 44_100, 2, 16), (Short(span, 20), Short(span, 22), Int(span, 24), Int(span, 28), Short(span, 32), Short(span, 34)));
        Assert.Equal(("data", 10), (Text(span, 36), Int(span, 40)));
        // Samples are scaled by 32767 and rounded: 0.5 gives 16383.5 and is stored as 16384, -0.25
        // gives -8191.75 and is stored as -8192.
        Assert.Equal([0, 32767, -32767, 16384, -8192], Enumerable.Range(0, 5).Select(i => Short(bytes, 44 + (2 * i))));
    }

    [Fact]
    public void A_clip_keeps_its_samples_within_full_scale_and_reads_16_bit_ones()
    {
        Assert.Throws<ArgumentException>(() => new SoundClip("loud", [0f, 1.01f], 44_100));
        Assert.Throws<ArgumentException>(() => new SoundClip("broken", [float.NaN], 44_100));
        Assert.Throws<ArgumentException>(() => new SoundClip("empty", [], 44_100));

        var clip = SoundClip.FromPcm16("pcm", [short.MinValue, 0, 16384], 8_000);
        // Reading divides by 32768 instead, so short.MinValue lands exactly on -1.
        Assert.Equal([-1f, 0f, 0.5f], clip.Samples);
        Assert.Equal(3 / 8_000f, clip.Seconds);
    }

    private static string Text(ReadOnlySpan<byte> bytes, int at) => Encoding.ASCII.GetString(bytes.Slice(at, 4));

    private static int Int(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);

    private static short Short(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes[at..]);
}
