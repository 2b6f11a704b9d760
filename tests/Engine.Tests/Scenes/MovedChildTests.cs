/*
 * Checks what becomes of a child object that leaves its parent while the engine is walking the
 * parent's tree. The first test builds both objects in a TestWorld, whose recorders log hooks as a
 * tag and a name, such as K:destroy, and has a hook of the parent detach the child before the
 * child's endings are counted. The second detaches the child from an injection method and counts
 * its injections.
 */
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>
/// A hook that moves a child of its object to the top level while the engine passes over the
/// object's tree: ending passes skip the moved child, so it ends once, when its own turn comes,
/// or lives on; set-up passes still give it its set-up, once.
/// </summary>
public sealed class MovedChildTests
{
    public enum Ending
    {
        DestroyParent,
        UnloadScene,
    }

    public static TheoryData<string, Ending, string, bool> Cases => new()
    {
        { "moved out by the parent's destroy hook, it outlives the parent", Ending.DestroyParent, HookRecorder.Destroy, false },
        { "moved out by the parent's disable hook, it outlives the parent", Ending.DestroyParent, HookRecorder.Disable, false },
        { "moved out by the parent's destroy hook during an unload, it still ends with its scene", Ending.UnloadScene, HookRecorder.Destroy, true },
        { "moved out by the parent's disable hook during an unload, it still ends with its scene", Ending.UnloadScene, HookRecorder.Disable, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_child_moved_out_while_its_parent_ends_ends_once_with_its_scene_or_not_at_all(string what, Ending ending, string hook, bool ends)
    {
        var world = new TestWorld();
        SceneObject parent = null!;
        SceneObject child = null!;
        world.Load(scene =>
        {
            parent = scene.CreateObject("Parent");
            child = new SceneObject("Child", parent.Transform);
            world.Record(child, "K");
            // The callback runs inside the parent's own hook, so the child leaves while the tree
            // is already being ended.
            world.Record(parent, "P").On(hook, () => child.Transform.SetParent(null));
        });
        world.Step(2);

        if (ending == Ending.DestroyParent)
        {
            world.Runtime.Destroy(parent);
        }
        else
        {
            world.Runtime.Scenes.UnloadAsync(world.Runtime.Scenes.ActiveScene!);
        }

        // These frames also give a surviving child the chance to record the frame hook looked for
        // below.
        world.Step(2);

        Assert.Empty(world.Errors);
        Assert.True(parent.IsDestroyed, what);
        Assert.Equal(ends, child.IsDestroyed);
        // An exact count catches a child ended twice, with its parent and again with the scene,
        // which IsDestroyed alone would not show.
        Assert.Equal(ends ? 1 : 0, world.Calls.Count(c => c == "K:destroy"));
        if (!ends)
        {
            // A frame closes with K:frame and K:after-frame, so a child that still runs has
            // K:frame among the last three entries.
            Assert.Contains("K:frame", world.Calls.TakeLast(3));
        }
    }

    [Fact]
    public void A_child_moved_out_by_an_injection_method_is_injected_once()
    {
        var world = new TestWorld();
        Counted counted = null!;
        world.Load(scene =>
        {
            var parent = scene.CreateObject("Parent");
            var child = new SceneObject("Child", parent.Transform);
            // Injecting this component detaches the child, whose Counted must still have been
            // injected by the time Load returns.
            parent.AddComponent(new MovingOut(child));
            counted = child.AddComponent(new Counted());
        });

        Assert.Empty(world.Errors);
        Assert.Equal(1, counted.Injections);
        Assert.Null(counted.SceneObject.Transform.Parent);
    }

    private sealed class MovingOut(SceneObject child) : Component
    {
        [Inject]
        public void Construct(Runtime runtime)
        {
            _ = runtime;
            child.Transform.SetParent(null);
        }
    }

    private sealed class Counted : Component
    {
        public int Injections { get; private set; }

        [Inject]
        public void Construct(Runtime runtime)
        {
            _ = runtime;
            Injections++;
        }
    }
}
