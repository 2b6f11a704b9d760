/*
 * Checks how a box filler replaces its node's children with copies of a template. The constructor
 * loads a scene whose node holds three recording children and a filler set to 25 copies. Each test
 * changes the filler's public fields where needed, calls Instantiate and steps the world before it
 * looks at the children. The recorders append to one shared list, which gives both the number and
 * the order of the destroyed children.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Assistance.Shifters;

/// <summary>
/// The filler clears its node's children, last first, and makes its copies as children spread
/// over its box around the node, without rotation. Bad settings fail before anything is cleared.
/// </summary>
public sealed class FieldInstantiatorTests
{
    private static readonly Vector3 NodePosition = new(100f, 5f, -3f);
    private static readonly string[] ChildNames = ["A", "B", "C"];

    private readonly GameWorld _world = new();
    private readonly List<string> _destroyed = [];
    private readonly SceneObject _template = new("Tree");
    private readonly TemplateBoundedFieldInstantiator _filler;

    public FieldInstantiatorTests()
    {
        // Template and node are both turned, by 45 and 30 degrees, so a copy that took over either
        // rotation would fail the rotation check.
        _template.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        // A readonly field can't be assigned inside a lambda, so the callback fills this local and
        // the constructor copies it. That relies on Load running the callback before it returns.
        TemplateBoundedFieldInstantiator? filler = null;
        _world.Load(0, "Field", scene =>
        {
            var node = scene.CreateObject("Forest");
            node.Transform.LocalPosition = NodePosition;
            node.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
            foreach (var name in ChildNames)
            {
                new SceneObject(name, node.Transform).AddComponent(new DestroyRecorder(_destroyed));
            }

            filler = node.AddComponent(new TemplateBoundedFieldInstantiator { template = _template, quantity = 25 });
        });
        _filler = filler!;
    }

    private IReadOnlyList<Transform> Children => _filler.Transform.Children;

    [Fact]
    public void The_children_are_destroyed_last_first_and_the_copies_lie_in_the_default_box_without_rotation()
    {
        _filler.Instantiate();
        _world.Step();

        Assert.Equal(["C", "B", "A"], _destroyed);
        Assert.Equal(25, Children.Count);
        Assert.All(Children, copy =>
        {
            Assert.Equal("Tree", copy.SceneObject.Name);
            var offset = copy.Position - NodePosition;
            // Taking the largest of the three absolute offsets holds each axis to 25 units from
            // the node; the extra 0.001 absorbs rounding.
            Assert.InRange(MathF.Max(MathF.Abs(offset.X), MathF.Max(MathF.Abs(offset.Y), MathF.Abs(offset.Z))), 0f, 25f + 1e-3f);
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, so this bound allows a turn of about half a degree.
            Assert.True(Quaternion.Dot(Quaternion.Identity, copy.Rotation) > 0.99999f, $"Copy rotated: {copy.Rotation}");
        });
        // The template was created outside any scene, and copying must not bring it into one.
        Assert.Null(_template.Scene);
    }

    [Fact]
    public void An_off_centre_box_counts_through_its_corners()
    {
        // Centre 10 and size 2 put the corners at X 9 and 11, the range checked below.
        _filler.bounds = BoundingBox.FromCenterSize(new Vector3(10f, 0f, 0f), new Vector3(2f));

        _filler.Instantiate();
        _world.Step();

        Assert.All(Children, copy => Assert.InRange(copy.Position.X - NodePosition.X, 9f, 11f));
    }

    [Fact]
    public void Filling_again_replaces_the_earlier_copies()
    {
        _filler.Instantiate();
        _world.Step();
        // A different quantity makes leftovers visible: uncleared copies would give 25 + 4 = 29
        // children.
        _filler.quantity = 4;

        _filler.Instantiate();
        _world.Step();

        Assert.Equal(4, Children.Count);
    }

    [Fact]
    public void A_quantity_of_zero_only_clears_the_children()
    {
        _filler.quantity = 0;

        _filler.Instantiate();
        _world.Step();

        Assert.Empty(Children);
        Assert.Equal(3, _destroyed.Count);
    }

    [Fact]
    public void A_template_among_the_children_is_kept_and_copied()
    {
        // Child 1 is B, so only C and A may be destroyed; B stays beside its three copies, which
        // makes four children.
        var template = _filler.Transform.GetChild(1).SceneObject;
        _filler.template = template;
        _filler.quantity = 3;

        _filler.Instantiate();
        _world.Step();

        Assert.Equal(["C", "A"], _destroyed);
        Assert.False(template.IsDestroyed);
        Assert.Equal(4, Children.Count);
    }

    /// <summary>
    /// Each key is a fragment the error message must contain, paired with the change that spoils a
    /// valid filler.
    /// </summary>
    public static TheoryData<string, Action<TemplateBoundedFieldInstantiator>> BadSettings => new()
    {
        { "no template", filler => filler.template = null },
        { "quantity of -1", filler => filler.quantity = -1 },
        { "which holds it", filler => filler.template = filler.SceneObject },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_fail_with_a_clear_message_before_anything_is_cleared(string expected, Action<TemplateBoundedFieldInstantiator> spoil)
    {
        spoil(_filler);

        var fault = Assert.Throws<InvalidOperationException>(_filler.Instantiate);
        _world.Step();

        Assert.Contains(expected, fault.Message, StringComparison.Ordinal);
        Assert.Equal(3, Children.Count);
        Assert.Empty(_destroyed);
    }

    private sealed class DestroyRecorder(List<string> destroyed) : Component
    {
        /// <summary>
        /// Records the name at the moment of destruction, so the list keeps the order in which the
        /// children went.
        /// </summary>
        protected override void OnDestroyed() => destroyed.Add(Name);
    }
}
