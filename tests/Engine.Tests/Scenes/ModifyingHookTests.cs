/*
 * Each test plants a change in a hook or an injection method, lets the engine reach it, and then
 * checks the error list, the fault count or the log. Make performs the change in every case: it
 * adds a component, destroys the last one or adds a child. The theory data covers the combinations
 * of hook, ending and change that can occur. Each case builds its own TestWorld. The component
 * that makes the change is the first on its object, so others are still waiting in the pass when
 * the list changes.
 */
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>
/// Hooks that add or remove components or children while the engine passes over them (destroy
/// hooks on destruction, unload and quit; injection methods; quit hooks): nothing throws out of the
/// frame loop, and every component listed when the pass began is called.
/// </summary>
public sealed class ModifyingHookTests
{
    public enum Change
    {
        AddComponent,
        RemoveComponent,
        AddChild,
    }

    public enum Ending
    {
        Destroy,
        Unload,
        Quit,
    }

    /// <summary>
    /// Destroy and Disable hooks pair with three endings and three changes, 9 cases each; the Quit
    /// hook adds 3 for its single ending, which makes 21.
    /// </summary>
    public static TheoryData<string, Ending, Change> Cases()
    {
        var cases = new TheoryData<string, Ending, Change>();
        foreach (var hook in new[] { HookRecorder.Destroy, HookRecorder.Quit, HookRecorder.Disable })
        {
            foreach (var ending in Enum.GetValues<Ending>())
            {
                foreach (var change in Enum.GetValues<Change>())
                {
                    // A quit hook runs only at quit.
                    if (hook != HookRecorder.Quit || ending == Ending.Quit)
                    {
                        cases.Add(hook, ending, change);
                    }
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hook_that_changes_its_object_while_it_ends_breaks_nothing(string hook, Ending ending, Change change)
    {
        var world = new TestWorld();
        SceneObject target = null!;
        world.Load(scene =>
        {
            target = scene.CreateObject("Target");
            var first = world.Record(target, "A");
            world.Record(target, "B");
            world.Record(target, "C");
            // Attached to A, so the change happens while B and C have still to be visited.
            first.On(hook, () => Make(world, target, change));
            world.Record(scene.CreateObject("Other"), "O");
        });
        world.Step(2);

        switch (ending)
        {
            case Ending.Destroy:
                world.Runtime.Destroy(target);
                world.Step(2);
                break;
            case Ending.Unload:
                world.Runtime.Scenes.UnloadAsync(world.Runtime.Scenes.ActiveScene!);
                world.Step(2);
                break;
            default:
                world.Runtime.Quit();
                break;
        }

        Assert.Empty(world.Errors);
        Assert.Equal(0, world.Runtime.FaultCount);
        // Each original component is destroyed exactly once and in order, even if C was already
        // marked for destruction by the change. Entries of the bystander O and of the added N are
        // left out, as they vary with the case.
        Assert.Equal(["A:destroy", "B:destroy", "C:destroy"], world.Calls.Of(HookRecorder.Destroy).Where(c => !c.StartsWith("O:", StringComparison.Ordinal) && !c.StartsWith("N:", StringComparison.Ordinal)));
        // Only this ending leaves the scene running, so only here can a recent O:frame show that
        // the frame loop still works.
        if (ending == Ending.Destroy)
        {
            Assert.Contains("O:frame", world.Calls.TakeLast(3));
        }
    }

    public static TheoryData<Change> Changes => new(Enum.GetValues<Change>());

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_injection_method_that_changes_its_object_breaks_nothing_and_the_scene_loads(Change change)
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            var obj = scene.CreateObject("Target");
            // Added first, so its injection changes the object while B and C are still ahead.
            obj.AddComponent(new Changing(world, change));
            world.Record(obj, "B");
            world.Record(obj, "C");
        });
        world.Step(2);

        Assert.Empty(world.Errors);
        Assert.Equal(0, world.Runtime.FaultCount);
        // One frame inside Load and two from Step(2) make three, so B missed none.
        Assert.Equal(3, world.Calls.Count(c => c == "B:frame"));
        // This holds for RemoveComponent too, where Make picks C: the destruction asked for during
        // injection takes effect only after C has started.
        Assert.Contains("C:start", world.Calls);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_copy_made_through_a_container_whose_injection_changes_it_breaks_nothing(Change change)
    {
        var world = new TestWorld();
        var template = new SceneObject("Template");
        template.AddComponent(new Changing(world, change));
        world.Record(template, "B");
        SceneObject? copy = null;
        // The copy is made from a start hook, in the middle of a frame. The template belongs to no
        // scene, so the B:frame entry checked below comes from the copy.
        world.Load(scene => world.Record(scene.CreateObject("Maker"), "M").On(HookRecorder.Start, () => copy = scene.Container!.Copy(template)));
        world.Step(2);

        Assert.Empty(world.Errors);
        Assert.NotNull(copy);
        Assert.Contains("B:frame", world.Calls);
    }

    private static void Make(TestWorld world, SceneObject target, Change change)
    {
        switch (change)
        {
            case Change.AddComponent:
                world.Record(target, "N");
                break;
            case Change.RemoveComponent:
                // The last component in the list, and so one that a pass begun at the first has
                // not reached yet.
                world.Runtime.Destroy(target.Components[^1]);
                break;
            default:
                // The parent passed to the constructor attaches the child at once, so the
                // hierarchy grows while the engine is passing over it.
                world.Record(new SceneObject("Child", target.Transform), "N");
                break;
        }
    }

    private sealed class Changing(TestWorld world, Change change) : Component
    {
        /// <summary>
        /// Asks only for Runtime, which resolves without an installer, so the scenes here need no
        /// bindings of their own.
        /// </summary>
        [Inject]
        public void Construct(Runtime runtime)
        {
            _ = runtime;
            Make(world, SceneObject, change);
        }
    }
}
