/*
 * Checks that a recorded run can be written, read back and played into a new world with the same
 * outcome. A recorder is started on a world before its first frame, the test feeds input and steps
 * the world, and Finish gives the replay. RoundTrip then passes it through the file format, so
 * most checks cover the stored form as well. In the full run an InputWitness in each world writes
 * a line per frame, and the two lists must be equal.
 */
using System.Numerics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Randomness;
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Replays;

public sealed class ReplayTests
{
    [Fact]
    public void A_run_with_jittered_steps_drags_keys_pads_and_a_resized_screen_replays_frame_for_frame_from_the_file()
    {
        var recorded = new TestWorld();
        recorded.Preferences.SetInt("Level", 7);
        recorded.Preferences.SetFloat("Volume", -0f);
        // Only the recorded world is seeded. The witness writes a random number each frame, so the
        // lines can match only if the replay carries the generator's state across.
        recorded.Runtime.Random.Seed(1234);
        var witness = Witness(recorded);
        var recorder = ReplayRecorder.Start(recorded.Runtime, [new ReplayValue("level", "7")]);
        // The scripted input is spread over frames 3 to 70 and overlaps in places, such as a held
        // key during a drag. The finger 2 touch goes down and up within frame 70, and 90 frames
        // leave a quiet stretch at the end.
        recorded.Touches.Drag(3, new Vector2(100, 200), new Vector2(260, 180), frames: 12).Drag(40, new Vector2(300, 300), new Vector2(90, 310), frames: 20);
        recorded.Touches.Down(70, new Vector2(10, 10), finger: 2).Up(70, finger: 2);
        recorded.Keys.Press(5, Key.Space).Down(20, Key.Left).Up(33, Key.Left);
        recorded.Pads.Connect(8).Stick(9, new Vector2(0.6f, -0.3f)).Press(15, PadButton.South).Stick(25, Vector2.Zero).Disconnect(50);
        // Jitter comes from a generator of its own. Drawing it from the runtime's would advance
        // that one outside the run, and the replay would not repeat those draws.
        var jitter = new SharedRandom(99);
        for (var frame = 1; frame <= 90; frame++)
        {
            if (frame == 30)
            {
                recorded.Runtime.Input.SetScreen(720, 1280, 160f);
            }

            recorded.Step(1, jitter.Range(0.012f, 0.020f));
        }

        var replay = RoundTrip(recorder.Finish([new ReplayValue("coins", "12")]));
        var replayed = new TestWorld();
        // The player is given only the runtime and the replay, so the starting save is put into
        // the preferences here, before the first frame.
        replayed.Preferences.Restore(replay.OpenStartingSave().CurrentValues);
        var replayedWitness = Witness(replayed);
        var player = new ReplayPlayer(replayed.Runtime, replay);
        Assert.Equal(90, player.RunHeadless(replayed.Host));

        // The lines hold the frame time as raw bits, so even a rounding difference in a step
        // length shows up.
        Assert.Equal(witness.Lines, replayedWitness.Lines);
        Assert.Equal((90, 7, -0f), (replay.Frames, replayed.Preferences.GetInt("Level"), replayed.Preferences.GetFloat("Volume")));
        Assert.Equal([new ReplayValue("level", "7")], replay.Start);
        Assert.Equal([new ReplayValue("coins", "12")], replay.End);
    }

    [Fact]
    public void Reports_that_change_nothing_are_not_kept_and_equal_steps_are_one_run()
    {
        var world = new TestWorld();
        var recorder = ReplayRecorder.Start(world.Runtime, []);
        for (var frame = 1; frame <= 200; frame++)
        {
            // What a window reports every frame while the mouse rests and no key is held.
            world.Runtime.Input.Hover(new Vector2(50, 60));
            world.Runtime.Input.Release(0);
            foreach (var key in Enum.GetValues<Key>())
            {
                world.Runtime.Keyboard.Set(key, down: false);
            }

            for (var slot = 0; slot < GamepadInput.SlotCount; slot++)
            {
                world.Runtime.Gamepads[slot].SetConnected(false);
            }

            // The same length every time, so 200 frames have to come back as a single run of
            // steps.
            world.Step(1, 1f / 60f);
        }

        var replay = RoundTrip(recorder.Finish([]));

        // The one report kept is the mouse's first position.
        Assert.Equal((200, 1, 1), (replay.Frames, replay.Events.Count, replay.Steps.Count));
    }

    [Fact]
    public void The_starting_save_is_the_one_the_recording_began_on_and_later_changes_stay_out_of_it()
    {
        var world = new TestWorld();
        world.Preferences.SetString("Look", "red");
        var recorder = ReplayRecorder.Start(world.Runtime, []);
        // Both changes come after the start, so the recorder must hold the save as it stood then:
        // "Look" still reads red and "Coins" does not exist.
        world.Preferences.SetString("Look", "blue");
        world.Preferences.SetInt("Coins", 500);
        world.Step(3);

        var save = RoundTrip(recorder.Finish([])).OpenStartingSave();

        Assert.Equal(("red", false), (save.GetString("Look"), save.HasKey("Coins")));
    }

    [Fact]
    public void A_recording_starts_before_the_first_frame_and_a_replay_plays_into_a_fresh_runtime()
    {
        var world = new TestWorld();
        var recorder = ReplayRecorder.Start(world.Runtime, []);
        world.Step(2);
        // The recording is finished first, so the refusals below are not about one still in
        // progress. The world has by then run two frames, which rules it out for a new recording
        // and for playback alike.
        var replay = recorder.Finish([]);

        Assert.Throws<InvalidOperationException>(() => ReplayRecorder.Start(world.Runtime, []));
        Assert.Throws<InvalidOperationException>(() => new ReplayPlayer(world.Runtime, replay));
    }

    /// <summary>A scene with a witness, asked for but not loaded yet: its load is part of the run.</summary>
    private static InputWitness Witness(TestWorld world)
    {
        // Made here and not inside the scene callback, so the caller holds the witness before the
        // load has run.
        var witness = new InputWitness();
        world.Runtime.Scenes.LoadAsync(world.Register(scene => scene.CreateObject("Witness").AddComponent(witness)));
        return witness;
    }

    private static Replay RoundTrip(Replay replay)
    {
        using var bytes = new MemoryStream();
        ReplayFile.Write(replay, bytes);
        // Writing leaves the position at the end, so without this the reader would find nothing.
        bytes.Position = 0;
        return ReplayFile.Read(bytes);
    }
}
