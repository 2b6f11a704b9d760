/*
 * Checks what a copy contains once Runtime.Copy returns: its own objects, components, collections
 * and plain data, with references into the template redirected to the copied counterparts and
 * references elsewhere kept. Each test builds a template, fills a Wiring component with the kind
 * of field under test, copies it and compares the two by identity as well as by value. No frame is
 * stepped, because the contents must be complete as soon as Copy returns. Wiring and Settings
 * exist only to offer one field for each case.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>What a copy made with <see cref="Runtime.Copy(SceneObject, Transform?, bool, Injection.Container?)"/> holds.</summary>
public sealed class CopyTests
{
    private readonly TestWorld _world = new();
    private readonly Scene _scene;

    public CopyTests() => _scene = _world.Load(_ => { });

    [Fact]
    public void CopyIsADeepIndependentHierarchyWithItsOwnComponents()
    {
        var template = new SceneObject("Tower") { Tag = "Building", Layer = 5 };
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        var floor = new SceneObject("Floor", template.Transform);
        floor.Transform.LocalPosition = new Vector3(0, 3, 0);
        var roof = new SceneObject("Roof", floor.Transform);
        var wiring = roof.AddComponent(new Wiring { Value = 7, Label = "roof" });

        var copy = _world.Runtime.Copy(template);

        Assert.NotSame(template, copy);
        Assert.Equal(("Tower", "Building", 5), (copy.Name, copy.Tag, copy.Layer));
        var copiedFloor = copy.Transform.GetChild(0).SceneObject;
        var copiedRoof = copiedFloor.Transform.GetChild(0).SceneObject;
        Assert.Equal(("Floor", "Roof"), (copiedFloor.Name, copiedRoof.Name));
        Near.Equal(new Vector3(0, 3, 0), copiedFloor.Transform.LocalPosition);
        var copiedWiring = copiedRoof.GetComponent<Wiring>()!;
        Assert.NotSame(wiring, copiedWiring);
        Assert.Equal((7, "roof"), (copiedWiring.Value, copiedWiring.Label));

        // Writing to the copy and reading the template back shows that they share no state, which
        // equal values alone would not prove.
        copiedWiring.Value = 8;
        copiedFloor.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(7, wiring.Value);
        Near.Equal(new Vector3(0, 3, 0), floor.Transform.LocalPosition);
        // The copy joins the loaded scene although its template belongs to none.
        Assert.Same(_scene, copy.Scene);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void ReferencesIntoTheTemplatePointIntoTheCopyAndOutsideReferencesAreKept()
    {
        var outside = _scene.CreateObject("Outside");
        var outsidePart = outside.AddComponent(new Wiring());
        var template = new SceneObject("Root");
        var child = new SceneObject("Child", template.Transform);
        var childPart = child.AddComponent(new Wiring());
        // The first four references point at the child inside the template and must be redirected.
        // The last two point at an object outside it and must stay as they are.
        var wiring = template.AddComponent(new Wiring
        {
            Object = child,
            Node = child.Transform,
            Part = childPart,
            PartByRole = childPart,
            Outside = outside,
            OutsidePart = outsidePart,
        });
        // Closes a loop between root and child, so a reference must also be mapped when it leads
        // from a child up to a component on its parent.
        childPart.Part = wiring;

        var copy = _world.Runtime.Copy(template);

        var copiedChild = copy.Transform.GetChild(0).SceneObject;
        var copied = copy.GetComponent<Wiring>()!;
        Assert.Same(copiedChild, copied.Object);
        Assert.Same(copiedChild.Transform, copied.Node);
        Assert.Same(copiedChild.GetComponent<Wiring>(), copied.Part);
        Assert.Same(copiedChild.GetComponent<Wiring>(), copied.PartByRole);
        Assert.Same(copied, copiedChild.GetComponent<Wiring>()!.Part);
        Assert.Same(outside, copied.Outside);
        Assert.Same(outsidePart, copied.OutsidePart);
    }

    [Fact]
    public void CollectionsAndPlainDataAreCopiedNotSharedWithTheirReferencesMapped()
    {
        var template = new SceneObject("Root");
        var child = new SceneObject("Child", template.Transform);
        var outside = new SceneObject("Outside");
        // Targets and Waypoints each mix a transform inside the template with one outside it, so a
        // single collection needs one element mapped and the other kept.
        var wiring = template.AddComponent(new Wiring
        {
            Numbers = [1, 2, 3],
            Targets = [child.Transform, outside.Transform],
            Waypoints = [child.Transform, outside.Transform],
            Path = new List<Transform> { child.Transform },
            Settings = new Settings { Speed = 4, Target = child },
            ByName = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["a"] = 1 },
            Seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "b" },
        });

        var copied = _world.Runtime.Copy(template).GetComponent<Wiring>()!;
        var copiedChild = copied.SceneObject.Transform.GetChild(0);

        Assert.NotSame(wiring.Numbers, copied.Numbers);
        Assert.Equal([1, 2, 3], copied.Numbers);
        Assert.NotSame(wiring.Targets, copied.Targets);
        Assert.Equal([copiedChild, outside.Transform], copied.Targets);
        Assert.NotSame(wiring.Waypoints, copied.Waypoints);
        Assert.Equal([copiedChild, outside.Transform], copied.Waypoints);
        Assert.NotSame(wiring.Path, copied.Path);
        Assert.Equal([copiedChild], copied.Path);
        Assert.NotSame(wiring.Settings, copied.Settings);
        Assert.Equal(4, copied.Settings.Speed);
        Assert.Same(copiedChild.SceneObject, copied.Settings.Target);
        Assert.NotSame(wiring.ByName, copied.ByName);
        // The key was stored as "a". Finding it as "A" works only if the copied dictionary also
        // kept the case-insensitive comparer, and the set below is tested in the same way with "b"
        // and "B".
        Assert.Equal(1, copied.ByName["A"]);
        Assert.NotSame(wiring.Seen, copied.Seen);
        Assert.Contains("B", copied.Seen);

        // The copy's array and list are changed last, to show that the template keeps its first
        // number 1 and both of its waypoints.
        copied.Numbers[0] = 9;
        copied.Waypoints.Clear();
        Assert.Equal(1, wiring.Numbers[0]);
        Assert.Equal(2, wiring.Waypoints.Count);
    }

    [Fact]
    public void PlainDataReferringBackToItsOwnerIsCopiedOnceKeepingTheCycle()
    {
        var template = new SceneObject("Root");
        var settings = new Settings { Speed = 1 };
        // The object refers to itself and is also held by two fields of the component. Copying
        // must therefore remember what it has already copied: without that, the self-reference
        // would not end, and the two fields would get separate objects.
        settings.Self = settings;
        template.AddComponent(new Wiring { Settings = settings, SameSettings = settings });

        var copied = _world.Runtime.Copy(template).GetComponent<Wiring>()!;

        Assert.NotSame(settings, copied.Settings);
        Assert.Same(copied.Settings, copied.Settings.Self);
        Assert.Same(copied.Settings, copied.SameSettings);
    }

    [Fact]
    public void EventSubscribersAreNotCarriedOver()
    {
        var template = new SceneObject("Root");
        var wiring = template.AddComponent(new Wiring());
        wiring.Fired += () => { };

        var copied = _world.Runtime.Copy(template).GetComponent<Wiring>()!;

        Assert.True(wiring.HasSubscribers);
        Assert.False(copied.HasSubscribers);
    }

    private interface IRole;

    /// <summary>
    /// Public fields hold one case each: plain values, references into and out of the template,
    /// collections, nested data and an event.
    /// </summary>
    private sealed class Wiring : Component, IRole
    {
        public int Value;
        public string Label = "";
        public SceneObject? Object;
        public Transform? Node;
        public Component? Part;
        /// <summary>
        /// Declared as an interface, so nothing in the field's type says that it holds a component;
        /// the mapping has to go by the object found in it.
        /// </summary>
        public IRole? PartByRole;
        public SceneObject? Outside;
        public Wiring? OutsidePart;
        public int[] Numbers = [];
        public Transform[] Targets = [];
        public List<Transform> Waypoints = [];
        /// <summary>
        /// The declared type is a read-only interface while the test stores a List in it, so the
        /// copy has to follow the runtime type of the value.
        /// </summary>
        public IReadOnlyList<Transform> Path = [];
        public Settings Settings = new();
        public Settings? SameSettings;
        public Dictionary<string, int> ByName = [];
        public HashSet<string> Seen = [];

        /// <summary>
        /// A field-like event keeps its subscribers in a hidden delegate field, which a copy of
        /// every field would carry over along with the rest.
        /// </summary>
        public event Action? Fired;

        /// <summary>
        /// Code outside the declaring class can only add or remove handlers, so the test needs this
        /// property to see whether there are any.
        /// </summary>
        public bool HasSubscribers => Fired is not null;
    }

    /// <summary>
    /// Plain data rather than a component. Target lets a test check that references nested inside
    /// such data are mapped too, and Self allows a cycle.
    /// </summary>
    [Serializable]
    private sealed class Settings
    {
        public int Speed;
        public SceneObject? Target;
        public Settings? Self;
    }
}
