/*
 * Checks when destroyed objects and components leave the world and which hooks they run on the
 * way. For objects in a scene, Runtime.Destroy only registers the request: the target keeps
 * running and can be found until the end of the frame, when disable and then destroy run and it is
 * removed. Tests therefore ask for destruction, step the world once and compare the recorded
 * calls. They usually clear _world.Calls after loading, since Load already runs the creation
 * hooks. A template outside any scene is the exception and ends at once.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class DestructionTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void DestroyedObjectStaysFoundUntilTheEndOfTheFrameThenDisablesDestroysAndLeaves()
    {
        SceneObject? doomed = null;
        HookRecorder? watcher = null;
        _world.Load(scene =>
        {
            watcher = _world.Record(scene.CreateObject("Watcher"), "W");
            doomed = scene.CreateObject("Doomed");
            _world.Record(doomed, "D");
            _world.Record(new SceneObject("Child", doomed.Transform), "C");
        });
        var foundDuringFrame = new List<bool>();
        // The watcher was created first, so its frame hook asks for the destruction before the
        // doomed objects have had theirs, and they must still get it.
        watcher!.On(HookRecorder.Frame, () => _world.Runtime.Destroy(doomed!));
        watcher.On(HookRecorder.AfterFrame, () =>
        {
            foundDuringFrame.Add(_world.Runtime.FindFirst<HookRecorder>() is not null && doomed!.GetComponentInChildren<HookRecorder>() is not null);
            // The three are the watcher, the doomed object and its child.
            foundDuringFrame.Add(_world.Runtime.FindAll<HookRecorder>().Count == 3);
        });
        _world.Calls.Clear();

        _world.Step();

        Assert.Equal([true, true], foundDuringFrame);
        // Disable runs through the whole hierarchy, parent first, before the first destroy runs,
        // so D and C alternate instead of D finishing before C begins.
        Assert.Equal(
        [
            "W:frame", "D:frame", "C:frame", "W:after-frame", "D:after-frame", "C:after-frame",
            "D:disable", "C:disable", "D:destroy", "C:destroy",
        ], _world.Calls.Except(HookRecorder.Physics));
        Assert.True(doomed!.IsDestroyed);
        Assert.DoesNotContain(doomed, _world.Runtime.Scenes.ActiveScene!.RootObjects);
        Assert.Same(watcher, Assert.Single(_world.Runtime.FindAll<HookRecorder>()));

        _world.Calls.Clear();
        _world.Step();
        Assert.DoesNotContain(_world.Calls, c => !c.StartsWith("W:", StringComparison.Ordinal));
    }

    [Fact]
    public void DestroyHookRunsOnlyForComponentsWhoseCreationRan()
    {
        SceneObject? root = null;
        _world.Load(scene =>
        {
            root = scene.CreateObject("Root");
            // This child is active while loading, so its creation runs. The other one is made
            // inactive inside the load callback, before its creation could run.
            var created = new SceneObject("Created", root.Transform);
            _world.Record(created, "C");
            var never = new SceneObject("Never", root.Transform);
            _world.Record(never, "N");
            never.SetActive(false);
        });
        // Deactivating runs the disable hook now, and the clear below drops that entry.
        // Destruction must not disable the child a second time, which leaves "C:destroy" alone.
        root!.Transform.GetChild(0).SceneObject.SetActive(false);
        _world.Calls.Clear();

        _world.Runtime.Destroy(root);
        _world.Step();

        Assert.Equal(["C:destroy"], _world.Calls);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyItAtTheEndOfTheFrame()
    {
        HookRecorder? kept = null;
        Marker? marker = null;
        HookRecorder? removed = null;
        _world.Load(scene =>
        {
            var obj = scene.CreateObject("Obj");
            kept = _world.Record(obj, "K");
            // Stands between the two recorders, so the check on Components also shows that the
            // remaining ones keep their order.
            marker = obj.AddComponent(new Marker());
            removed = _world.Record(obj, "R");
        });
        kept!.On(HookRecorder.Frame, () => _world.Runtime.Destroy(removed!));
        kept.On(HookRecorder.AfterFrame, () => Assert.Contains(removed!, kept.SceneObject.Components));
        _world.Calls.Clear();

        _world.Step();

        Assert.Equal(["K:frame", "R:frame", "K:after-frame", "R:after-frame", "R:disable", "R:destroy"], _world.Calls.Except(HookRecorder.Physics));
        Assert.True(removed!.IsDestroyed);
        Assert.Equal([kept, marker!], kept.SceneObject.Components);
        Assert.Same(kept, kept.SceneObject.GetComponent<HookRecorder>());
        Assert.False(kept.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AskingTwiceRunsTheHooksOnce()
    {
        SceneObject? obj = null;
        _world.Load(scene =>
        {
            obj = scene.CreateObject("Obj");
            _world.Record(obj, "R");
        });
        _world.Calls.Clear();

        // Four requests reach the same target: two through the runtime, one on the object itself
        // and one for its only component. They must merge into one disable and one destroy.
        _world.Runtime.Destroy(obj!);
        _world.Runtime.Destroy(obj!);
        obj!.Destroy();
        _world.Runtime.Destroy(obj.Components[0]);
        _world.Step();

        Assert.Equal(["R:disable", "R:destroy"], _world.Calls.Of("disable", "destroy"));
    }

    /// <summary>
    /// No step is made here. Nothing would process a request for an object that is in no scene, so
    /// Destroy has to finish within the call, children included. No hook runs, because creation
    /// never ran either.
    /// </summary>
    [Fact]
    public void DestroyingATemplateEndsItAtOnceWithoutHooks()
    {
        _world.Load(_ => { });
        var template = new SceneObject("Template");
        _world.Record(template, "T");
        var child = new SceneObject("Child", template.Transform);

        template.Destroy();

        Assert.True(template.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Empty(_world.Calls);
    }

    [Fact]
    public void DestructionAskedForByADestroyHookWaitsForTheNextFrame()
    {
        SceneObject? first = null;
        SceneObject? second = null;
        _world.Load(scene =>
        {
            first = scene.CreateObject("First");
            second = scene.CreateObject("Second");
            // This request arrives while the first object is already being destroyed. It belongs
            // to the next frame's end, so the second object survives one more step.
            _world.Record(first, "1").On(HookRecorder.Destroy, () => _world.Runtime.Destroy(second));
            _world.Record(second, "2");
        });

        _world.Runtime.Destroy(first!);
        _world.Step();
        Assert.True(first!.IsDestroyed);
        Assert.False(second!.IsDestroyed);

        _world.Step();
        Assert.True(second.IsDestroyed);
    }

    private sealed class Marker : Component;

    [Fact]
    public void DestroyedComponentSeesItselfDuringItsLastHooksAndCannotBeSwitchedBackOn()
    {
        HookRecorder? doomed = null;
        _world.Load(scene => doomed = _world.Record(scene.CreateObject("Host"), "D"));
        var seenInHooks = new List<bool>();
        // Switching Enabled off and on inside the disable hook would normally add another disable
        // and an enable. The expected list below has neither.
        doomed!.On(HookRecorder.Disable, () =>
        {
            seenInHooks.Add(doomed.SceneObject.GetComponent<HookRecorder>() == doomed);
            doomed.Enabled = false;
            doomed.Enabled = true;
        });
        // IsDestroyed must still be false here; it becomes true only after the last hook has
        // returned.
        doomed.On(HookRecorder.Destroy, () => seenInHooks.Add(!doomed.IsDestroyed));
        _world.Runtime.Destroy(doomed);
        // Clearing after the request, not before it, would hide hooks that ran inside Destroy, so
        // the two entries expected below must come from the step.
        _world.Calls.Clear();

        _world.Step();

        Assert.Equal([true, true], seenInHooks);
        Assert.Equal(["D:disable", "D:destroy"], _world.Calls.Of(HookRecorder.Enable, HookRecorder.Disable, HookRecorder.Destroy));
        Assert.True(doomed.IsDestroyed);
        Assert.Null(doomed.SceneObject.GetComponent<HookRecorder>());
    }
}
