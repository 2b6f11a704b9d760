/*
 * Checks what happens when a host tries to move the mixer from its recorder to a real sound
 * device. SoundDevice.Attach receives the mute flag and a callback that opens the device, and
 * returns the output in use or null. Whatever the callback does, the run must go on: afterwards
 * sounds are played over three frames, and the test looks at who received them and how many
 * warnings were raised.
 */
using Aerowatch.Engine.Audio;

namespace Aerowatch.Engine.Tests.Audio;

/// <summary>A host putting the mixer on a device: a muted run, a missing or failing device, and one that opens.</summary>
public sealed class SoundDeviceTests
{
    /// <summary>
    /// Public because the public test method takes it as a parameter, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum Device
    {
        Opens,
        Missing,
        Throws,
    }

    /// <summary>Muted, what the device does, whether it was asked to open, whether the mixer is heard on it, the warnings.</summary>
    public static TheoryData<bool, Device, bool, bool, int> Cases => new()
    {
        { true, Device.Opens, false, false, 0 },
        { false, Device.Opens, true, true, 0 },
        { false, Device.Missing, true, false, 1 },
        { false, Device.Throws, true, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Without_a_device_the_run_warns_once_and_keeps_recording_what_it_plays(
        bool mute, Device device, bool asked, bool heard, int warnings)
    {
        var audio = new MixerWorld();
        var opened = new CountingOutput();
        var wasAsked = false;

        var output = SoundDevice.Attach(audio.World.Runtime, mute, () =>
        {
            // Records that the callback ran. A muted run must never reach it, so no device is
            // opened just to stay silent.
            wasAsked = true;
            // A null result and an exception are two ways to fail, and both must end the same way:
            // one warning and a null output.
            return device switch
            {
                Device.Opens => opened,
                Device.Missing => null,
                _ => throw new InvalidOperationException("driver fault"),
            };
        });
        for (var i = 0; i < 3; i++)
        {
            audio.Mixer.Play(MixerWorld.Blip);
            audio.Step();
        }

        Assert.Equal((asked, heard, warnings), (wasAsked, output is not null, audio.World.Warnings.Count()));
        if (heard)
        {
            Assert.Same(opened, audio.Mixer.Output);
            // Attaching hands over the four sounds the MixerWorld registered earlier, and the
            // three plays then arrive on the device.
            Assert.Equal((4, 3), (opened.Loaded, opened.Plays));
        }
        else
        {
            // Recorder casts the mixer's output, so this also fails if a failed or muted attach
            // replaced the recorder.
            Assert.Equal(3, audio.Recorder.PlayCount);
        }
    }

    /// <summary>
    /// Counts only loads and plays; the loop members stay empty because the test starts no loop.
    /// </summary>
    private sealed class CountingOutput : ISoundOutput
    {
        public int Loaded { get; private set; }

        public int Plays { get; private set; }

        public void Load(int sound, SoundClip clip) => Loaded++;

        public void Play(int sound, SoundLevels levels) => Plays++;

        public void StartLoop(int voice, int sound, SoundChannel channel, SoundLevels levels)
        {
        }

        public void SetLoopLevels(int voice, SoundLevels levels)
        {
        }

        public void StopLoop(int voice)
        {
        }

        public void SetLoopsPaused(bool paused)
        {
        }
    }
}
