/*
 * Guards the per-frame audio path against garbage on the managed heap. A loop, music and a
 * one-shot are started first, then 200 frames of mixer calls are measured on the current thread.
 */
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public sealed class AudioAllocationTests
{
    [Fact]
    public void A_frame_of_audio_allocates_nothing_while_music_fades_and_ducks_and_sounds_play()
    {
        var audio = new MixerWorld();
        var mixer = audio.Mixer;
        var hum = mixer.StartLoop(MixerWorld.Hum);
        mixer.PlayMusic(MixerWorld.Tune, fadeInSeconds: 2f);
        mixer.Play(MixerWorld.Blip);
        // One play and one tick run before measuring, so their first-use costs stay outside the
        // count.
        mixer.Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            mixer.Tick();
            mixer.Play(MixerWorld.Blip, 0.5f, 1f + (frame * 0.01f), -0.5f);
            hum.SetPitch(1f + (frame * 0.002f));
            // Alternating between two volumes makes each frame a real change of level.
            hum.SetVolume(frame % 2 == 0 ? 0.5f : 0.6f);
            if (frame == 50)
            {
                mixer.DuckMusic(0.3f, 0.5f);
            }

            if (frame == 100)
            {
                mixer.Pause();
                mixer.Resume();
                mixer.EffectsVolume = 0.7f;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up play plus 200 measured ones shows that the sounds did reach the output.
        Assert.Equal(201, audio.Recorder.PlayCount);
    }
}
