/*
 * Covers loading, activating and unloading scenes, and the objects kept when their scene goes
 * away. TestWorld.Register stores a builder and returns a key for LoadAsync, which hands back an
 * operation with Progress, IsDone, Failed and Scene. Requests for known scenes are carried out by
 * later Steps, while unknown ones fail within the call itself. World.Load does the whole sequence
 * at once, for tests that only need a loaded scene to begin with. Failures are checked in two
 * places, on the operation and in the world's error list.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class LoadingTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void LoadIsDoneInTheFrameAfterTheRequest()
    {
        var name = _world.Register(scene => _world.Record(scene.CreateObject("Obj"), "R"));
        var completions = 0;

        var operation = _world.Runtime.Scenes.LoadAsync(name);
        // Subscribed before the Step, so the handler sees the completion; the counter would reveal
        // a second call.
        operation.Completed += _ => completions++;

        Assert.Equal((0f, false), (operation.Progress, operation.IsDone));
        Assert.Empty(_world.Runtime.Scenes.Loaded);

        _world.Step();

        Assert.Equal((1f, true, false), (operation.Progress, operation.IsDone, operation.Failed));
        Assert.Equal(1, completions);
        var scene = Assert.Single(_world.Runtime.Scenes.Loaded);
        Assert.Same(scene, operation.Scene);
        Assert.True(scene.IsLoaded && scene.IsLive);
        // The Step that finishes the load also runs the new scene's first frame.
        Assert.Equal(["R:create", "R:enable", "R:start", "R:frame", "R:after-frame"], _world.Calls);
    }

    [Fact]
    public void SceneWithSeveralLoadFramesGrowsItsProgressOverThem()
    {
        var name = _world.Register(scene => _world.Record(scene.CreateObject("Obj"), "R"), loadFrames: 3);
        var operation = _world.Runtime.Scenes.LoadAsync(name);
        // Holds the value from before the first frame, so progress[k] is the progress after k
        // frames and the list ends with four entries.
        var progress = new List<float> { operation.Progress };

        for (var frame = 0; frame < 3; frame++)
        {
            // Checked ahead of each Step, so it covers the states after 0, 1 and 2 frames; the
            // third Step completes the load.
            Assert.False(operation.IsDone);
            Assert.Empty(_world.Calls);
            _world.Step();
            progress.Add(operation.Progress);
        }

        Assert.True(operation.IsDone);
        Assert.Equal(0f, progress[0]);
        // The upper bound forces real growth between the two frames without fixing exact values.
        // Progress of 0.33 and then 0.67 would pass, since 0.33 lies between 0.01 and 0.66.
        Assert.InRange(progress[1], 0.01f, progress[2] - 0.01f);
        Assert.InRange(progress[2], progress[1], 0.99f);
        Assert.Equal(1f, progress[3]);
        Assert.NotEmpty(_world.Calls);
    }

    [Fact]
    public void LoadedScenesKeepLoadOrderAndTheFirstIsActiveUntilAnotherIsChosen()
    {
        // The names run against the load order on purpose of the check: sorting by name would give
        // First, Second and fail the comparison below.
        var second = _world.Register(_ => { }, "Second");
        var first = _world.Register(_ => { }, "First");
        _world.Runtime.Scenes.LoadAsync(second);
        _world.Runtime.Scenes.LoadAsync(first);
        _world.Step();

        Assert.Equal(["Second", "First"], _world.Runtime.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal("Second", _world.Runtime.Scenes.ActiveScene?.Name);

        var firstScene = _world.Runtime.Scenes.GetLoaded(first)!;
        Assert.True(_world.Runtime.Scenes.SetActiveScene(firstScene));
        // An object created through the runtime lands in the active scene, which makes the switch
        // visible.
        Assert.Same(firstScene, _world.Runtime.CreateObject("New").Scene);

        _world.Runtime.Scenes.UnloadAsync(firstScene);
        _world.Step();
        // Unloading the active scene passes the role back to the scene that is still loaded. The
        // unloaded one is then refused with false, not an exception.
        Assert.Equal("Second", _world.Runtime.Scenes.ActiveScene?.Name);
        Assert.False(_world.Runtime.Scenes.SetActiveScene(firstScene));
    }

    /// <summary>
    /// A null name selects the overload that takes a build index, so -1 in the first row is never
    /// used. Only one scene is registered, which leaves index 42 without a match.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1, "'Nowhere'")]
    [InlineData(null, 42, "42")]
    public void UnknownSceneFailsTheLoadAtOnceWithAnErrorNamingIt(string? name, int buildIndex, string named)
    {
        _world.Register(_ => { });

        var operation = name is null ? _world.Runtime.Scenes.LoadAsync(buildIndex) : _world.Runtime.Scenes.LoadAsync(name);

        Assert.True(operation is { IsDone: true, Failed: true });
        Assert.Contains(named, operation.Error, StringComparison.Ordinal);
        Assert.Contains(named, Assert.Single(_world.Errors), StringComparison.Ordinal);
        // A further frame shows that the failed request is not still queued.
        _world.Step();
        Assert.Empty(_world.Runtime.Scenes.Loaded);
    }

    [Fact]
    public void BuilderThatThrowsFailsTheLoadWithAnErrorAndLeavesNothingBehind()
    {
        var name = _world.Register(scene =>
        {
            // Added before the throw so that there is something to leave behind. The empty log
            // below shows that hooks wait until the builder has returned.
            _world.Record(scene.CreateObject("Half"), "H");
            throw new InvalidOperationException("broken level");
        }, "Broken");

        var operation = _world.Runtime.Scenes.LoadAsync(name);
        _world.Step();

        Assert.True(operation is { IsDone: true, Failed: true });
        var error = Assert.Single(_world.Errors);
        Assert.Contains("Broken", error, StringComparison.Ordinal);
        Assert.Contains("broken level", error, StringComparison.Ordinal);
        Assert.Empty(_world.Runtime.Scenes.Loaded);
        Assert.Null(_world.Runtime.Scenes.ActiveScene);
        Assert.Empty(_world.Calls);
    }

    [Fact]
    public void UnloadRunsEveryDisableHookThenEveryDestroyHookAndRemovesTheObjects()
    {
        var scene = _world.Load(s =>
        {
            var a = s.CreateObject("A");
            _world.Record(a, "A");
            _world.Record(new SceneObject("A1", a.Transform), "A1");
            _world.Record(s.CreateObject("B"), "B");
        }, "Level");
        // Copied to an array because RootObjects is empty after the unload, and the objects are
        // still needed to check IsDestroyed.
        var objects = scene.RootObjects.ToArray();
        _world.Calls.Clear();

        var operation = _world.Runtime.Scenes.UnloadAsync("Level");
        Assert.False(operation.IsDone);
        _world.Step();

        Assert.True(operation is { IsDone: true, Failed: false });
        // Two full passes in hierarchy order: A1 is still not destroyed when B is disabled, so a
        // disable hook can reach the scene's other objects.
        Assert.Equal(["A:disable", "A1:disable", "B:disable", "A:destroy", "A1:destroy", "B:destroy"], _world.Calls);
        Assert.All(objects, o => Assert.True(o.IsDestroyed));
        Assert.Empty(scene.RootObjects);
        Assert.False(scene.IsLoaded);
        Assert.Empty(_world.Runtime.Scenes.Loaded);
        Assert.Null(_world.Runtime.FindFirst<HookRecorder>(includeInactive: true));
    }

    [Fact]
    public void ObjectDestroyedByADisableHookDuringUnloadStillGetsItsDestroyHook()
    {
        _world.Load(s =>
        {
            var spawner = _world.Record(s.CreateObject("Spawner"), "S");
            var spawned = s.CreateObject("Spawned");
            _world.Record(spawned, "X");
            // Requests the destruction of an object that the running unload has yet to disable, so
            // two ways of ending it overlap.
            spawner.On(HookRecorder.Disable, () => _world.Runtime.Destroy(spawned));
        }, "Level");
        _world.Calls.Clear();

        _world.Runtime.Scenes.UnloadAsync("Level");
        // The second frame gives a late or repeated hook the chance to show up; the exact list
        // allows X:disable and X:destroy once each.
        _world.Step(2);

        Assert.Equal(["S:disable", "X:disable", "S:destroy", "X:destroy"], _world.Calls);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedFailsWithAnError()
    {
        var operation = _world.Runtime.Scenes.UnloadAsync("Never");

        Assert.True(operation is { IsDone: true, Failed: true });
        Assert.Contains("'Never'", Assert.Single(_world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ObjectKeptByTheBuilderIsSetUpWithItsSceneThenKept()
    {
        SceneObject? manager = null;
        _world.Load(s =>
        {
            manager = s.CreateObject("Manager");
            _world.Record(manager, "M");
            manager.KeepAcrossUnloads();
            // A marker for the end of the builder. It comes first in the log, so keeping the
            // object did not set off its create hook early.
            _world.Calls.Add("built");
        }, "Main");

        Assert.Equal(["built", "M:create", "M:enable"], _world.Calls.Of("built", "create", "enable"));
        // The object is created along with its scene's objects and afterwards belongs to Kept, so
        // unloading Main does not touch it.
        Assert.Same(_world.Runtime.Scenes.Kept, manager!.Scene);

        _world.Runtime.Scenes.UnloadAsync("Main");
        _world.Step();
        Assert.False(manager.IsDestroyed);
        Assert.True(manager.GetComponent<HookRecorder>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void KeptObjectSurvivesTheUnloadOfItsSceneAndAKeptChildMovesToTheTopLevel()
    {
        SceneObject? keptChild = null;
        _world.Load(s =>
        {
            var holder = s.CreateObject("Holder");
            holder.Transform.LocalPosition = new Vector3(5, 0, 0);
            keptChild = new SceneObject("Kept", holder.Transform);
            // The holder's offset of 5 and this local 1 give a world x of 6. Leaving the parent
            // must preserve that, or the position check below would see 1.
            keptChild.Transform.LocalPosition = new Vector3(1, 0, 0);
            _world.Record(keptChild, "K");
            _world.Record(holder, "H");
        }, "Level");

        keptChild!.KeepAcrossUnloads();
        _world.Runtime.Scenes.UnloadAsync("Level");
        // Cleared after the unload request and before the Step, so the log covers just the frame
        // in which the unload takes place.
        _world.Calls.Clear();
        _world.Step();

        Assert.Null(keptChild.Transform.Parent);
        Assert.Same(_world.Runtime.Scenes.Kept, keptChild.Scene);
        Assert.Contains(keptChild, _world.Runtime.Scenes.Kept.RootObjects);
        Near.Equal(new Vector3(6, 0, 0), keptChild.Transform.Position);
        Assert.False(keptChild.IsDestroyed);
        // H has no frame entry, so the unload happens before that frame's frame hooks. Physics
        // entries are filtered out because they are not the subject here.
        Assert.Equal(["H:disable", "H:destroy", "K:frame", "K:after-frame"], _world.Calls.Except(HookRecorder.Physics));
        Assert.Same(keptChild, _world.Runtime.FindFirst<HookRecorder>()?.SceneObject);
    }
}
