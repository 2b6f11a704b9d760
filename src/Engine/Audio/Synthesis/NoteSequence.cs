namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>
/// Notes on a beat grid for one instrument at a tempo: a jingle, or one part of a music loop.
/// Each note becomes a <see cref="SynthLayer"/> of its instrument.
/// </summary>
public sealed class NoteSequence(Instrument instrument, float beatsPerMinute)
{
    private readonly List<Note> _notes = [];

    public Instrument Instrument { get; } = instrument;

    public float SecondsPerBeat { get; } = beatsPerMinute > 0f && float.IsFinite(beatsPerMinute)
        ? 60f / beatsPerMinute
        : throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), beatsPerMinute, "A tempo is a number of beats per minute above 0.");

    public IReadOnlyList<Note> Notes => _notes;

    public NoteSequence Add(float beat, float beats, string name, float velocity = 1f) =>
        Add(new Note(beat, beats, Note.KeyOf(name), velocity));

    public NoteSequence Add(Note note)
    {
        _notes.Add(note);
        return this;
    }

    /// <summary>The same chord (several names) struck at one beat.</summary>
    public NoteSequence Chord(float beat, float beats, float velocity, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            Add(beat, beats, name, velocity);
        }

        return this;
    }

    /// <summary>The layers that play the notes, detuned pairs where the instrument asks.</summary>
    public IEnumerable<SynthLayer> Layers()
    {
        var detune = MathF.Pow(2f, Instrument.DetuneCents / 1200f);
        var seed = 1;
        foreach (var note in _notes)
        {
            var layer = new SynthLayer
            {
                Waveform = Instrument.Waveform,
                Pitch = Glide.Steady(note.Hertz),
                Envelope = Instrument.Envelope,
                Gain = Instrument.Gain * note.Velocity,
                Start = note.Beat * SecondsPerBeat,
                Length = note.Beats * SecondsPerBeat,
                Cutoff = Instrument.CutoffHertz is { } cutoff ? Glide.Steady(cutoff) : null,
                Seed = seed++,
            };
            yield return layer;
            if (Instrument.DetuneCents != 0f)
            {
                yield return layer with { Pitch = Glide.Steady(note.Hertz * detune), Seed = seed++ };
            }
        }
    }
}
