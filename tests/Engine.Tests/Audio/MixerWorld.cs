using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Audio;

/// <summary>
/// A runtime whose mixer records into its default <see cref="SoundRecorder"/>, with a few short
/// sounds registered, stepped the way a host steps it: a frame, then the mixer's tick.
/// </summary>
internal sealed class MixerWorld
{
    public const string Blip = "blip";
    public const string Hum = "hum";
    public const string Tune = "tune";
    public const string Other = "other";

    public MixerWorld()
    {
        World.Load(_ => { });
        foreach (var name in (ReadOnlySpan<string>)[Blip, Hum, Tune, Other])
        {
            Mixer.Register(new SoundClip(name, [0f, 0.5f, -0.5f, 0f], 44_100));
        }
    }

    public TestWorld World { get; } = new();

    public AudioMixer Mixer => AudioMixer.Of(World.Runtime);

    public SoundRecorder Recorder => (SoundRecorder)Mixer.Output;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
            Mixer.Tick();
        }
    }

    /// <summary>Steps frames of <see cref="TestWorld.FrameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / TestWorld.FrameSeconds));

    public RecordedLoop Loop(string name) => Recorder.RunningLoops.Single(l => l.Sound == name);
}
