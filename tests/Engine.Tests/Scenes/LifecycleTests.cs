/*
 * Pins down when a component's hooks run as its object is loaded, switched on and off, moved to
 * another parent or ended by quitting. Recorders made with TestWorld.Record write "label:hook"
 * entries to one shared log, which the tests compare with an expected sequence. The usual path is
 * a Load with a builder, a Calls.Clear to drop the set-up entries, one change, a Step where a
 * frame matters, and then the comparison. Load itself already runs a first frame, so start and
 * frame hooks of enabled components are logged by the time it returns.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void LoadRunsCreationAndEnablePerComponentInHierarchyOrderThenStartsThenFrameHooks()
    {
        _world.Load(scene =>
        {
            var a = scene.CreateObject("A");
            _world.Record(a, "A1");
            _world.Record(a, "A2");
            // B is a child of A, so depth-first order puts it before the root object C.
            _world.Record(new SceneObject("B", a.Transform), "B");
            _world.Record(scene.CreateObject("C"), "C");
        });

        // Create and enable alternate per component, while start, frame and after-frame are
        // separate passes: A1:frame comes only after C:start.
        Assert.Equal(
        [
            "A1:create", "A1:enable", "A2:create", "A2:enable", "B:create", "B:enable", "C:create", "C:enable",
            "A1:start", "A2:start", "B:start", "C:start",
            "A1:frame", "A2:frame", "B:frame", "C:frame",
            "A1:after-frame", "A2:after-frame", "B:after-frame", "C:after-frame",
        ], _world.Calls);
    }

    [Fact]
    public void ObjectThatStartsInactiveIsCreatedOnlyWhenActivated()
    {
        SceneObject? dormant = null;
        _world.Load(scene =>
        {
            dormant = scene.CreateObject("Dormant");
            _world.Record(dormant, "D");
            // Switched off inside the builder, before hooks run, so the load passes over the
            // object without even a create entry.
            dormant.SetActive(false);
        });
        _world.Step(3);
        Assert.Empty(_world.Calls);

        dormant!.SetActive(true);
        // Both hooks run inside the SetActive call, with no Step in between; start waits for the
        // next frame.
        Assert.Equal(["D:create", "D:enable"], _world.Calls);

        _world.Calls.Clear();
        _world.Step();
        Assert.Equal(["D:start", "D:frame", "D:after-frame"], _world.Calls.Of("start", "frame", "after-frame"));
    }

    [Fact]
    public void DisabledComponentOnActiveObjectIsCreatedButNotEnabledOrStarted()
    {
        _world.Load(scene =>
        {
            var obj = scene.CreateObject("Obj");
            // Creation depends on the object being active, not on the component's own flag, so
            // this yields Off:create and nothing more.
            _world.Record(obj, "Off").Enabled = false;
        });
        _world.Step(2);

        Assert.Equal(["Off:create"], _world.Calls);
    }

    /// <summary>
    /// Each string picks a branch of Set in the test below; "parent" is the one that reaches the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Switches => ["own flag", "object", "parent"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void EnableAndDisableFollowEveryChangeOfTheEffectiveState(string switchName)
    {
        SceneObject? parent = null;
        HookRecorder? recorder = null;
        _world.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            recorder = _world.Record(new SceneObject("Child", parent.Transform), "R");
        });
        void Set(bool on)
        {
            switch (switchName)
            {
                case "own flag": recorder!.Enabled = on; break;
                case "object": recorder!.SceneObject.SetActive(on); break;
                default: parent!.SetActive(on); break;
            }
        }

        _world.Calls.Clear();
        Set(false);
        // The repeated call leaves the effective state as it is and must add no entry. The log is
        // not cleared in between, so it grows from one entry to two over the whole test.
        Set(false);
        Assert.Equal(["R:disable"], _world.Calls);
        Assert.False(recorder!.IsActiveAndEnabled);
        // A frame passes while the recorder is off, to show that it gets no frame hooks in that
        // state.
        _world.Step();
        Assert.Equal(["R:disable"], _world.Calls);

        Set(true);
        Set(true);
        Assert.Equal(["R:disable", "R:enable"], _world.Calls);
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void ObjectMovedUnderADetachedParentIsDisabledUntilItReturnsToTheScene()
    {
        SceneObject? obj = null;
        var scene = _world.Load(s =>
        {
            obj = s.CreateObject("Obj");
            _world.Record(obj, "R");
        });
        // Holder belongs to no scene, so moving Obj beneath it takes Obj out of its scene while
        // its own active flag stays true.
        var holder = new SceneObject("Holder");
        _world.Calls.Clear();

        obj!.Transform.SetParent(holder.Transform);
        _world.Step();
        Assert.Equal(["R:disable"], _world.Calls);
        Assert.Null(obj.Scene);

        // Adding the holder brings its child along. Only enable is logged, since a component is
        // not created a second time.
        scene.Add(holder);
        Assert.Equal(["R:disable", "R:enable"], _world.Calls);
    }

    [Fact]
    public void ChildThatIsItselfInactiveSeesNoHookWhenItsParentToggles()
    {
        SceneObject? parent = null;
        _world.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            var child = new SceneObject("Child", parent.Transform);
            _world.Record(child, "C");
            // The child's own flag keeps it inactive whatever the parent does, so the log is empty
            // from the load onwards and needs no clearing.
            child.SetActive(false);
        });

        parent!.SetActive(false);
        parent.SetActive(true);

        Assert.Empty(_world.Calls);
    }

    [Fact]
    public void StartRunsOnceEvenWhenTheComponentIsEnabledAgain()
    {
        HookRecorder? recorder = null;
        _world.Load(scene => recorder = _world.Record(scene.CreateObject("Obj"), "R"));

        // The frame inside Load has already started the recorder, so the single start entry dates
        // from before this switch.
        recorder!.Enabled = false;
        _world.Step();
        recorder.Enabled = true;
        _world.Step();

        Assert.Single(_world.Calls.Of("start"));
    }

    [Fact]
    public void ComponentEnabledBeforeItsFirstFrameStartsBeforeThatFrame()
    {
        HookRecorder? late = null;
        _world.Load(scene =>
        {
            late = _world.Record(scene.CreateObject("Late"), "L");
            late.Enabled = false;
        });

        // The first frame passed with the component off, so start is still due: L:enable is logged
        // here, then the Step logs L:start before L:frame.
        late!.Enabled = true;
        _world.Step();

        Assert.Equal(["L:create", "L:enable", "L:start", "L:frame"], _world.Calls.Of("create", "enable", "start", "frame"));
    }

    [Fact]
    public void QuitRunsTheQuitHookOfEveryCreatedComponentThenEndsTheScenesAndSavesPreferencesOnce()
    {
        SceneObject? paused = null;
        _world.Load(scene =>
        {
            _world.Record(scene.CreateObject("Active"), "A");
            paused = scene.CreateObject("Paused");
            _world.Record(paused, "P");
            var never = scene.CreateObject("Never");
            _world.Record(never, "N");
            never.SetActive(false);
        });
        // Paused after the load, so P has been created and still gets its quit hook. N was
        // inactive from the beginning, was never created and stays out of the log.
        paused!.SetActive(false);
        _world.Calls.Clear();

        _world.Runtime.Quit();
        // The second call must change nothing: the log shows one set of entries and SaveCount
        // remains 1.
        _world.Runtime.Quit();

        // The quit pass covers A and P before any scene ends. P has no disable entry because
        // pausing it already disabled it.
        Assert.Equal(["A:quit", "P:quit", "A:disable", "A:destroy", "P:destroy"], _world.Calls);
        Assert.True(_world.Runtime.HasQuit);
        Assert.Equal(1, _world.Preferences.SaveCount);
    }

    [Fact]
    public void SiblingsStillComeAliveWhenAnEarlierOneDetachesItselfDuringCreation()
    {
        _world.Load(scene =>
        {
            var holder = scene.CreateObject("Holder");
            var leaving = _world.Record(new SceneObject("Leaving", holder.Transform), "A");
            // Runs in the middle of the pass over Holder's children. A pass indexing the live list
            // would go wrong here: once Leaving is gone, Staying moves from index 1 to 0 and index
            // 1 finds nothing.
            leaving.On(HookRecorder.Create, () => leaving.Transform.DetachFromParent());
            _world.Record(new SceneObject("Staying", holder.Transform), "B");
        });

        Assert.Contains("A:create", _world.Calls);
        Assert.Contains("B:create", _world.Calls);
        Assert.Contains("B:enable", _world.Calls);
    }
}
