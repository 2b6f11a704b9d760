/*
 * Checks what FrameStats records and when, using a TestWorld and a clock that moves only when a
 * hook or the host's AfterFrame callback advances it. Phase times, frame times and intervals are
 * therefore exact numbers. The tests also cover how setting and removing the clock starts and ends
 * the timing, and how Shown governs the refresh of the object and collider counts.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Diagnostics;

public class FrameStatsTests
{
    private const string Draw = "draw";

    private readonly TestWorld _world = new();
    private readonly FakeClock _clock = new();

    private FrameStats Stats => _world.Runtime.FrameStats;

    /// <summary>
    /// The create, enable and start hooks run once, in the first frame, so the later frame expects
    /// 0 ms; the other hooks cost time in both frames.
    /// </summary>
    [Theory]
    [InlineData(HookRecorder.Create, "scene", 0.02f, 3f, 0f)]
    [InlineData(HookRecorder.Enable, "scene", 0.02f, 3f, 0f)]
    [InlineData(HookRecorder.Start, "scene", 0.02f, 3f, 0f)]
    [InlineData(HookRecorder.Physics, "physics", 0.02f, 3f, 3f)]
    [InlineData(HookRecorder.Physics, "physics", 0.05f, 6f, 9f)]
    [InlineData(HookRecorder.Frame, "update", 0.02f, 3f, 3f)]
    [InlineData(HookRecorder.AfterFrame, "update", 0.02f, 3f, 3f)]
    [InlineData(Draw, "draw", 0.02f, 3f, 3f)]
    public void Time_spent_in_a_hook_lands_in_its_phase_and_in_the_frame(string hook, string phase, float frameSeconds, float firstMs, float laterMs)
    {
        // 3 ms a call; 0.05 s frames owe 2, 3, 2... physics steps of 0.02 s.
        Stats.Clock = _clock;
        _world.Host.FrameTime = frameSeconds;
        // No recorder hook is called "draw", so the action registered below never runs for this
        // case. The host callback spends the 3 ms instead, and that time counts as drawing.
        if (hook == Draw)
        {
            _world.Host.AfterFrame = _ => _clock.Advance(3);
        }

        // Load runs one frame itself and Step adds another, which gives the two samples read
        // below.
        _world.Load(scene => _world.Record(scene.CreateObject("Timed"), "Timed").On(hook, () => _clock.Advance(3)));
        _world.Step();

        var frames = Stats.Frames;
        Assert.Equal(2, frames.Count);
        for (var i = 0; i < frames.Count; i++)
        {
            var sample = frames[i];
            var expected = i == 0 ? firstMs : laterMs;
            Assert.Equal(expected, PhaseOf(sample, phase), 3);
            // The four phases must add up to the same figure, so time counted in a second phase as
            // well would fail here.
            Assert.Equal(expected, sample.Scene + sample.Physics + sample.Update + sample.Draw, 3);
            Assert.Equal(expected, sample.Frame, 3);
        }

        // An interval reaches back to the frame before, so the first sample has 0 and the second
        // has the length of the first frame.
        Assert.Equal((0f, firstMs), (frames[0].Interval, frames[1].Interval));
    }

    [Fact]
    public void Without_a_clock_nothing_is_timed()
    {
        // The hook still advances the fake clock, but FrameStats has not been given it yet, so no
        // sample is stored.
        _world.Load(scene => _world.Record(scene.CreateObject("Timed"), "Timed").On(HookRecorder.Frame, () => _clock.Advance(3)));
        _world.Step(3);

        Assert.Equal(0, Stats.Frames.Count);

        Stats.Clock = _clock;
        _world.Step(2);
        Assert.Equal(2, Stats.Frames.Count);

        // Removing the clock also drops the two samples already held.
        Stats.Clock = null;
        _world.Step(2);
        Assert.Equal(0, Stats.Frames.Count);
    }

    [Fact]
    public void Counts_cover_every_loaded_object_and_the_enabled_colliders_and_refresh_a_few_times_a_second()
    {
        Stats.Clock = _clock;
        _world.Host.AfterFrame = _ => _clock.Advance(50);
        _world.Load(scene =>
        {
            var tree = scene.CreateObject("Tree");
            var branch = new SceneObject("Branch", tree.Transform);
            _ = new SceneObject("Leaf", branch.Transform);
            scene.CreateObject("Asleep").SetActive(false);
            scene.CreateObject("Wall").AddComponent(new BoxCollider());
            scene.CreateObject("Gate").AddComponent(new SphereCollider()).Enabled = false;
            scene.CreateObject("Ball").AddComponent(new SphereCollider());
        });
        // Eighth object, beside the seven of the scene: Tree, Branch, Leaf, Asleep, Wall, Gate and
        // Ball. The inactive one counts too, but of the three colliders the disabled one on Gate
        // does not.
        _world.Runtime.CreateObject("Score").KeepAcrossUnloads();
        _world.Step();

        // Showing the figures takes the counts at once, with no frame in between.
        Stats.Shown = true;
        Assert.Equal((8, 2), (Stats.ObjectCount, Stats.ColliderCount));

        var refreshes = Stats.Refreshes;
        _world.Runtime.FindFirst<BoxCollider>()!.SceneObject.Destroy();
        // Four frames of 50 ms make 200 ms, so the count still includes the destroyed wall; the
        // fifth frame reaches 250 ms and refreshes it.
        _world.Step(4);
        Assert.Equal((refreshes, 8), (Stats.Refreshes, Stats.ObjectCount));

        _world.Step();
        Assert.Equal((refreshes + 1, 7, 1), (Stats.Refreshes, Stats.ObjectCount, Stats.ColliderCount));

        Stats.Shown = false;
        _world.Runtime.FindFirst<SphereCollider>()!.SceneObject.Destroy();
        // A full second passes while hidden, yet the counts stay as they were although another
        // object is gone.
        _world.Step(20);
        Assert.Equal((refreshes + 1, 7), (Stats.Refreshes, Stats.ObjectCount));
    }

    /// <summary>
    /// A name other than the first three reads the draw time, so a misspelt phase would not throw.
    /// </summary>
    private static float PhaseOf(FrameSample sample, string phase) => phase switch
    {
        "scene" => sample.Scene,
        "physics" => sample.Physics,
        "update" => sample.Update,
        _ => sample.Draw,
    };
}
