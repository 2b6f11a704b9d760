using System.Numerics;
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
        runtime.Scenes.Register(0, "Touches", scene => touches = scene.CreateObject("Reader").AddComponent<TouchLog>());
        runtime.Scenes.LoadAsync(0);
        var host = new HeadlessHost(runtime).WithScreen(1080, 1920, 420f);
        host.Touches = new TouchScript().Drag(3, new Vector2(100, 500), new Vector2(400, 500), frames: 3);

        host.Run(8);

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

        var ran = host.Run(100, r => r.Time.UnscaledTotal >= 0.999);

        Assert.Equal(20, ran);
        Assert.Equal(20, runtime.Time.FrameCount);
    }

    private sealed class TouchLog : Component
    {
        public List<(int Frame, TouchPhase Phase, Vector2 Position)> Seen { get; } = [];

        protected internal override void OnFrame()
        {
            foreach (var touch in Runtime.Input.Touches)
            {
                Seen.Add((Runtime.Time.FrameCount, touch.Phase, touch.Position));
            }
        }
    }
}
