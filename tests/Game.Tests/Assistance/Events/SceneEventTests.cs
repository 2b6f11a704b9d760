/*
 * Exercises the scene events through three concrete types that share the SceneEvent base.
 * Listeners write words into a shared list, and the order of those words shows who ran and when.
 * Fault handling depends on whether a run has been started through ProcessStatics, so the class
 * joins the process statics collection and most tests raise events with no run at all.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Assistance.Events;

/// <summary>
/// The scene's one-argument events call their listeners in order with the argument; changes
/// made while raising count from the next raise; a throwing listener is reported like a hook's
/// fault and the others still run; a copy of an object starts with no listeners of its own.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SceneEventTests : ProcessStaticsTest
{
    /// <summary>
    /// One fixed argument for the tests that compare or pass on a pointer event; its numbers have
    /// no effect on the listeners.
    /// </summary>
    private static readonly PointerEvent Pointer = new(2, new Vector2(30f, 40f), new Vector2(1f, -1f), new Vector2(29f, 41f));

    private readonly GameWorld _world = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void Each_event_type_hands_its_argument_to_every_listener_in_the_order_they_were_added()
    {
        var collider = new BoxCollider();

        // Each call gets a new event, so the three types share no listeners.
        HeardInOrder(new ColliderEvent(), collider);
        HeardInOrder(new PointerEventDataEvent(), Pointer);
        HeardInOrder(new BaseEventDataEvent(), Pointer);
    }

    [Fact]
    public void Listeners_added_or_removed_while_raising_count_from_the_next_raise()
    {
        var raised = new PointerEventDataEvent();
        void Late(PointerEvent _) => _heard.Add("late");
        // Once changes the list while it is being walked: it removes itself and adds Late. The
        // first raise still gives once, always; the second gives always, late, because Late was
        // added behind the existing listener.
        void Once(PointerEvent _)
        {
            _heard.Add("once");
            raised.RemoveListener(Once);
            raised.AddListener(Late);
        }

        raised.AddListener(Once);
        raised.AddListener(_ => _heard.Add("always"));

        raised.Invoke(Pointer);
        Assert.Equal(["once", "always"], _heard);

        _heard.Clear();
        raised.Invoke(Pointer);
        Assert.Equal(["always", "late"], _heard);
    }

    [Fact]
    public void Removing_takes_away_the_latest_subscription_and_removing_all_leaves_none()
    {
        var raised = new PointerEventDataEvent();
        void Listener(PointerEvent _) => _heard.Add("listener");
        // The same method is subscribed twice and removed once, so one call remains. The lambda
        // removed next is a different delegate from those added, and removing it must neither
        // throw nor take anything away.
        raised.AddListener(Listener);
        raised.AddListener(Listener);
        raised.RemoveListener(Listener);
        raised.RemoveListener(_ => _heard.Add("never added"));

        raised.Invoke(Pointer);
        Assert.Equal(["listener"], _heard);

        raised.RemoveAllListeners();
        raised.Invoke(Pointer);
        // The list is not cleared before this raise, so the single entry is the one from the raise
        // before RemoveAllListeners.
        Assert.Single(_heard);
    }

    [Fact]
    public void In_a_run_a_throwing_listener_is_logged_once_and_counted_and_the_others_still_run()
    {
        // Starting the run gives the faults a runtime to report to; without it Invoke throws, as
        // the next test shows.
        ProcessStatics.StartRun(_world.Runtime);
        var raised = new ColliderEvent();
        raised.AddListener(_ => _heard.Add("before"));
        raised.AddListener(Throw);
        raised.AddListener(_ => _heard.Add("after"));

        raised.Invoke(new BoxCollider());
        raised.Invoke(new BoxCollider());

        // Two raises give two faults on the counter but a single logged error, since the same
        // listener's repeated fault is not logged again. The error names both the event type and
        // the exception's message.
        Assert.Equal(["before", "after", "before", "after"], _heard);
        Assert.Equal(2, _world.Runtime.FaultCount);
        var error = Assert.Single(_world.Errors);
        Assert.Contains("ColliderEvent listener", error, StringComparison.Ordinal);
        Assert.Contains("listener fault", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Outside_a_run_the_other_listeners_run_and_then_the_fault_is_thrown()
    {
        // No run is started here, so the caller receives the exception itself. Hearing "after"
        // proves that it is held back until the remaining listeners have run.
        var raised = new ColliderEvent();
        raised.AddListener(Throw);
        raised.AddListener(_ => _heard.Add("after"));

        var fault = Assert.Throws<InvalidOperationException>(() => raised.Invoke(new BoxCollider()));

        Assert.Equal("listener fault", fault.Message);
        Assert.Equal(["after"], _heard);
    }

    [Fact]
    public void A_copy_of_an_object_starts_without_the_listeners_and_keeps_its_own_apart()
    {
        Relay? relay = null;
        _world.Load(0, "Relays", scene => relay = scene.CreateObject("Relay").AddComponent(new Relay()));
        // The listener is added before the copy is made; otherwise an empty copy would prove
        // nothing.
        relay!.Touched.AddListener(_ => _heard.Add("original"));

        var copy = _world.Runtime.Copy(relay.SceneObject).GetComponent<Relay>()!;
        copy.Touched.Invoke(new BoxCollider());
        Assert.Empty(_heard);

        // Raising both events now shows that the copy has its own event object: a shared one would
        // make each raise call both listeners.
        copy.Touched.AddListener(_ => _heard.Add("copy"));
        copy.Touched.Invoke(new BoxCollider());
        relay.Touched.Invoke(new BoxCollider());
        Assert.Equal(["copy", "original"], _heard);
    }

    private static void Throw(Collider collider) => throw new InvalidOperationException("listener fault");

    /// <summary>
    /// Records a label together with the received value, so one comparison covers the order, the
    /// number of calls and the argument.
    /// </summary>
    private void HeardInOrder<T>(SceneEvent<T> raised, T argument)
    {
        var heard = new List<(string, T)>();
        raised.AddListener(value => heard.Add(("first", value)));
        raised.AddListener(value => heard.Add(("second", value)));

        raised.Invoke(argument);

        Assert.Equal([("first", argument), ("second", argument)], heard);
    }

    /// <summary>
    /// The event is a public field with an initial value, which gives the copying test a member
    /// that a field-by-field copy could otherwise share.
    /// </summary>
    private sealed class Relay : Component
    {
        public ColliderEvent Touched = new();
    }
}
