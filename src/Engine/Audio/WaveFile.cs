/*
 * Builds the whole file in memory, header first and converted samples after, then passes it to the
 * stream in one write at its current position and leaves the stream open.
 */
using System.Buffers.Binary;

namespace Aerowatch.Engine.Audio;

/// <summary>Writes a clip as a RIFF WAVE file of 16-bit mono PCM, the form every audio tool reads.</summary>
public static class WaveFile
{
    /// <summary>Bytes before the first sample: the RIFF, "fmt " and "data" chunk headers.</summary>
    public const int HeaderBytes = 44;

    public static void Write(Stream stream, SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        const short channels = 1;
        const short bitsPerSample = 16;
        const short blockAlign = channels * bitsPerSample / 8;
        // 1000 samples give 2000 data bytes and a 2044-byte file; an empty clip gives only the
        // header.
        var dataBytes = clip.Samples.Length * blockAlign;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // A RIFF size excludes the tag and the size field itself, 8 bytes: 2036 for 1000 samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format fields at offsets 20 to 35; the data chunk starts right after them.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format tag 1 means uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Sample 3 lands at 44 + 6 = 50.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], SoundClip.ToPcm16(clip.Samples[i]));
        }

        stream.Write(bytes);
    }
}
