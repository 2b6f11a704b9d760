using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>Copies of templates made with <see cref="Runtime.Instantiate(SceneObject, Transform?, bool, Injection.Container?)"/>.</summary>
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

        var copy = _world.Runtime.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal(("Tower", "Building", 5), (copy.Name, copy.Tag, copy.Layer));
        var copiedFloor = copy.Transform.GetChild(0).SceneObject;
        var copiedRoof = copiedFloor.Transform.GetChild(0).SceneObject;
        Assert.Equal(("Floor", "Roof"), (copiedFloor.Name, copiedRoof.Name));
        Near.Equal(new Vector3(0, 3, 0), copiedFloor.Transform.LocalPosition);
        var copiedWiring = copiedRoof.GetComponent<Wiring>()!;
        Assert.NotSame(wiring, copiedWiring);
        Assert.Equal((7, "roof"), (copiedWiring.Value, copiedWiring.Label));

        copiedWiring.Value = 8;
        copiedFloor.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(7, wiring.Value);
        Near.Equal(new Vector3(0, 3, 0), floor.Transform.LocalPosition);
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
        var wiring = template.AddComponent(new Wiring
        {
            Object = child,
            Node = child.Transform,
            Part = childPart,
            PartByRole = childPart,
            Outside = outside,
            OutsidePart = outsidePart,
        });
        childPart.Part = wiring;

        var copy = _world.Runtime.Instantiate(template);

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

        var copied = _world.Runtime.Instantiate(template).GetComponent<Wiring>()!;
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
        Assert.Equal(1, copied.ByName["A"]);
        Assert.NotSame(wiring.Seen, copied.Seen);
        Assert.Contains("B", copied.Seen);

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
        settings.Self = settings;
        template.AddComponent(new Wiring { Settings = settings, SameSettings = settings });

        var copied = _world.Runtime.Instantiate(template).GetComponent<Wiring>()!;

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

        var copied = _world.Runtime.Instantiate(template).GetComponent<Wiring>()!;

        Assert.True(wiring.HasSubscribers);
        Assert.False(copied.HasSubscribers);
    }

    [Fact]
    public void TemplateRunsNoHooksAndItsCopyRunsItsOwnLifecycle()
    {
        var template = new SceneObject("Template");
        _world.Record(template, "T");
        template.SetActive(false);
        template.SetActive(true);
        _world.Step(3);
        Assert.Empty(_world.Calls);

        var copy = _world.Runtime.Instantiate(template);
        _world.Step();

        Assert.Equal(["T:create", "T:enable", "T:start", "T:frame", "T:after-frame"], _world.Calls.Except(HookRecorder.Physics));
        Assert.True(copy.GetComponent<HookRecorder>()!.IsActiveAndEnabled);
        Assert.False(template.GetComponent<HookRecorder>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void CopyOfALiveObjectStartsItsLifecycleAfresh()
    {
        var live = _scene.CreateObject("Live");
        _world.Record(live, "L");
        _world.Step();
        _world.Calls.Clear();

        _world.Runtime.Instantiate(live);

        Assert.Equal(["L:create", "L:enable"], _world.Calls);
    }

    [Fact]
    public void InactivePartsAndDisabledComponentsStayThatWayInTheCopy()
    {
        var template = new SceneObject("Root");
        _world.Record(template, "Off").Enabled = false;
        var child = new SceneObject("Child", template.Transform);
        _world.Record(child, "Child");
        child.SetActive(false);

        var copy = _world.Runtime.Instantiate(template);

        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(copy.GetComponent<HookRecorder>()!.Enabled);
        Assert.Equal(["Off:create"], _world.Calls);

        template.SetActive(false);
        var inactiveCopy = _world.Runtime.Instantiate(template);
        Assert.False(inactiveCopy.ActiveSelf);
        Assert.Equal(["Off:create"], _world.Calls);
    }

    public static TheoryData<bool, bool, Vector3> Placements => new()
    {
        { false, false, new Vector3(101, 2, 3) },
        { true, true, new Vector3(101, 2, 3) },
        { true, false, new Vector3(1, 12, 3) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void CopyTakesTheTemplatesWorldOrLocalPlacementAndItsHooksSeeTheFinalOne(bool underParent, bool keepWorldPlacement, Vector3 expected)
    {
        var holder = new SceneObject("Holder");
        holder.Transform.LocalPosition = new Vector3(100, 0, 0);
        var template = new SceneObject("Part", holder.Transform);
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.AddComponent(new PlacementProbe());
        var parent = _scene.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(0, 10, 0);

        var copy = _world.Runtime.Instantiate(template, underParent ? parent : null, keepWorldPlacement);

        Near.Equal(expected, copy.Transform.Position);
        Near.Equal(expected, copy.GetComponent<PlacementProbe>()!.SeenOnEnable);
        Assert.Equal(underParent ? parent : null, copy.Transform.Parent);
    }

    [Fact]
    public void CopyAtAPositionAndRotationIsPlacedThereAtTheTopLevel()
    {
        var template = new SceneObject("Part");
        template.Transform.LocalScale = new Vector3(3, 3, 3);
        var rotation = Rotation.FromEuler(0, 90, 0);

        var copy = _world.Runtime.Instantiate(template, new Vector3(4, 5, 6), rotation);

        Near.Equal(new Vector3(4, 5, 6), copy.Transform.Position);
        Near.SameRotation(rotation, copy.Transform.Rotation);
        Near.Equal(new Vector3(3, 3, 3), copy.Transform.LossyScale);
        Assert.Contains(copy, _scene.RootObjects);
    }

    private interface IRole;

    private sealed class Wiring : Component, IRole
    {
        public int Value;
        public string Label = "";
        public SceneObject? Object;
        public Transform? Node;
        public Component? Part;
        public IRole? PartByRole;
        public SceneObject? Outside;
        public Wiring? OutsidePart;
        public int[] Numbers = [];
        public Transform[] Targets = [];
        public List<Transform> Waypoints = [];
        public IReadOnlyList<Transform> Path = [];
        public Settings Settings = new();
        public Settings? SameSettings;
        public Dictionary<string, int> ByName = [];
        public HashSet<string> Seen = [];

        public event Action? Fired;

        public bool HasSubscribers => Fired is not null;
    }

    [Serializable]
    private sealed class Settings
    {
        public int Speed;
        public SceneObject? Target;
        public Settings? Self;
    }

    private sealed class PlacementProbe : Component
    {
        public Vector3 SeenOnEnable { get; private set; }

        protected internal override void OnEnable() => SeenOnEnable = Transform.Position;
    }
}
