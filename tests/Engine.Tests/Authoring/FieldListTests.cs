/*
 * Checks the text lines that describe a selected object: its placement first, then a heading for
 * each component with its public fields and readable properties below. Most tests call the field
 * list directly through Read and compare texts and depths; the last goes through the view to see
 * how often values are refreshed. The small component and attribute types at the end supply the
 * awkward members, such as a getter that throws, a span, a write-only property and a private
 * field.
 */
using System.Numerics;
using Aerowatch.Engine.Authoring;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Authoring;

public class FieldListTests
{
    private readonly AuthoringWorld _world = new();

    [Fact]
    public void The_placement_then_each_components_public_members_are_listed_compactly()
    {
        var obj = _world.Object("Crate", new Vector3(1f, 2.5f, -3.126f));
        // Numbers are cut to two decimals for display only: Twice is computed from the full 2.346,
        // giving 4.692 and so 4.69, not twice the shown 2.35.
        obj.AddComponent(new Settings { Speed = 2.346f, Label = "fast", Mode = Mode.Fast, Points = [Vector3.One, Vector3.Zero] });
        // A second component of the same type, switched off and with its defaults, gets its own
        // block and shows how null and an empty list are written.
        obj.AddComponent<Settings>().Enabled = false;

        var lines = Read(obj);

        // The order is part of the contract: fields come before properties. _hidden, Window and
        // WriteOnly must not appear, and Broken shows the exception's type in place of a value.
        Assert.Equal(
            [
                "Transform", "position = (1, 2.5, -3.13)", "rotation = (0, 0, 0)", "scale = (1, 1, 1)",
                "Settings", "Speed = 2.35", "Label = \"fast\"", "Mode = Fast", "Points = 2 items", "Inner = Inner block", "Broken = (fails: InvalidOperationException)", "Twice = 4.69",
                "Settings (off)", "Speed = 0", "Label = null", "Mode = Slow", "Points = 0 items", "Inner = Inner block", "Broken = (fails: InvalidOperationException)", "Twice = 0",
            ],
            lines.Select(l => l.Text));
        Assert.All(lines.Where(l => l.IsHeading), l => Assert.Equal(0, l.Depth));
    }

    [Fact]
    public void Marked_members_show_their_elements_or_their_own_members_nested()
    {
        var fields = _world.View.Fields;
        fields.Markers.Mark<ElementsAttribute>(static _ => FieldDisplay.Elements);
        // The callback receives the attribute instance found on the field, so one attribute type
        // can choose between displays by its arguments.
        fields.Markers.Mark<NestedAttribute>(static marker => marker.WithValue ? FieldDisplay.ValueAndMembers : FieldDisplay.Members);
        var obj = _world.Object("Marked");
        obj.AddComponent(new MarkedSettings { Points = [new Vector3(1f, 0f, 0f), new Vector3(0f, 2f, 0f)] });

        // Skips the position, rotation and scale lines, which come before the component's own.
        var lines = Read(obj).Where(l => !l.IsHeading).Skip(3).Select(l => (l.Text, l.Depth));

        // Bare shows only its members and so has no value after its name, Shown has both, and the
        // unmarked Plain keeps to its value.
        Assert.Equal(
            [
                ("Points = 2 items", 1), ("[0] = (1, 0, 0)", 2), ("[1] = (0, 2, 0)", 2),
                ("Bare", 1), ("Size = 3", 2),
                ("Shown = Inner block", 1), ("Size = 3", 2),
                ("Plain = Inner block", 1),
            ],
            lines);
    }

    [Fact]
    public void Values_are_read_again_a_few_times_a_second_not_every_frame()
    {
        var obj = _world.Object("Mover");
        var settings = obj.AddComponent<Settings>();
        _world.View.SetOn(true);
        _world.View.Select(obj);

        // Changed after Select has already read the fields, so the list still holds the old 0 when
        // the next frame runs.
        settings.Speed = 7f;
        _world.Step();
        Assert.Contains(_world.View.Fields.Lines, l => l.Text == "Speed = 0");

        // Twenty more frames are enough for the next reading to fall due.
        _world.Step(20);
        Assert.Contains(_world.View.Fields.Lines, l => l.Text == "Speed = 7");
    }

    private IReadOnlyList<FieldLine> Read(SceneObject obj)
    {
        // Reads at once and without a frame, so the view need not be on and nothing has to be
        // selected.
        _world.View.Fields.Read(obj);
        return _world.View.Fields.Lines;
    }

    public enum Mode
    {
        Slow,
        Fast,
    }

    [AttributeUsage(AttributeTargets.Field)]
    private sealed class ElementsAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Field)]
    private sealed class NestedAttribute(bool withValue) : Attribute
    {
        public bool WithValue => withValue;
    }

    public sealed class InnerBlock
    {
        public float Size = 3f;

        /// <summary>
        /// The list uses this text as the value of a field whose type it has no special form for.
        /// </summary>
        public override string ToString() => "Inner block";
    }

    private sealed class Settings : Component
    {
        public float Speed;
        public string? Label;
        public Mode Mode;
        public List<Vector3> Points = [];
        public InnerBlock Inner = new();

#pragma warning disable IDE0052, CS0414 // a private field the list must leave out
        private float _hidden = 1f;
#pragma warning restore IDE0052, CS0414

        public float Broken => throw new InvalidOperationException("no value yet");

        public float Twice => Speed * 2f;

        /// <summary>
        /// A span cannot be boxed into an object, so it has no value the list could hold, and no
        /// line is expected for it.
        /// </summary>
        public ReadOnlySpan<float> Window => new float[] { Speed };

        public Mode WriteOnly
        {
            set => Mode = value;
        }
    }

    private sealed class MarkedSettings : Component
    {
        [Elements]
        public List<Vector3> Points = [];

        [Nested(false)]
        public InnerBlock Bare = new();

        [Nested(true)]
        public InnerBlock Shown = new();

        public InnerBlock Plain = new();
    }
}
