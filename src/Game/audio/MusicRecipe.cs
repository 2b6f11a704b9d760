using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Audio.Synthesis;

namespace Tarvic.Audio;

/// <summary>
/// The level music: eight bars at 110 bpm in C major (C, Am, F, G, C, Am, Dm, G), a bouncing
/// bass, off-beat chord stabs, a light lead (quiet answers in the first half, a tune in the second)
/// and soft off-beat hats. The last
/// notes' tails come back in at the start, so the loop point cannot be heard.
/// </summary>
internal static class MusicRecipe
{
    private const float Tempo = 110f;
    private const int Bars = 8;
    private const int BeatsPerBar = 4;

    private static readonly string[] Roots = ["C2", "A1", "F1", "G1", "C2", "A1", "D2", "G1"];

    private static readonly string[][] Chords =
    [
        ["E4", "G4", "C5"], ["E4", "A4", "C5"], ["F4", "A4", "C5"], ["D4", "G4", "B4"],
        ["E4", "G4", "C5"], ["E4", "A4", "C5"], ["D4", "F4", "A4"], ["D4", "G4", "B4"],
    ];

    // Beat, beats held, note: a quiet two-note answer at the end of each of the first four bars.
    private static readonly (float Beat, float Beats, string Note)[] Answers =
    [
        (2.5f, 0.5f, "G5"), (3f, 1f, "E5"), (6.5f, 0.5f, "A5"), (7f, 1f, "E5"),
        (10.5f, 0.5f, "A5"), (11f, 1f, "F5"), (14.5f, 0.5f, "B5"), (15f, 1f, "G5"),
    ];

    // Beat within the second half, beats held, note: a tune that ends on the fifth and leads back to bar 1.
    private static readonly (float Beat, float Beats, string Note)[] Tune =
    [
        (0f, 1f, "G5"), (1f, 0.5f, "E5"), (1.5f, 0.5f, "G5"), (2f, 1.5f, "C6"),
        (4f, 1f, "A5"), (5f, 0.5f, "G5"), (5.5f, 0.5f, "E5"), (6f, 1.5f, "C5"),
        (8f, 1f, "D5"), (9f, 0.5f, "F5"), (9.5f, 0.5f, "A5"), (10f, 1.5f, "F5"),
        (12f, 1f, "B4"), (13f, 0.5f, "D5"), (13.5f, 0.5f, "G5"), (14f, 2f, "D5"),
    ];

    private static readonly Instrument BassVoice = new(Waveform.Square, new Envelope(0.005f, 0.18f, 0.5f, 0.08f), 0.8f, 450f);
    private static readonly Instrument ChordVoice = new(Waveform.Saw, new Envelope(0.008f, 0.12f, 0.3f, 0.1f), 0.14f, 1_700f) { DetuneCents = 10f };
    private static readonly Instrument LeadVoice = new(Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.6f, 0.2f), 0.45f);

    public static SoundClip Loop()
    {
        var secondsPerBeat = 60f / Tempo;
        var sketch = SoundSketch.Loop(Bars * BeatsPerBar * secondsPerBeat);
        var bass = new NoteSequence(BassVoice, Tempo);
        var chords = new NoteSequence(ChordVoice, Tempo);
        for (var bar = 0; bar < Bars; bar++)
        {
            var first = bar * BeatsPerBar;
            var root = Note.KeyOf(Roots[bar]);
            bass.Add(new Note(first, 0.5f, root))
                .Add(new Note(first + 1.5f, 0.4f, root + 12, 0.7f))
                .Add(new Note(first + 2f, 0.5f, root))
                .Add(new Note(first + 3f, 0.4f, root + 7, 0.8f));
            for (var offBeat = 0.5f; offBeat < BeatsPerBar; offBeat += 1f)
            {
                chords.Chord(first + offBeat, 0.3f, offBeat == 0.5f ? 1f : 0.75f, Chords[bar]);
            }
        }

        var lead = new NoteSequence(LeadVoice, Tempo);
        foreach (var (beat, beats, note) in Answers)
        {
            lead.Add(beat, beats, note, 0.45f);
        }

        var halfway = Bars * BeatsPerBar / 2f;
        foreach (var (beat, beats, note) in Tune)
        {
            lead.Add(halfway + beat, beats, note, 0.9f);
        }

        sketch.Add(bass).Add(chords).Add(lead);
        for (var eighth = 0; eighth < Bars * BeatsPerBar * 2; eighth++)
        {
            sketch.Add(new SynthLayer
            {
                Waveform = Waveform.Noise,
                Cutoff = Glide.Steady(8_000f),
                Envelope = Envelope.Hit(0.001f, eighth % 2 == 1 ? 0.05f : 0.025f),
                Start = eighth * secondsPerBeat / 2f,
                Gain = eighth % 2 == 1 ? 0.12f : 0.05f,
                Seed = 100 + (eighth % 2),
            });
        }

        return sketch.ToClip(GameSounds.MusicLoop, 0.7f);
    }
}
