/*
 * Checks how the authoring field list presents fields that carry the marker attributes. The
 * constructor registers the markers on a fresh runtime, each listing test builds an object with
 * components, and Read turns that object into lines of text and depth. One test uses small local
 * types whose lines are fully known; another uses the game's own components to see that their
 * fields carry the markers.
 */
using Aerowatch.Engine;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

public sealed class AuthoringMarkerTests
{
    private readonly Runtime _runtime = new(new MemoryPreferenceStore());

    /// <summary>
    /// xUnit makes a new instance for each test, so the registration runs on that test's own
    /// runtime before anything is read.
    /// </summary>
    public AuthoringMarkerTests() => AuthoringMarkers.Register(_runtime);

    [Fact]
    public void The_property_marker_draws_no_main_line_unless_asked()
    {
        Assert.False(new MultiSupportPropertyAttribute().DrawMain_);
        Assert.True(new MultiSupportPropertyAttribute(drawMain: true).DrawMain_);
        Assert.False(new MultiSupportPropertyAttribute(true) { DrawMain_ = false }.DrawMain_);
    }

    [Fact]
    public void A_marked_list_shows_its_elements_and_a_marked_block_its_members()
    {
        var obj = new SceneObject("Marked");
        obj.AddComponent(new MarkedFields { Names = ["north", "south"] });

        var lines = Read(obj).Select(l => (l.Text, l.Depth));

        // A main line is the text after the equals sign, taken from Block.ToString. Nested lists
        // its members without one, WithMain has both, and Unmarked has the text but no member
        // lines.
        Assert.Equal(
            [
                ("MarkedFields", 0),
                ("Names = 2 items", 1), ("[0] = \"north\"", 2), ("[1] = \"south\"", 2),
                ("Nested", 1), ("Width = 2", 2),
                ("WithMain = 2 wide", 1), ("Width = 2", 2),
                ("Unmarked = 2 wide", 1),
            ],
            lines);
    }

    [Fact]
    public void The_games_own_marked_fields_show_nested_in_the_field_list()
    {
        var rocket = new SceneObject("Rocket");
        rocket.AddComponent<PlayerMoveBehaviour>();
        var aircraft = new SceneObject("Aircraft");
        aircraft.AddComponent(new EnemyBehaviour { BodyBombs = [new Bomb(), new Bomb()] });

        var rocketLines = Read(rocket).Select(l => l.Text).ToList();
        // The exact match on "Settings" also shows that the field has no main line. IndexOf gives
        // -1 when the line is missing, and the next assertion would then look at index 0.
        var settings = rocketLines.IndexOf("Settings");
        Assert.Equal("MoveSpeed = 5", rocketLines[settings + 1]);

        var aircraftLines = Read(aircraft).Select(l => l.Text).ToList();
        var bombs = aircraftLines.IndexOf("BodyBombs = 2 items");
        Assert.StartsWith("[0] = Bomb", aircraftLines[bombs + 1], StringComparison.Ordinal);
        Assert.StartsWith("[1] = Bomb", aircraftLines[bombs + 2], StringComparison.Ordinal);
    }

    /// <summary>
    /// Reading fills the runtime's shared Fields object, and Skip is deferred, so the lines should
    /// be enumerated before another object is read.
    /// </summary>
    private IEnumerable<Engine.Authoring.FieldLine> Read(SceneObject obj)
    {
        var fields = _runtime.Authoring.Fields;
        fields.Read(obj);

        // The placement's four lines come first.
        return fields.Lines.Skip(4);
    }

    public sealed class Block
    {
        public float Width = 2f;

        public override string ToString() => $"{Width} wide";
    }

    private sealed class MarkedFields : Component
    {
        [MultiSupport]
        public List<string> Names = [];

        [MultiSupportProperty]
        public Block Nested = new();

        [MultiSupportProperty(drawMain: true)]
        public Block WithMain = new();

        public Block Unmarked = new();
    }
}
