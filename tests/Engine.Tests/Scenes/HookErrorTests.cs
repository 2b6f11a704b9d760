/*
 * Runs two recorders side by side, one of which throws from the hook under test, and takes them
 * from loading through two steps to quitting and destruction. The sound recorder serves as the
 * reference: the faulty one must show the same sequence of calls, so no expected list is written
 * out for each hook.
 */
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class HookErrorTests
{
    [Theory]
    [InlineData(HookRecorder.Create)]
    [InlineData(HookRecorder.Enable)]
    [InlineData(HookRecorder.Start)]
    [InlineData(HookRecorder.Physics)]
    [InlineData(HookRecorder.Frame)]
    [InlineData(HookRecorder.AfterFrame)]
    [InlineData(HookRecorder.Disable)]
    [InlineData(HookRecorder.Destroy)]
    [InlineData(HookRecorder.Quit)]
    public void ExceptionInAHookIsLoggedAndEveryOtherHookStillRuns(string hook)
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            world.Record(scene.CreateObject("Faulty"), "F").On(hook, () => throw new InvalidOperationException("faulty hook"));
            world.Record(scene.CreateObject("Sound"), "S");
        });
        world.Step(2);
        world.Runtime.Quit();
        foreach (var obj in world.Runtime.Scenes.ActiveScene!.RootObjects)
        {
            world.Runtime.Destroy(obj);
        }

        world.Step();

        // Assert.All passes on an empty list, so this check is what proves that the exception was
        // logged.
        Assert.NotEmpty(world.Errors);
        Assert.All(world.Errors, error =>
        {
            Assert.Contains("InvalidOperationException", error, StringComparison.Ordinal);
            Assert.Contains("HookRecorder on 'Faulty'", error, StringComparison.Ordinal);
            Assert.Contains("faulty hook", error, StringComparison.Ordinal);
        });
        // Cuts off the two-character label, so "F:frame" and "S:frame" both become "frame" and can
        // be compared.
        var faulty = world.Calls.Where(c => c.StartsWith("F:", StringComparison.Ordinal)).Select(c => c[2..]);
        var sound = world.Calls.Where(c => c.StartsWith("S:", StringComparison.Ordinal)).Select(c => c[2..]);
        Assert.Equal(sound, faulty);
        // Guards the theory itself: if the hook never ran, both sequences would match without
        // anything having been tested.
        Assert.Contains(hook, sound);
    }
}
