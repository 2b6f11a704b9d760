/*
 * Tests the sound synthesis: oscillators, pitch glides, envelopes, the low-pass filter, noise,
 * looping, note names and note sequences. Most tests add SynthLayer values to a SoundSketch, turn
 * it into a clip with ToClip and measure the samples. ToClip scales the result to a peak, so tests
 * that compare loudness go through Render, which cancels that scaling. The helpers at the end
 * measure pitch by zero crossings, loudness by root mean square, and smoothness by the largest
 * step between samples.
 */
using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Audio.Synthesis;

namespace Aerowatch.Engine.Tests.Audio;

public sealed class SoundSketchTests
{
    private const int Rate = SoundSketch.DefaultSampleRate;

    public static TheoryData<Waveform> Oscillators => [Waveform.Sine, Waveform.Square, Waveform.Saw, Waveform.Triangle];

    [Theory]
    [MemberData(nameof(Oscillators))]
    public void An_oscillator_makes_as_many_cycles_a_second_as_its_pitch(Waveform waveform)
    {
        var clip = new SoundSketch()
            .Add(new SynthLayer { Waveform = waveform, Pitch = Glide.Steady(441f), Length = 1f })
            .ToClip("tone");

        // One second at 441 Hz gives 441 cycles, but a crossing that falls on the clip's first or
        // last sample may go uncounted, hence one either way.
        Assert.InRange(RisingCrossings(clip.Samples), 440, 442);
        Assert.Equal(Rate, clip.Samples.Length);
    }

    [Fact]
    public void A_glide_takes_the_same_time_for_each_octave_and_then_holds()
    {
        // 100 to 400 Hz is two octaves in one second, so half-way the pitch is 200, not the linear
        // 250.
        var glide = new Glide(100f, 400f, 1f);

        Assert.Equal((100f, 200f, 400f, 400f), (glide.At(0f), MathF.Round(glide.At(0.5f), 3), glide.At(1f), glide.At(3f)));

        var rising = new SoundSketch().Add(new SynthLayer { Pitch = glide, Length = 1f }).ToClip("sweep");
        // Summing that exponential pitch over time gives about 72 cycles in the first half second
        // and 144 in the second, which the two ranges enclose.
        Assert.InRange(RisingCrossings(rising.Samples.AsSpan(0, Rate / 2)), 70, 74);
        Assert.InRange(RisingCrossings(rising.Samples.AsSpan(Rate / 2)), 139, 145);
    }

    /// <summary>Seconds into a layer held 1 s, and its level under attack 0.1, decay 0.2 to 0.5, release 0.4.</summary>
    public static TheoryData<float, float> EnvelopeLevels => new()
    {
        { -0.1f, 0f },
        { 0f, 0f },
        { 0.05f, 0.5f },
        { 0.1f, 1f },
        { 0.2f, 0.625f },
        { 0.3f, 0.5f },
        { 0.9f, 0.5f },
        { 1.2f, 0.125f },
        { 1.4f, 0f },
    };

