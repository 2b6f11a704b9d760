using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Audio.Synthesis;

namespace Tarvic.Audio;

/// <summary>The game's effects as layers: what each is made of is the sound's description.</summary>
internal static class EffectRecipes
{
    /// <summary>The rocket leaving its launcher: noise opening from a rumble to a hiss over a rising tone.</summary>
    public static SoundClip Launch() => new SoundSketch()
        .Add(new SynthLayer
        {
            Waveform = Waveform.Noise,
            Cutoff = new Glide(400f, 6_000f, 0.6f),
            Envelope = new Envelope(0.06f, 0.3f, 0.55f, 0.45f),
            Length = 0.4f,
            Seed = 11,
        })
        .Add(new SynthLayer
        {
            Pitch = new Glide(90f, 240f, 0.6f),
            Envelope = new Envelope(0.02f, 0.4f, 0.3f, 0.3f),
            Length = 0.35f,
            Gain = 0.2f,
        })
        .ToClip(GameSounds.Launch, 0.8f);

    /// <summary>
    /// The rocket's engine, one second looped: filtered noise over two low saws 3 Hz apart, whose
    /// beat is the rumble's pulse, and a coarse crackle. Every cycle fits the second whole.
    /// </summary>
    public static SoundClip ThrustLoop() => SoundSketch.Loop(1f)
        .Add(new SynthLayer { Waveform = Waveform.Noise, Cutoff = Glide.Steady(220f), Length = 1f, Seed = 21 })
        .Add(new SynthLayer { Waveform = Waveform.Saw, Pitch = Glide.Steady(55f), Cutoff = Glide.Steady(400f), Length = 1f, Gain = 0.5f })
        .Add(new SynthLayer { Waveform = Waveform.Saw, Pitch = Glide.Steady(58f), Cutoff = Glide.Steady(400f), Length = 1f, Gain = 0.4f })
        .Add(new SynthLayer
        {
            Waveform = Waveform.SteppedNoise,
            Pitch = Glide.Steady(900f),
            Cutoff = Glide.Steady(1_500f),
            Length = 1f,
            Gain = 0.12f,
            Seed = 22,
        })
        .ToClip(GameSounds.ThrustLoop, 0.6f);

    /// <summary>An aircraft coming down: a bright burst closing to a rumble, a falling thump, a crackle of debris.</summary>
    public static SoundClip Explosion() => new SoundSketch()
        .Add(new SynthLayer
        {
            Waveform = Waveform.Noise,
            Cutoff = new Glide(7_000f, 250f, 1.2f),
            Envelope = Envelope.Hit(0.003f, 1.4f),
            Seed = 31,
        })
        .Add(new SynthLayer
        {
            Pitch = new Glide(110f, 35f, 0.35f),
            Envelope = Envelope.Hit(0.005f, 0.5f),
            Gain = 1.1f,
        })
        .Add(new SynthLayer
        {
            Waveform = Waveform.SteppedNoise,
            Pitch = new Glide(2_000f, 200f, 1f),
            Cutoff = Glide.Steady(3_000f),
            Envelope = Envelope.Hit(0.01f, 1f),
            Gain = 0.35f,
            Seed = 32,
        })
        .ToClip(GameSounds.Explosion, 0.95f);

    /// <summary>A coin: two bright notes a fourth apart (B5, then E6), the second ringing out.</summary>
    public static SoundClip Coin()
    {
        var sketch = new SoundSketch();
        AddChime(sketch, 0f, 988f, new Envelope(0.002f, 0.05f, 0.5f, 0.03f), 0.07f);
        AddChime(sketch, 0.075f, 1_319f, Envelope.Hit(0.002f, 0.38f), 0f);
        return sketch.ToClip(GameSounds.Coin, 0.7f);
    }

    /// <summary>The rocket striking an obstacle: a short, muffled crunch with a low knock under it.</summary>
    public static SoundClip ObstacleHit() => new SoundSketch()
        .Add(new SynthLayer
        {
            Waveform = Waveform.Noise,
            Cutoff = new Glide(1_800f, 250f, 0.25f),
            Envelope = Envelope.Hit(0.002f, 0.3f),
            Seed = 41,
        })
        .Add(new SynthLayer
        {
            Waveform = Waveform.Square,
            Pitch = new Glide(140f, 50f, 0.2f),
            Cutoff = Glide.Steady(600f),
            Envelope = Envelope.Hit(0.002f, 0.25f),
            Gain = 0.8f,
        })
        .Add(new SynthLayer
        {
            Waveform = Waveform.SteppedNoise,
            Pitch = Glide.Steady(700f),
            Cutoff = Glide.Steady(1_200f),
            Envelope = Envelope.Hit(0.001f, 0.12f),
            Gain = 0.6f,
            Seed = 42,
        })
        .ToClip(GameSounds.ObstacleHit, 0.9f);

    /// <summary>A button: a falling blip with a click at its front.</summary>
    public static SoundClip UiTap() => new SoundSketch()
        .Add(new SynthLayer { Pitch = new Glide(1_800f, 1_200f, 0.03f), Envelope = Envelope.Hit(0.001f, 0.05f) })
        .Add(new SynthLayer
        {
            Waveform = Waveform.Noise,
            Cutoff = Glide.Steady(6_000f),
            Envelope = Envelope.Hit(0.0005f, 0.006f),
            Gain = 0.3f,
            Seed = 51,
        })
        .ToClip(GameSounds.UiTap, 0.5f);

    /// <summary>One dot of the loading screen: the smallest tick that still reads as a pitch.</summary>
    public static SoundClip LoadingTick() => new SoundSketch()
        .Add(new SynthLayer { Waveform = Waveform.Triangle, Pitch = Glide.Steady(2_400f), Envelope = Envelope.Hit(0.0005f, 0.025f) })
        .ToClip(GameSounds.LoadingTick, 0.35f);

    private static void AddChime(SoundSketch sketch, float start, float hertz, Envelope envelope, float length)
    {
        sketch.Add(new SynthLayer { Pitch = Glide.Steady(hertz), Envelope = envelope, Start = start, Length = length, Gain = 0.6f });
        sketch.Add(new SynthLayer
        {
            Waveform = Waveform.Square,
            Pitch = Glide.Steady(hertz),
            Cutoff = Glide.Steady(6_000f),
            Envelope = envelope,
            Start = start,
            Length = length,
            Gain = 0.35f,
        });
    }
}
