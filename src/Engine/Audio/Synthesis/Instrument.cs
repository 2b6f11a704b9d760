namespace Aerowatch.Engine.Audio.Synthesis;

/// <summary>How a <see cref="NoteSequence"/>'s notes sound: the layer each note becomes, less its pitch and timing.</summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Gain = 1f, float? CutoffHertz = null)
{
    /// <summary>Cents a second voice sits above the first, for a fuller tone; 0 plays one voice.</summary>
    public float DetuneCents { get; init; }
}
