/*
 * Renders the named sounds and checks their samples directly, with no game running except for the
 * mixer test. Loops and OneShots divide GameSounds.Names between them, so a new sound joins one of
 * the click tests by itself, while its row in Lengths is added by hand and the first test fails
 * until it is there.
 */
using Aerowatch.Engine.Audio;
using Tarvic.Audio;

namespace Aerowatch.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    /// <summary>Each sound with the shortest and longest it may last, in seconds.</summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { GameSounds.Launch, 0.5f, 1.2f },
        { GameSounds.ThrustLoop, 0.5f, 2f },
        { GameSounds.Explosion, 0.8f, 2f },
        { GameSounds.Coin, 0.2f, 0.6f },
        { GameSounds.ObstacleHit, 0.15f, 0.5f },
        { GameSounds.UiTap, 0.02f, 0.1f },
        { GameSounds.WinJingle, 1.2f, 1.8f },
        { GameSounds.LoseSting, 0.8f, 1.3f },
        { GameSounds.LoadingTick, 0.01f, 0.05f },
        // Eight bars of four beats at 110 bpm.
        { GameSounds.MusicLoop, 17.45f, 17.46f },
    };

    /// <summary>
    /// Both sides are sorted, so the order of the rows is free, but a missing, extra or doubled row
    /// fails.
    /// </summary>
    [Fact]
    public void Every_named_sound_has_its_length_checked_here() =>
        Assert.Equal(GameSounds.Names.Order(), Lengths.Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_sound_renders_the_same_samples_every_time_loud_enough_never_clipping_and_as_long_as_it_should_be(string name, float shortest, float longest)
    {
        var clip = GameSounds.Render(name);

        // A second render must match sample for sample, so any noise in a sound has to be
        // repeatable.
        Assert.Equal(clip.Samples, GameSounds.Render(name).Samples);
        Assert.Equal((name, SoundSketchRate), (clip.Name, clip.SampleRate));
        Assert.InRange(clip.Peak(), 0.3f, 1f);
        Assert.True(clip.Rms() > 0.05f, $"{name} is too quiet to hear: RMS {clip.Rms()}.");
        // For the music loop, 32 beats x 60 / 110 is 17.4545 seconds, inside its narrow range of
        // 17.45 to 17.46.
        Assert.InRange(clip.Seconds, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_in_silence(string name)
    {
        var samples = GameSounds.Render(name).Samples;

        Assert.True(MathF.Abs(samples[0]) < 0.02f && MathF.Abs(samples[^1]) < 0.02f, $"{name} starts at {samples[0]} and ends at {samples[^1]}: a click.");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = GameSounds.Render(name).Samples;

        // When the loop repeats, the last sample is followed by the first, so this is the step
        // heard at the joint.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        var typicalStep = TypicalStep(samples);
        Assert.True(seam <= 4f * typicalStep, $"{name} steps {seam} at its loop point; a step inside it is about {typicalStep}.");
    }

    [Fact]
    public void Registering_all_gives_the_mixer_every_sound_once()
    {
        var world = new HeadlessWorld();
        var mixer = AudioMixer.Of(world.Runtime);

        // Registered twice on purpose: the list below must still hold each name once, in the order
        // of Names.
        GameSounds.RegisterAll(mixer);
        GameSounds.RegisterAll(mixer);

        Assert.Equal(GameSounds.Names, mixer.Sounds.Select(s => s.Name));
        mixer.PlayMusic(GameSounds.MusicLoop);
        mixer.Play(GameSounds.Coin);
        Assert.Empty(world.Warnings);
    }

    public static TheoryData<string> Loops => [.. GameSounds.Loops];

    public static TheoryData<string> OneShots => [.. GameSounds.Names.Except(GameSounds.Loops)];

    private const int SoundSketchRate = 44_100;

    /// <summary>The 99th percentile of the steps from sample to sample: what the sound's own texture makes.</summary>
    private static float TypicalStep(float[] samples)
    {
        // One step fewer than samples; a clip needs at least two samples, or there is no step to
        // pick below.
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // For 44,100 samples there are 44,099 steps and the index is 43,658, which leaves the 440
        // largest above it. A few sharp jumps inside a sound therefore don't loosen the limit on
        // its seam.
        return steps[(int)(steps.Length * 0.99f)];
    }
}