    /// <summary>
    /// The attack is linear, but the falls are curved: half-way through the decay the level is 0.5
    /// + 0.5 × 0.25 = 0.625, and half-way through the release it is 0.5 × 0.25 = 0.125. The sound
    /// lasts the held second plus the 0.4 release.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnvelopeLevels))]
    public void An_envelope_rises_falls_to_its_sustain_holds_and_releases(float seconds, float level)
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.4f);

        Assert.Equal(level, envelope.LevelAt(seconds, held: 1f), 4);
        Assert.Equal(1.4f, envelope.SecondsSounding(1f), 5);
    }

    /// <summary>
    /// A hit lasts its attack plus its decay, 0.21 seconds, even when held for 0. The clip length
    /// may be one sample off through rounding.
    /// </summary>
    [Fact]
    public void A_struck_envelope_runs_its_course_whatever_the_layer_is_held_for()
    {
        var hit = Envelope.Hit(0.01f, 0.2f);

        Assert.Equal(0.21f, hit.SecondsSounding(0f), 5);
        Assert.Equal(hit.LevelAt(0.1f, held: 1f), hit.LevelAt(0.1f, held: 0f));
        Assert.Equal(0.21f * Rate, new SoundSketch().Add(new SynthLayer { Envelope = hit }).ToClip("hit").Samples.Length, 1f);
    }

    /// <summary>A tone's pitch, the filter's cutoff, and the share of the tone's loudness left after it.</summary>
    public static TheoryData<float, float, float, float> FilterCases => new()
    {
        { 50f, 2_000f, 0.95f, 1.01f },
        { 10_000f, 200f, 0f, 0.01f },
        { 1_000f, 1_000f, 0.4f, 0.6f },
    };

    /// <summary>
    /// Comparing with the unfiltered tone leaves only the filter's effect. A single one-pole stage
    /// would keep about 0.71 at the cutoff and 0.02 at fifty times it, so the last two cases demand
    /// a steeper filter.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilterCases))]
    public void The_low_pass_keeps_what_is_below_its_cutoff_and_takes_away_what_is_above(float pitch, float cutoff, float least, float most)
    {
        var plain = Rms(Render(new SynthLayer { Pitch = Glide.Steady(pitch), Length = 1f }));
        var filtered = Rms(Render(new SynthLayer { Pitch = Glide.Steady(pitch), Length = 1f, Cutoff = Glide.Steady(cutoff) }));

        Assert.InRange(filtered / plain, least, most);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        SynthLayer Noise(int seed) => new() { Waveform = Waveform.Noise, Length = 0.1f, Seed = seed };

        Assert.Equal(Render(Noise(7)), Render(Noise(7)));
        Assert.NotEqual(Render(Noise(7)), Render(Noise(8)));
        // Stepped noise at a pitch equal to the sample rate draws a new value for each sample,
        // which makes it the same as plain noise of that seed.
        Assert.Equal(Render(Noise(7) with { Waveform = Waveform.SteppedNoise, Pitch = Glide.Steady(Rate) }), Render(Noise(7)));
    }

    [Fact]
    public void A_sketch_is_scaled_to_its_peak_and_a_silent_one_is_refused()
    {
        var loud = new SoundSketch()
            .Add(new SynthLayer { Length = 0.1f, Gain = 3f })
            .Add(new SynthLayer { Waveform = Waveform.Square, Pitch = Glide.Steady(110f), Length = 0.1f, Gain = 2f })
            .ToClip("loud", peak: 0.8f);

        // The two layers have gains of 3 and 2, yet the clip must peak at exactly the requested
        // 0.8.
        Assert.Equal(0.8f, loud.Peak(), 6);
        // With a gain of 0 there is no peak to scale from, so making the clip throws.
        Assert.Throws<InvalidOperationException>(() => new SoundSketch().Add(new SynthLayer { Length = 0.1f, Gain = 0f }).ToClip("quiet"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSketch().Add(new SynthLayer { Length = 0.1f }).ToClip("over", peak: 1.5f));
        // An octave-based glide multiplies its starting pitch, and no factor leads from 0 to 100.
        Assert.Throws<ArgumentException>(() => new SoundSketch().Add(new SynthLayer { Pitch = new Glide(0f, 100f, 1f) }));
    }

    [Fact]
    public void What_runs_past_a_loops_end_comes_back_in_at_its_start()
    {
        // The note runs from 0.9 to past 1 second, so its tail wraps to the start of the
        // one-second loop. The tail ends well before 0.9 and overlaps nothing, so both clips have
        // the same peak and scaling, and the samples can be compared exactly.
        var note = new SynthLayer { Pitch = Glide.Steady(100f), Start = 0.9f, Length = 0.2f };

        var loop = SoundSketch.Loop(1f).Add(note).ToClip("loop");
        var once = new SoundSketch().Add(note).ToClip("once");

        Assert.Equal(Rate, loop.Samples.Length);
        Assert.Equal(once.Samples.AsSpan((int)(1.0f * Rate), 500).ToArray(), loop.Samples.AsSpan(0, 500).ToArray());
    }

    [Fact]
    public void A_filtered_noise_bed_that_fills_a_loop_joins_its_end_to_its_start()
    {
        // At a 200 Hz cutoff neighbouring samples lie close together, so a filter that started
        // from rest at the loop's start would show up as a jump at the seam.
        var bed = new SynthLayer { Waveform = Waveform.Noise, Cutoff = Glide.Steady(200f), Length = 0.5f, Seed = 3 };

        var samples = SoundSketch.Loop(0.5f).Add(bed).ToClip("bed").Samples;

        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= LargestStep(samples), $"The seam steps {seam}, more than any step inside the loop.");
    }

    /// <summary>Name, key: middle C is 60, A4 is 69.</summary>
    public static TheoryData<string, int> NoteNames => new()
    {
        { "C4", 60 },
        { "A4", 69 },
        { "F#3", 54 },
        { "Bb2", 46 },
        { "c-1", 0 },
        { "B7", 107 },
    };

    /// <summary>
    /// The key is 12 × (octave + 1) plus the semitone above C: F#3 is 48 + 6 = 54 and Bb2 is 36 +
    /// 10 = 46. Octave -1 starts at 0, and the letter may be lower case.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoteNames))]
    public void A_note_name_reads_as_its_key(string name, int key) => Assert.Equal(key, Note.KeyOf(name));

    /// <summary>
    /// The rows cover a letter that is no note, a missing octave, an octave that is no number, and
    /// a blank in place of the letter.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData(" 4")]
    public void A_name_that_is_no_note_is_refused(string name) => Assert.Throws<FormatException>(() => Note.KeyOf(name));

    [Fact]
    public void A_sequence_places_its_notes_on_the_beat_grid_of_its_tempo()
    {
        var chime = new Instrument(Waveform.Sine, Envelope.Hit(0.001f, 0.05f));
        // At 120 beats a minute a beat lasts half a second, so beat 2 starts at 1 second. E6 is 19
        // semitones above A4: 440 × 2^(19/12) is about 1318.51.
        var sequence = new NoteSequence(chime, 120f).Add(0f, 0.5f, "A4").Chord(2f, 0.5f, 1f, "A5", "E6");

        var layers = sequence.Layers().ToList();

        Assert.Equal([(0f, 440f), (1f, 880f), (1f, 1318.51f)], layers.Select(l => (l.Start, MathF.Round(l.Pitch.From, 2))));
        // Detuning gives each note two layers, so a chord of three makes six.
        Assert.Equal(6, new NoteSequence(chime with { DetuneCents = 10f }, 120f).Chord(0f, 1f, 1f, "C4", "E4", "G4").Layers().Count());
    }

    /// <summary>
    /// A layer's samples as made: a full-scale square after it fixes the clip's peak at 1, so the
    /// scaling to the peak changes nothing and a filter's loss shows.
    /// </summary>
    private static float[] Render(SynthLayer layer)
    {
        // At 1 Hz half a cycle lasts 0.5 seconds, so these 0.4 seconds stay on one side of the
        // square. It starts 0.1 seconds after the layer ends, and the slice below cuts it off
        // again.
        var reference = new SynthLayer { Waveform = Waveform.Square, Pitch = Glide.Steady(1f), Length = 0.4f, Start = layer.Duration + 0.1f };
        var samples = new SoundSketch().Add(layer).Add(reference).ToClip("probe", 1f).Samples;
        return samples.AsSpan(0, (int)(layer.Duration * Rate)).ToArray();
    }

    /// <summary>
    /// Counts steps from a negative sample to one at or above zero. A wave that starts at zero and
    /// rises has no negative sample before it, so that first cycle is not counted.
    /// </summary>
    private static int RisingCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            count += samples[i - 1] < 0f && samples[i] >= 0f ? 1 : 0;
        }

        return count;
    }

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    /// <summary>
    /// Looks only at neighbours inside the array; the step from the last sample back to the first
    /// is left out, so the seam can be judged against it.
    /// </summary>
    private static float LargestStep(float[] samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
