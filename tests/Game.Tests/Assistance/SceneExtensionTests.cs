/*
 * Checks how a scene lists its objects and how it finds the first component of a type. The
 * constructor builds one tree through Root and Child, which also record each object by name, so a
 * test can activate an object or add a marker to it before it queries the scene. Listing keeps an
 * inactive root but drops inactive descendants, whereas the component search passes over inactive
 * roots as well.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Assistance;

namespace Aerowatch.Game.Tests.Assistance;

/// <summary>
/// One scene: roots A, B (inactive) and C; A holds A1 (with A1a) and the inactive A2 (with A2a);
/// B holds B1; C holds C1.
/// </summary>
public sealed class SceneExtensionTests
{
    private readonly Scene _scene;
    private readonly Dictionary<string, SceneObject> _objects = [];

    public SceneExtensionTests()
    {
        _scene = new GameWorld().Load(0, "Main", scene =>
        {
            var a = Root(scene, "A");
            var a1 = Child(a, "A1");
            Child(a1, "A1a");
            var a2 = Child(a, "A2");
            Child(a2, "A2a");
            var b = Root(scene, "B");
            Child(b, "B1");
            var c = Root(scene, "C");
            Child(c, "C1");
            a2.SetActive(false);
            b.SetActive(false);
        });
    }

    [Fact]
    public void All_objects_are_every_root_each_followed_by_its_active_descendants_each_once()
    {
        _scene.GetAllSceneObjects(out var list);

        // B is inactive but listed as a root; B1 is missing because its parent is inactive, and
        // A2a for the same reason.
        Assert.Equal(["A", "A1", "A1a", "B", "C", "C1"], list.Select(o => o.Name));
        Assert.Equal(list, _scene.GetAllSceneObjects());
    }

    [Fact]
    public void Objects_activated_later_are_listed_then()
    {
        _objects["A2"].SetActive(true);

        Assert.Equal(["A", "A1", "A1a", "A2", "A2a", "B", "C", "C1"], _scene.GetAllSceneObjects().Select(o => o.Name));
    }

    /// <summary>
    /// Holders are named out of scene order to show that the tree decides: with C1 and A1a marked,
    /// A1a wins because root A comes before C. A marker on A2a is hidden by the inactive A2, so C1
    /// is found.
    /// </summary>
    [Theory]
    [InlineData(new[] { "C1", "A1a" }, "A1a")]
    [InlineData(new[] { "C1", "A2a" }, "C1")]
    [InlineData(new[] { "B1", "C" }, "C")]
    [InlineData(new[] { "A2", "B" }, null)]
    [InlineData(new string[0], null)]
    public void The_first_component_found_is_on_an_active_object_roots_in_order(string[] holders, string? expected)
    {
        foreach (var holder in holders)
        {
            _objects[holder].AddComponent<Marker>();
        }

        Assert.Equal(expected, _scene.FindComponentOfType<Marker>()?.Name);
    }

    private SceneObject Root(Scene scene, string name) => _objects[name] = scene.CreateObject(name);

    /// <summary>
    /// Names must be unique in the tree, or a later object would replace an earlier one in the
    /// lookup.
    /// </summary>
    private SceneObject Child(SceneObject parent, string name) => _objects[name] = new SceneObject(name, parent.Transform);

    private sealed class Marker : Component
    {
    }
}
