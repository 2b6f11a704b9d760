/*
 * Checks the drag broadcast in two ways: by calling its begin, drag and end methods directly, and
 * by feeding touches to a loaded main scene. Recording receivers are put into the static registry,
 * and each appends its name and the phase to one shared list, so the asserted list shows the order
 * across receivers as well as within one. The tests leave receivers registered, and their exact
 * expected lists therefore need a registry that is empty when a test begins.
 */
using System.Numerics;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Input;

/// <summary>
/// The drag broadcast hands each drag on the input panel to every registered receiver, the
/// latest first, and publishes the correction from screen pixels to reference pixels.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class DragBroadcastTests : ProcessStaticsTest
{
    /// <summary>
    /// Shared by the receivers of a test. xUnit builds a new instance of the class for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void Registering_twice_keeps_one_entry_and_unregistering_a_stranger_does_nothing()
    {
        var first = new Receiver("First", _heard);
        UIEventsBroadcast.RegisterReciever(first);
        UIEventsBroadcast.RegisterReciever(first);
        // This instance was never registered, so removing it must neither throw nor disturb the
        // entry of First.
        UIEventsBroadcast.UnRegisterReciever(new Receiver("Stranger", _heard));

        Drag(new UIEventsBroadcast());

        // One entry per phase: had the second registration counted, each phase would be heard
        // twice.
        Assert.Equal(["First begin", "First drag", "First end"], _heard);
    }

    [Fact]
    public void The_receiver_registered_later_hears_each_event_first()
    {
        UIEventsBroadcast.RegisterReciever(new Receiver("Early", _heard));
        UIEventsBroadcast.RegisterReciever(new Receiver("Late", _heard));

        Drag(new UIEventsBroadcast());

        // The reversed order holds within each phase, and a phase reaches both receivers before
        // the next one starts.
        Assert.Equal(["Late begin", "Early begin", "Late drag", "Early drag", "Late end", "Early end"], _heard);
    }

    [Fact]
    public void A_receiver_that_unregisters_itself_while_called_leaves_the_ones_before_it_to_be_called()
    {
        UIEventsBroadcast.RegisterReciever(new Receiver("A", _heard));
        UIEventsBroadcast.RegisterReciever(new Receiver("B", _heard));
        // Registered last, it is called first and leaves the registry in the middle of the begin
        // walk. B and A must still hear that same begin, and only the later phases go without
        // Quitter.
        UIEventsBroadcast.RegisterReciever(new Receiver("Quitter", _heard) { LeavesOnBegin = true });

        Drag(new UIEventsBroadcast());

        Assert.Equal(["Quitter begin", "B begin", "A begin", "B drag", "A drag", "B end", "A end"], _heard);
    }

    [Fact]
    public void A_receiver_that_unregisters_another_already_called_does_not_make_the_walk_skip_or_repeat()
    {
        var a = new Receiver("A", _heard);
        UIEventsBroadcast.RegisterReciever(a);
        UIEventsBroadcast.RegisterReciever(new Receiver("B", _heard));
        var c = new Receiver("C", _heard);
        UIEventsBroadcast.RegisterReciever(c);
        var d = new Receiver("D", _heard);
        UIEventsBroadcast.RegisterReciever(d);
        // The hook is set only now because it needs d, which is registered after c. When C is
        // called, D has already had its turn, so its removal shortens the registry behind the
        // walk: the next one called must be B, not C again and not A.
        c.OnBegin = () => UIEventsBroadcast.UnRegisterReciever(d);

        new UIEventsBroadcast().OnBeginDrag(default);

        Assert.Equal(["D begin", "C begin", "B begin", "A begin"], _heard);
    }

    /// <summary>
    /// The reference screen is 1080 by 1920, divided by the screen per axis: 1080 / 720 and 1920 /
    /// 1280 both give 1.5, while a 1080 by 2400 screen gives 1 across and 1920 / 2400 = 0.8 up.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 2f, 2f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(720, 1280, 1.5f, 1.5f)]
    [InlineData(1080, 2400, 1f, 0.8f)]
    public void Enabling_a_broadcast_publishes_reference_over_screen_size_per_axis(int width, int height, float x, float y)
    {
        var world = new GameWorld();
        world.Runtime.Input.SetScreen(width, height);
        // Setting the screen size alone publishes nothing; the value appears once the scene is
        // loaded.
        Assert.Equal(Vector2.Zero, UIEventsBroadcast.ReferenceScreenCorelation);

        world.LoadMain();

        Assert.Equal(new Vector2(x, y), UIEventsBroadcast.ReferenceScreenCorelation);
    }

    [Fact]
    public void A_drag_on_the_main_scenes_input_panel_reaches_the_receivers_in_screen_pixels()
    {
        var world = new GameWorld();
        world.LoadMain();
        var receiver = new Receiver("Rocket", _heard) { RecordsDelta = true };
        UIEventsBroadcast.RegisterReciever(receiver);

        var input = world.Runtime.Input;
        input.Press(0, new Vector2(200f, 300f));
        world.Step();
        // Five moves of 20 pixels, one per frame, take the finger from 200 to 300.
        for (var x = 220f; x <= 300f; x += 20f)
        {
            input.Press(0, new Vector2(x, 300f));
            world.Step();
        }

        input.Release(0);
        world.Step();

        Assert.Equal("Rocket begin", _heard[0]);
        Assert.Equal("Rocket end", _heard[^1]);
        // The distance is summed over begin, drag and end, so it comes to 300 - 200 = 100
        // whichever phase carries a given part of the movement.
        Assert.Equal(100f, receiver.DraggedX, 3);
    }

    private static void Drag(UIEventsBroadcast broadcast)
    {
        var pointer = new PointerEvent(0, new Vector2(10f, 10f), new Vector2(4f, 0f), Vector2.Zero);
        broadcast.OnBeginDrag(in pointer);
        broadcast.OnDrag(in pointer);
        broadcast.OnEndDrag(in pointer);
    }

    /// <summary>
    /// Writes its entry before it runs the hook or leaves, so a receiver that quits during begin is
    /// still on record as having heard it.
    /// </summary>
    private sealed class Receiver(string name, List<string> heard) : IEventReciever
    {
        public bool LeavesOnBegin { get; init; }

        public bool RecordsDelta { get; init; }

        /// <summary>
        /// Settable after construction, unlike the two flags, so that a hook can refer to a
        /// receiver created later.
        /// </summary>
        public Action? OnBegin { get; set; }

        public float DraggedX { get; private set; }

        public void OnBeginDrag(in PointerEvent pointer)
        {
            heard.Add($"{name} begin");
            DraggedX += pointer.Delta.X;
            OnBegin?.Invoke();
            if (LeavesOnBegin)
            {
                UIEventsBroadcast.UnRegisterReciever(this);
            }
        }

        public void OnDrag(in PointerEvent pointer)
        {
            DraggedX += pointer.Delta.X;
            // The number of drag events depends on the frames stepped, so a receiver that measures
            // distance leaves them out of the list and only its begin and end are written.
            if (!RecordsDelta)
            {
                heard.Add($"{name} drag");
            }
        }

        public void OnEndDrag(in PointerEvent pointer)
        {
            DraggedX += pointer.Delta.X;
            heard.Add($"{name} end");
        }
    }
}
