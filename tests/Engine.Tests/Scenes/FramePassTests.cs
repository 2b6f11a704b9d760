/*
 * Checks how a running pass over the components copes with changes that a hook makes in the middle
 * of it. Each test loads recorders, attaches an action to one hook with On, steps the world and
 * compares the order of the calls. A component that becomes active during the frame pass gets no
 * frame hook until the next frame, but it is started before its first after-frame hook. One that
 * is switched off before its turn is skipped, and one that is only marked for destruction still
 * finishes the frame.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>Objects made, enabled, disabled or destroyed by a hook while a pass is running.</summary>
public sealed class FramePassTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void ObjectMadeInAFrameHookStartsThatFrameButGetsItsFirstFrameHookInTheNext()
    {
        HookRecorder? maker = null;
        _world.Load(scene => maker = _world.Record(scene.CreateObject("Maker"), "M"));
        maker!.On(HookRecorder.Frame, () =>
        {
            // Replaces the running action with an empty one, so that only one object is made
            // however many frames follow.
            maker.On(HookRecorder.Frame, () => { });
            _world.Record(_world.Runtime.CreateObject("Made"), "N");
        });
        _world.Calls.Clear();

        _world.Step();
        // Create and enable run inside CreateObject and Record, in the middle of the frame pass.
        // Start waits until just before N's own after-frame hook, which is why it comes after
        // "M:after-frame".
        Assert.Equal(
            ["M:frame", "N:create", "N:enable", "M:after-frame", "N:start", "N:after-frame"],
            _world.Calls.Of("frame", "create", "enable", "start", "after-frame"));

        _world.Calls.Clear();
        _world.Step();
        Assert.Equal(["M:frame", "N:frame"], _world.Calls.Of("frame"));
        Assert.Empty(_world.Calls.Of("start"));
    }

    [Fact]
    public void ComponentEnabledInAFrameHookStartsBeforeItsAfterFrameHookAndFramesFromTheNextFrame()
    {
        HookRecorder? waking = null;
        HookRecorder? sleeper = null;
        _world.Load(scene =>
        {
            waking = _world.Record(scene.CreateObject("Waker"), "W");
            sleeper = _world.Record(scene.CreateObject("Sleeper"), "S");
            sleeper.Enabled = false;
        });
        waking!.On(HookRecorder.Frame, () => sleeper!.Enabled = true);
        _world.Calls.Clear();

        _world.Step(2);

        // The first four entries are frame one, where the sleeper misses the frame hook; the last
        // three are frame two, where it gets it and start does not repeat.
        Assert.Equal(
            ["W:frame", "S:enable", "S:start", "S:after-frame", "W:frame", "S:frame", "S:after-frame"],
            _world.Calls.Of("frame", "enable", "start", "after-frame").Where(c => c != "W:after-frame"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ObjectDestroyedInAFrameHookStillGetsExactlyOneFrameHookThatFrame(bool destroyerRunsFirst)
    {
        HookRecorder? first = null;
        HookRecorder? second = null;
        _world.Load(scene =>
        {
            first = _world.Record(scene.CreateObject("First"), "1");
            second = _world.Record(scene.CreateObject("Second"), "2");
        });
        // Both orders matter. If the destroyer runs first, the target must not lose its pending
        // hook; if it runs second, the target has already had its hook and must not get another.
        var (destroyer, target) = destroyerRunsFirst ? (first!, second!) : (second!, first!);
        destroyer.On(HookRecorder.Frame, () => _world.Runtime.Destroy(target.SceneObject));
        _world.Calls.Clear();

        _world.Step();

        Assert.Equal(["1:frame", "2:frame"], _world.Calls.Of("frame"));
        Assert.Equal(["1:after-frame", "2:after-frame"], _world.Calls.Of("after-frame"));
        Assert.True(target.IsDestroyed);
        Assert.False(destroyer.IsDestroyed);
    }

    [Fact]
    public void ComponentDisabledByAnEarlierHookIsSkippedAndOneReEnabledIsNotVisitedTwice()
    {
        HookRecorder? a = null;
        HookRecorder? b = null;
        HookRecorder? c = null;
        _world.Load(scene =>
        {
            a = _world.Record(scene.CreateObject("A"), "A");
            b = _world.Record(scene.CreateObject("B"), "B");
            c = _world.Record(scene.CreateObject("C"), "C");
        });
        b!.On(HookRecorder.Frame, () =>
        {
            // C's turn is still to come, so it drops out of this pass. A's turn is over, so
            // leaving and rejoining must not earn it a second visit.
            c!.SceneObject.SetActive(false);
            a!.Enabled = false;
            a.Enabled = true;
        });
        _world.Calls.Clear();

        _world.Step();

        Assert.Equal(["A:frame", "B:frame"], _world.Calls.Of("frame"));
    }

    [Fact]
    public void ComponentThatDisablesItselfInStartGetsNoFrameHook()
    {
        HookRecorder? shy = null;
        _world.Load(scene =>
        {
            shy = _world.Record(scene.CreateObject("Shy"), "S");
            shy.On(HookRecorder.Start, () => shy.Enabled = false);
        });
        _world.Step();

        // The list was not cleared after loading, so it holds the whole life of the component:
        // neither a physics nor a frame entry follows the disable.
        Assert.Equal(["S:create", "S:enable", "S:start", "S:disable"], _world.Calls);
    }
}
