/*
 * Checks what Demolish does at the moment a body breaks: the whole body stops being drawn, and
 * pool pieces with matching size and colour take its place. Most tests build a crate in a
 * DestructionWorld, demolish it and compare the pool's counts, the render list or the body's
 * fragments. The last group checks that unusable settings are rejected when they are assigned,
 * before any demolition.
 */
using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;

namespace Aerowatch.Engine.Tests.Destruction;

public sealed class DemolitionTests
{
    private readonly DestructionWorld _world = new();

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(FragmentableBody.MaxFragmentCount)]
    public void Demolition_hides_the_body_and_draws_its_pieces_in_its_colour(int fragments)
    {
        var body = _world.Crate(new Vector3(0f, 3f, 0f), fragments: fragments);
        var renderer = body.GetComponent<MeshRenderer>()!;
        // Proves that the intact crate is drawn, so the draws counted after the demolition can
        // only be its pieces.
        Assert.Equal(1, _world.Draw().MeshDraws.Length);

        Assert.True(body.Demolish());

        var draws = _world.Draw().MeshDraws;
        Assert.False(renderer.IsActiveAndEnabled);
        Assert.Equal(fragments, draws.Length);
        foreach (var draw in draws)
        {
            // The count alone would not show that the body is hidden, since its own draw could
            // stand in for a missing piece.
            Assert.NotSame(renderer, draw.Renderer);
            Assert.Equal(DestructionWorld.CrateColor, draw.Material!.Color);
        }

        Assert.Equal(fragments, _world.Pool.LiveCount);
        Assert.True(body.IsDemolished);
    }

    [Fact]
    public void Pieces_are_sized_from_the_body_and_start_inside_it()
    {
        var body = _world.Crate(new Vector3(5f, 5f, 5f), size: 2f, fragments: 8);

        body.Demolish();

        // The box runs from 4 to 6 on each axis. Eight equal pieces of a 2-unit cube would have
        // sides of 2 / 2 = 1, and the range below lets pieces be smaller than that but hardly
        // larger.
        var box = BoundingBox.FromCenterSize(new Vector3(5f), new Vector3(2f));
        foreach (var fragment in _world.FragmentsOf(body))
        {
            Assert.True(box.Contains(fragment.Position), $"{fragment.Position} is outside the body.");
            Assert.InRange(fragment.Size.X, 0.69f, 1.01f);
        }
    }

    [Fact]
    public void Pieces_of_a_body_built_from_coloured_parts_take_the_parts_colours()
    {
        // Two unit boxes touch at x = 0, one blue and one yellow. The renderer gets no material,
        // so the colours can only come from the mesh.
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(-0.5f, 0f, 0f), Vector3.One, Color.Blue)
            .AddBox(new Vector3(0.5f, 0f, 0f), Vector3.One, Color.Yellow)
            .Build("Two-tone");
        var obj = _world.Scene.CreateObject("Model");
        obj.AddComponent(new MeshRenderer { Mesh = mesh });
        var body = obj.AddComponent(new FragmentableBody { FragmentCount = 32 });

        body.Demolish();

        // The set drops repeats, so the final comparison asks that both colours occur among the 32
        // pieces and that no blended or default colour does.
        var colors = new HashSet<Color>();
        foreach (var fragment in _world.FragmentsOf(body))
        {
            colors.Add(fragment.Renderer.SharedMaterial!.Color);
        }

        Assert.Equal(new HashSet<Color> { Color.Blue, Color.Yellow }, colors);
    }

    [Fact]
    public void A_second_demolition_does_nothing()
    {
        var body = _world.Crate(Vector3.Zero, fragments: 6);
        body.Demolish();
        _world.Step(3);

        Assert.False(body.Demolish());

        // LiveCount would rise if the second call launched more pieces, and PieceCount would rise
        // if it made the pool grow.
        Assert.Equal(6, _world.Pool.LiveCount);
        Assert.Equal(6, _world.Pool.PieceCount);
    }

    [Fact]
    public void Demolishing_a_template_fails_with_its_name()
    {
        // Created directly instead of through a scene, so the body has no running world to put its
        // pieces in. The call must throw and leave the body unbroken.
        var template = new Aerowatch.Engine.Scenes.SceneObject("Crate template");
        var body = template.AddComponent<FragmentableBody>();

        var error = Assert.Throws<InvalidOperationException>(() => body.Demolish());

        Assert.Contains("Crate template", error.Message, StringComparison.Ordinal);
        Assert.False(body.IsDemolished);
    }

    /// <summary>
    /// Each row pairs the setting's name, expected in the error message, with an assignment just
    /// outside or far outside its limits. Gravity is a downward strength, so the negative value is
    /// refused, and restitution may not exceed 1.
    /// </summary>
    public static TheoryData<string, Action<FragmentableBody>> BadSettings => new()
    {
        { "FragmentCount", b => b.FragmentCount = 0 },
        { "FragmentCount", b => b.FragmentCount = FragmentableBody.MaxFragmentCount + 1 },
        { "BurstSpeed", b => b.BurstSpeed = -1f },
        { "SpinSpeed", b => b.SpinSpeed = float.PositiveInfinity },
        { "Lifetime", b => b.Lifetime = 0f },
        { "FadeDuration", b => b.FadeDuration = float.NaN },
        { "Gravity", b => b.Gravity = -9.81f },
        { "GroundHeight", b => b.GroundHeight = float.NegativeInfinity },
        { "Restitution", b => b.Restitution = 1.5f },
        { "Friction", b => b.Friction = -0.1f },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Bad_settings_are_refused_naming_the_setting_and_the_body(string setting, Action<FragmentableBody> set)
    {
        var body = _world.Crate(Vector3.Zero, name: "Watchtower");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => set(body));

        Assert.Contains(setting, error.Message, StringComparison.Ordinal);
        Assert.Contains("Watchtower", error.Message, StringComparison.Ordinal);
    }
}
