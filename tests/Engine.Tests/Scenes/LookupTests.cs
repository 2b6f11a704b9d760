/*
 * Covers finding components on one object, down through children, up through ancestors and across
 * a whole runtime. All but the last test use objects that belong to no scene, since those lookups
 * need just the object hierarchy. Tagged carries an id that tells which instance was found, and
 * can be found by class or through ITagged; Plain is the type looked up when a miss is expected.
 * The expected results depend on the order in which components and children are added.
 */
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

public sealed class LookupTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void GetComponentFindsTheFirstMatchByClassOrInterfaceAndNullWhenNone()
    {
        var obj = new SceneObject("Obj");
        var first = obj.AddComponent(new Tagged("first"));
        obj.AddComponent(new Tagged("second"));

        Assert.Same(first, obj.GetComponent<Tagged>());
        Assert.Same(first, obj.GetComponent<ITagged>());
        Assert.Null(obj.GetComponent<Plain>());
        Assert.False(obj.TryGetComponent<Plain>(out _));
        // Both components match through the interface, in the order they were added, which is also
        // why "first" wins the single lookups above.
        Assert.Equal(["first", "second"], obj.GetComponents<ITagged>().Select(t => t.Id));
    }

    // Root ─┬─ Hidden (inactive) ── [hidden]
    //       └─ Shown ─┬─ Off (inactive) ── [off]
    //                 └─ Deep ── [deep]
    [Theory]
    [InlineData("Root", false, "deep")]
    [InlineData("Root", true, "hidden")]
    [InlineData("Shown", false, "deep")]
    [InlineData("Shown", true, "off")]
    [InlineData("Hidden", false, null)]
    [InlineData("Hidden", true, "hidden")]
    [InlineData("Deep", false, "deep")]
    public void GetComponentInChildrenSearchesDepthFirstAndSkipsInactiveUnlessAsked(string from, bool includeInactive, string? expected)
    {
        // Root and Shown carry no Tagged, so a search from them must descend. From Root, Hidden
        // comes first and wins if inactive objects count; otherwise Hidden and Off are skipped and
        // Deep is found. Starting at Hidden without the flag gives null, so the filter applies to
        // the starting object too.
        var objects = BuildTree();

        Assert.Equal(expected, objects[from].GetComponentInChildren<Tagged>(includeInactive)?.Id);
    }

    [Theory]
    [InlineData("Root", false, "deep,")]
    [InlineData("Root", true, "hidden,off,deep,")]
    [InlineData("Shown", true, "off,deep,")]
    [InlineData("Hidden", false, "")]
    public void GetComponentsInChildrenListsInHierarchyOrder(string from, bool includeInactive, string expected)
    {
        var objects = BuildTree();

        var found = objects[from].GetComponentsInChildren<Tagged>(includeInactive);

        // A comma follows each id, so an empty result gives "" and the three matches under Root
        // give "hidden,off,deep,".
        Assert.Equal(expected, string.Concat(found.Select(t => t.Id + ",")));
    }

    [Fact]
    public void GetComponentInParentLooksAtTheObjectItselfFirstThenNearestAncestor()
    {
        var grand = new SceneObject("Grand");
        grand.AddComponent(new Tagged("grand"));
        var parent = new SceneObject("Parent", grand.Transform);
        parent.AddComponent(new Tagged("parent"));
        var child = new SceneObject("Child", parent.Transform);

        // Child has no Tagged of its own, so the nearest ancestor wins over Grand. The next line
        // starts at an object that has one and gets its own.
        Assert.Equal("parent", child.GetComponentInParent<Tagged>()?.Id);
        Assert.Equal("parent", parent.GetComponentInParent<Tagged>()?.Id);
        Assert.Null(child.GetComponentInParent<Plain>());

        // The Plain goes onto Parent, so the same lookup from Child that gave null a moment ago
        // now succeeds.
        parent.GetComponent<Tagged>()!.SceneObject.AddComponent(new Plain());
        Assert.NotNull(child.GetComponentInParent<Plain>());
    }

    [Fact]
    public void GetComponentInParentSkipsInactiveObjectsUnlessAsked()
    {
        var root = new SceneObject("Root");
        root.AddComponent(new Tagged("root"));
        var middle = new SceneObject("Middle", root.Transform);
        middle.AddComponent(new Tagged("middle"));
        var leaf = new SceneObject("Leaf", middle.Transform);
        // Leaf counts as inactive too through its parent, yet the upward search continues past
        // Middle and reaches the active Root.
        middle.SetActive(false);

        Assert.Equal("root", leaf.GetComponentInParent<Tagged>()?.Id);
        Assert.Equal("middle", leaf.GetComponentInParent<Tagged>(includeInactive: true)?.Id);
    }

    [Fact]
    public void FindFirstAndFindAllSearchLoadedScenesInLoadOrderThenKeptObjects()
    {
        _world.Load(scene =>
        {
            scene.CreateObject("A").AddComponent(new Tagged("a"));
            var kept = scene.CreateObject("Kept");
            kept.AddComponent(new Tagged("kept"));
        }, "First");
        // Index 1 is Kept, because A was created before it. From here on it no longer belongs to
        // First.
        _world.Runtime.Scenes.GetLoaded("First")!.RootObjects[1].KeepAcrossUnloads();
        _world.Load(scene =>
        {
            // Created ahead of B, so including inactive objects changes which match comes first in
            // this scene.
            var hidden = scene.CreateObject("Hidden");
            hidden.AddComponent(new Tagged("hidden"));
            hidden.SetActive(false);
            scene.CreateObject("B").AddComponent(new Tagged("b"));
        }, "Second");

        Assert.Equal("a", _world.Runtime.FindFirst<ITagged>()?.Id);
        // Kept was loaded before Second but comes last: loaded scenes are searched first and kept
        // objects after them.
        Assert.Equal(["a", "b", "kept"], _world.Runtime.FindAll<ITagged>().Select(t => t.Id));
        Assert.Equal(["a", "hidden", "b", "kept"], _world.Runtime.FindAll<ITagged>(includeInactive: true).Select(t => t.Id));

        _world.Runtime.Scenes.UnloadAsync("First");
        _world.Step();
        // With First gone, "a" has disappeared and the search begins with Second, ahead of the
        // kept object that is still there.
        Assert.Equal("b", _world.Runtime.FindFirst<Tagged>()?.Id);
        Assert.Equal("hidden", _world.Runtime.FindFirst<Tagged>(includeInactive: true)?.Id);
        Assert.Null(_world.Runtime.FindFirst<Plain>());
    }

    /// <summary>
    /// Builds the tree drawn above and returns its objects by name. Names must be unique, since
    /// ToDictionary throws on a duplicate key.
    /// </summary>
    private static Dictionary<string, SceneObject> BuildTree()
    {
        var root = new SceneObject("Root");
        // Children line up in creation order. Hidden must come before Shown, and Off before Deep,
        // for the expected results to hold.
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.AddComponent(new Tagged("hidden"));
        hidden.SetActive(false);
        var shown = new SceneObject("Shown", root.Transform);
        var off = new SceneObject("Off", shown.Transform);
        off.AddComponent(new Tagged("off"));
        // Switches off this branch alone; Deep hangs from Shown, not from Off, and stays active.
        off.SetActive(false);
        var deep = new SceneObject("Deep", shown.Transform);
        deep.AddComponent(new Tagged("deep"));
        return new[] { root, hidden, shown, off, deep }.ToDictionary(o => o.Name);
    }

    private interface ITagged
    {
        string Id { get; }
    }

    private sealed class Tagged(string id) : Component, ITagged
    {
        public string Id { get; } = id;
    }

    private sealed class Plain : Component;
}
