using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Audio.Synthesis;

namespace Tarvic.Audio;

/// <summary>The win and lose jingles: short enough to sit under the result card's arrival.</summary>
internal static class JingleRecipes
{
    private static readonly Instrument Lead = new(Waveform.Square, new Envelope(0.005f, 0.15f, 0.5f, 0.35f), 0.35f, 4_500f) { DetuneCents = 8f };
    private static readonly Instrument Sparkle = new(Waveform.Triangle, new Envelope(0.005f, 0.3f, 0.3f, 0.4f), 0.3f);
    private static readonly Instrument Bass = new(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.3f), 0.6f);
    private static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.01f, 0.12f, 0.6f, 0.18f), 0.35f, 1_800f) { DetuneCents = 12f };

    /// <summary>A win: C major climbing in four quick steps to a held chord with a bell on top, about 1.4 s.</summary>
    public static SoundClip Win()
    {
        const float Tempo = 150f;
        var sketch = new SoundSketch()
            .Add(new NoteSequence(Lead, Tempo)
                .Add(0f, 0.25f, "C5")
                .Add(0.25f, 0.25f, "E5")
                .Add(0.5f, 0.25f, "G5")
                .Add(0.75f, 0.25f, "B5", 0.8f)
                .Chord(1f, 1.5f, 0.8f, "C5", "E5", "G5", "C6"))
            .Add(new NoteSequence(Sparkle, Tempo).Add(1f, 1.5f, "C7", 0.6f).Add(1.5f, 1f, "G6", 0.4f))
            .Add(new NoteSequence(Bass, Tempo).Add(1f, 1.5f, "C3"));
        return sketch.ToClip(GameSounds.WinJingle, 0.85f);
    }

    /// <summary>A loss: G, E flat, C falling in C minor, the last note sagging as it fades, about 1 s.</summary>
    public static SoundClip Lose()
    {
        var sketch = new SoundSketch()
            .Add(new NoteSequence(Brass, 166f)
                .Add(0f, 0.45f, "G4")
                .Add(0.5f, 0.45f, "Eb4"));
        foreach (var cents in (ReadOnlySpan<float>)[0f, 12f])
        {
            var detune = MathF.Pow(2f, cents / 1200f);
            sketch.Add(new SynthLayer
            {
                Waveform = Waveform.Saw,
                Pitch = new Glide(Note.HertzOf(Note.KeyOf("C4")) * detune, Note.HertzOf(Note.KeyOf("A3")) * detune, 0.55f),
                Cutoff = new Glide(1_800f, 600f, 0.6f),
                Envelope = new Envelope(0.01f, 0.2f, 0.6f, 0.25f),
                Start = 0.36f,
                Length = 0.4f,
                Gain = 0.4f,
            });
        }

        sketch.Add(new NoteSequence(Bass, 166f).Add(1f, 1f, "C2", 0.8f));
        return sketch.ToClip(GameSounds.LoseSting, 0.85f);
    }
}
