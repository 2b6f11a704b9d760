/*
 * Checks how the runtime reports and contains exceptions from component hooks, routines, tweens
 * and scene-load handlers. Most tests load a FaultyComponent, step a TestWorld and then read
 * world.Errors, FaultCount and the call counts. Load already runs one frame, so the expected frame
 * counts are one higher than the steps made. The first fault of a kind is logged with its stack
 * trace and later ones are only counted, with the totals written at certain counts and at quit.
 * The last test builds its own host, because it needs preferences stored in a real file.
 */
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Tests.Storage;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>
/// An exception escaping any hook is logged once, at error level, naming the object, the
/// component type and the hook, with one stack trace; the component is disabled, the frame and
/// the level go on, and later faults of the same kind are only counted.
/// </summary>
public sealed class HookFaultTests
{
    /// <summary>
    /// How a stack frame line begins in a .NET exception text; its presence tells a full report
    /// from a bare count.
    /// </summary>
    private const string StackLine = "\n   at ";

    /// <summary>
    /// Hooks that run only while a component is being switched off or the runtime is ending.
    /// </summary>
    private static readonly string[] EndingHooks = ["application-quit", "disable", "destroy"];

    /// <summary>What the component throws from, the hook the error names, and whether the fault shows during play.</summary>
    public static TheoryData<string, string, bool> Hooks => new()
    {
        { "creation", "creation", true },
        { "enable", "enable", true },
        { "start", "start", true },
        { "physics-step", "physics-step", true },
        { "per-frame", "per-frame", true },
        { "after-frame", "after-frame", true },
        { FaultyComponent.Trigger, "trigger-stay", true },
        { FaultyComponent.Injection, "injection (Construct)", true },
        { FaultyComponent.Routine, "routine step", true },
        { FaultyComponent.WaitCondition, "routine wait-condition", true },
        { "disable", "disable", false },
        { "destroy", "destroy", false },
        { "application-quit", "application-quit", false },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_fault_is_logged_once_with_names_and_one_trace_the_component_is_disabled_and_the_frame_goes_on(
        string failIn, string hook, bool duringPlay)
    {
        var world = new TestWorld();
        FaultyComponent faulty = null!;
        world.Load(scene =>
        {
            var obj = scene.CreateObject("Faulty");
            faulty = obj.AddComponent(new FaultyComponent { FailIn = failIn });
            world.Record(scene.CreateObject("Sound"), "S");
            if (failIn == FaultyComponent.Trigger)
            {
                // Neither object is moved from where it was created, so the trigger overlaps the
                // wall and the trigger-stay hook is called.
                obj.AddComponent(new BoxCollider { IsTrigger = true });
                scene.CreateObject("Wall").AddComponent(new BoxCollider());
            }
        });

        world.Step(10);

        if (duringPlay)
        {
            var error = Assert.Single(world.Errors);
            Assert.StartsWith($"InvalidOperationException in the {hook} hook of FaultyComponent on 'Faulty': faulty", error, StringComparison.Ordinal);
            // The slice drops the message before the first stack line, since it names the
            // component as well. Take(1) caps the matches, so the check asks for at least one
            // stack line from FaultyComponent, however many there are.
            Assert.Single(error.Split(StackLine)[1..]
                .Where(line => line.Contains(nameof(FaultyComponent), StringComparison.Ordinal)).Take(1));
            Assert.False(faulty.Enabled, "the faulty component is disabled");
            Assert.False(faulty.IsActiveAndEnabled);
        }

        var frameHooks = faulty.CallsOf("per-frame");
        world.Step(3);
        // After a fault during play the component is disabled and its count stands still. In the
        // three ending cases nothing has failed yet, so three steps add three calls.
        Assert.Equal(duringPlay ? frameHooks : frameHooks + 3, faulty.CallsOf("per-frame"));

        // Brings on the disable hook for a component that is still enabled, which is where the
        // "disable" case fails. The destroy and quit cases fail in Quit below, although the
        // component is disabled by then.
        faulty.Enabled = false;
        world.Step(5);
        world.Runtime.Quit();

        // Still a single entry after quitting: a fault that happened only once gets no closing
        // count.
        var only = Assert.Single(world.Errors);
        Assert.Contains($" in the {hook} hook of FaultyComponent on 'Faulty'", only, StringComparison.Ordinal);
        Assert.Contains(StackLine, only, StringComparison.Ordinal);
        Assert.Equal(1, world.Runtime.FaultCount);
        // One frame in Load plus 10, 3 and 5 steps make 19, so the neighbour did not miss a frame.
        Assert.Equal(19, world.Calls.Count(c => c == "S:frame"));
        Assert.Contains("S:destroy", world.Calls);
    }

    [Fact]
    public void A_faulty_tween_callback_is_logged_once_and_the_tween_stops_while_its_maker_goes_on()
    {
        var world = new TestWorld();
        FaultyComponent faulty = null!;
        world.Load(scene => faulty = scene.CreateObject("Faulty").AddComponent(new FaultyComponent { FailIn = FaultyComponent.Tween }));

        world.Step(10);

        var error = Assert.Single(world.Errors);
        Assert.Contains("callback hook of a tween of no target: faulty tween", error, StringComparison.Ordinal);
        Assert.Contains("the tween was stopped", error, StringComparison.Ordinal);
        Assert.Contains(StackLine, error, StringComparison.Ordinal);
        // The fault is charged to the tween, which has no target, so the component that started it
        // is not disabled.
        Assert.True(faulty.Enabled);
        Assert.True(faulty.CallsOf("per-frame") >= 9);
    }

    [Fact]
    public void A_throwing_handler_of_a_finished_scene_load_is_logged_and_the_frame_goes_on()
    {
        var world = new TestWorld();
        world.Load(scene => world.Record(scene.CreateObject("Sound"), "S"));
        var operation = world.Runtime.Scenes.LoadAsync(world.Register(_ => { }, "Level"));
        // Attached before the first step, in which the load can go on, so the handler is in place
        // when the load completes.
        operation.Completed += _ => throw new InvalidOperationException("faulty handler");

        world.Step(3);

        var error = Assert.Single(world.Errors);
        Assert.StartsWith("InvalidOperationException in the completion hook of the load of scene 'Level': faulty handler", error, StringComparison.Ordinal);
        Assert.True(operation.IsDone);
        Assert.NotNull(world.Runtime.Scenes.GetLoaded("Level"));
        // One frame in Load and three steps make 4, so the throwing handler did not cut a frame
        // short.
        Assert.Equal(4, world.Calls.Count(c => c == "S:after-frame"));
    }

    [Fact]
    public void Faults_of_one_kind_after_the_first_are_counted_and_the_count_is_logged_after_ten_and_at_quit()
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            // Each component fails once, in the frame that Load runs, and is then disabled, so
            // there are 25 faults in all. They share component type, hook and exception type, and
            // so count as one kind although the objects differ.
            for (var i = 0; i < 25; i++)
            {
                scene.CreateObject($"Faulty {i}").AddComponent(new FaultyComponent { FailIn = "per-frame" });
            }
        });

        world.Step(3);

        var errors = world.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("InvalidOperationException in the per-frame hook of FaultyComponent on 'Faulty 0'", errors[0], StringComparison.Ordinal);
        Assert.Contains(StackLine, errors[0], StringComparison.Ordinal);
        // 'Faulty 0' is the first fault and is logged in full. The tenth repeat is therefore the
        // eleventh fault, which comes from 'Faulty 10'.
        Assert.Contains("repeated 10 times so far", errors[1], StringComparison.Ordinal);
        Assert.Contains("in FaultyComponent on 'Faulty 10'", errors[1], StringComparison.Ordinal);
        Assert.DoesNotContain(StackLine, errors[1], StringComparison.Ordinal);
        Assert.Equal(25, world.Runtime.FaultCount);

        world.Runtime.Quit();

        var last = world.Errors.Last();
        // The first fault is not a repeat, so 25 faults give 24 repeats.
        Assert.Contains("per-frame hook of FaultyComponent on 'Faulty 0' (InvalidOperationException: faulty per-frame) repeated 24 times in all", last, StringComparison.Ordinal);
        Assert.Equal(3, world.Errors.Count());
    }

    [Fact]
    public void A_component_switched_back_on_every_frame_is_logged_once_and_then_only_counted()
    {
        var world = new TestWorld();
        FaultyComponent faulty = null!;
        world.Load(scene =>
        {
            faulty = scene.CreateObject("Faulty").AddComponent(new FaultyComponent { FailIn = "per-frame" });
            // Undoes the disabling at the end of each frame, so the component fails again in the
            // next one.
            world.Record(scene.CreateObject("Reviver"), "R").On(HookRecorder.AfterFrame, () => faulty.Enabled = true);
        });

        world.Step(120);

        // One frame in Load and 120 steps make 121 failing calls, that is one full report and 120
        // repeats. Counts are logged at 10 and 100, which gives the three errors expected below.
        Assert.Equal(121, faulty.CallsOf("per-frame"));
        var errors = world.Errors.ToList();
        Assert.Equal(3, errors.Count);
        Assert.Single(errors, e => e.Contains(StackLine, StringComparison.Ordinal));
        Assert.Contains("repeated 10 times so far", errors[1], StringComparison.Ordinal);
        Assert.Contains("repeated 100 times so far", errors[2], StringComparison.Ordinal);

        world.Runtime.Quit();

        Assert.Contains("repeated 120 times in all", world.Errors.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_saves_to_the_file_even_when_every_quit_disable_and_destroy_hook_throws()
    {
        using var folder = new TempDirectory();
        var log = new Log();
        var sink = new CapturingLogSink();
        log.AddSink(sink);
        var preferences = new JsonFilePreferenceStore(folder.File("preferences.json"), log);
        var host = new HeadlessHost(new Runtime(preferences, log));
        var runtime = host.Runtime;
        runtime.Scenes.Register(0, "Main", scene =>
        {
            foreach (var hook in EndingHooks)
            {
                // One object for each hook, so the three faults differ in kind and none of them is
                // folded into a count.
                scene.CreateObject(hook).AddComponent(new FaultyComponent { FailIn = hook });
            }
        });
        runtime.Scenes.LoadAsync(0);
        host.Step(2);
        // The test makes no save call of its own, so the value has to reach the file by the time
        // Quit returns.
        preferences.SetInt("Coins", 70);

        runtime.Quit();

        Assert.Equal(3, sink.Messages(LogLevel.Error).Count());
        Assert.True(runtime.HasQuit);
        // A second store opened on the same path has only the file to read from, so 70 cannot come
        // from the first store's memory.
        Assert.Equal(70, new JsonFilePreferenceStore(folder.File("preferences.json"), new Log()).GetInt("Coins"));
    }
}
