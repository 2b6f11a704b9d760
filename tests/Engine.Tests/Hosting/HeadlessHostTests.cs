/*
 * Runs a HeadlessHost without a window and checks that scripted input reaches the runtime in the
 * frame it was written for. Input is read back either by a component inside a scene or by the
 * AfterFrame callback, which sees the state of the frame just run. The remaining tests cover frame
 * counting, frame times and stopping early. Frames are numbered from 1 throughout.
 */
using System.Numerics;
using System.Text;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;

namespace Aerowatch.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Scripted_touches_reach_components_in_their_frames()
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        TouchLog? touches = null;
        // The builder sets touches when the scene is built, and the drag waits until frame 3, when
        // the reader is live to see it begin.
        runtime.Scenes.Register(0, "Touches", scene => touches = scene.CreateObject("Reader").AddComponent<TouchLog>());
        runtime.Scenes.LoadAsync(0);
        var host = new HeadlessHost(runtime).WithScreen(1080, 1920, 420f);
        host.Touches = new TouchScript().Drag(3, new Vector2(100, 500), new Vector2(400, 500), frames: 3);

        host.Run(8);

        // The drag covers 300 pixels in three moves of 100, between a Began frame at the start
        // point and an Ended frame that repeats the last position. Rounding hides float error in
        // the steps between.
        Assert.Equal(
            [
                (3, TouchPhase.Began, new Vector2(100, 500)),
                (4, TouchPhase.Moved, new Vector2(200, 500)),
                (5, TouchPhase.Moved, new Vector2(300, 500)),
                (6, TouchPhase.Moved, new Vector2(400, 500)),
                (7, TouchPhase.Ended, new Vector2(400, 500)),
            ],
            touches!.Seen.Select(t => (t.Frame, t.Phase, Vector2.Round(t.Position))));
        Assert.Equal((1080, 1920, 420f), (runtime.Input.ScreenWidth, runtime.Input.ScreenHeight, runtime.Input.Dpi));
    }

    [Fact]
    public void Run_stops_early_when_asked_and_frames_advance_at_the_fixed_frame_time()
    {
        var runtime = new Runtime(new MemoryPreferenceStore());
        var host = new HeadlessHost(runtime) { FrameTime = 0.05f };

        // Twenty frames of 0.05 s make one second; the limit sits just below 1 so that float error
        // in the sum cannot cost an extra frame.
        var ran = host.Run(100, r => r.Time.UnscaledTotal >= 0.999);

        Assert.Equal(20, ran);
        Assert.Equal(20, runtime.Time.FrameCount);
    }

    /// <summary>
    /// Press goes down in its frame and is up again by the next one, whereas Down holds until Up.
    /// Steps are applied by frame number, not in the order they were written.
    /// </summary>
    public static TheoryData<string, Func<KeyScript, KeyScript>, string> KeyScriptsAndWhatFramesSee => new()
    {
        // What frames 1 to 5 see of Space: '.' up, 'P' pressed and held, 'H' held, 'p' pressed and let go before the frame.
        { "a press", keys => keys.Press(2, Key.Space), ".P..." },
        { "a hold", keys => keys.Down(2, Key.Space).Up(5, Key.Space), ".PHH." },
        { "down and up before one frame, in that order", keys => keys.Down(3, Key.Space).Up(3, Key.Space), "..p.." },
        { "steps written out of frame order", keys => keys.Up(4, Key.Space).Down(2, Key.Space), ".PH.." },
    };

    [Theory]
    [MemberData(nameof(KeyScriptsAndWhatFramesSee))]
    public void Scripted_keys_reach_the_keyboard_in_their_frames(string name, Func<KeyScript, KeyScript> script, string expected)
    {
        // The name only labels the case in the test output.
        _ = name;
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore())) { Keys = script(new KeyScript()) };
        var seen = new StringBuilder();
        host.AfterFrame = r => seen.Append(SpaceAsSeen(r.Keyboard));

        host.Run(5);

        Assert.Equal(expected, seen.ToString());
    }

    /// <summary>
    /// The number is the total time expected. A frame time given to Step holds for that call only:
    /// after Step(1, 0.25f), Run goes back to the host's 0.05 s, and 2 x 0.5 + 3 x 1.5 gives 5.5.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>, double> WaysToRunFiveFrames => new()
    {
        { "run", host => host.Run(5), 5 * 0.05 },
        { "one step of five frames", host => host.Step(5), 5 * 0.05 },
        { "single steps", host => { for (var i = 0; i < 5; i++) { host.Step(); } }, 5 * 0.05 },
        { "steps of a given frame time", host => { host.Step(2, 0.5f); host.Step(3, 1.5f); }, 5.5 },
        { "a step, then a run", host => { host.Step(1, 0.25f); host.Run(4); }, 0.25 + (4 * 0.05) },
    };

    [Theory]
    [MemberData(nameof(WaysToRunFiveFrames))]
    public void Every_way_of_running_frames_feeds_the_scripts_and_calls_back_after_each_frame(string name, Action<HeadlessHost> run, double seconds)
    {
        _ = name;
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore())) { FrameTime = 0.05f };
        // The touch lifted in frame 4 is still counted in that frame, which reports its end, and
        // is gone in frame 5.
        host.Touches.Down(2, new Vector2(10, 20)).Up(4);
        host.Keys.Press(3, Key.Enter);
        var seen = new List<string>();
        host.AfterFrame = r => seen.Add($"{r.Time.FrameCount}:{r.Input.TouchCount}{(r.Keyboard.WasPressed(Key.Enter) ? "E" : "")}");

        run(host);

        Assert.Equal(["1:0", "2:1", "3:1E", "4:1", "5:0"], seen);
        // The tolerance is needed because 0.05f is not exact in binary.
        Assert.Equal(seconds, host.Runtime.Time.UnscaledTotal, 1e-5);
        // Five frames have run, so the next to run is number 6.
        Assert.Equal(6, host.NextFrame);
    }

    /// <summary>
    /// A key can count as pressed without being down, when it went down and up before the same
    /// frame; that is why both states are read.
    /// </summary>
    private static char SpaceAsSeen(KeyboardInput keyboard) => (keyboard.WasPressed(Key.Space), keyboard.IsDown(Key.Space)) switch
    {
        (true, true) => 'P',
        (true, false) => 'p',
        (false, true) => 'H',
        _ => '.',
    };

    private sealed class TouchLog : Component
    {
        public List<(int Frame, TouchPhase Phase, Vector2 Position)> Seen { get; } = [];

        /// <summary>
        /// Copies frame, phase and position out of each touch, so the record does not depend on
        /// what becomes of the touch after the frame.
        /// </summary>
        protected internal override void OnFrame()
        {
            foreach (var touch in Runtime.Input.Touches)
            {
                Seen.Add((Runtime.Time.FrameCount, touch.Phase, touch.Position));
            }
        }
    }
}
