/*
 * Checks copies made with Runtime.Copy and Runtime.CopyAt: which lifecycle hooks they run and
 * where they end up. Templates are built with `new SceneObject`, outside the scene, so their own
 * hooks stay silent, while copies join the empty scene that the constructor loads and run theirs.
 * Recorders write entries such as "T:create" to the shared _world.Calls list, which keeps growing
 * until a test clears it, so expected lists must count in earlier entries.
 */
using System.Numerics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Scenes;

/// <summary>Where a copy is placed, and the hooks a template and its copies run.</summary>
public sealed class CopyPlacementTests
{
    private readonly TestWorld _world = new();
    private readonly Scene _scene;

    public CopyPlacementTests() => _scene = _world.Load(_ => { });

    [Fact]
    public void TemplateRunsNoHooksAndItsCopyRunsItsOwnLifecycle()
    {
        var template = new SceneObject("Template");
        _world.Record(template, "T");
        template.SetActive(false);
        template.SetActive(true);
        _world.Step(3);
        Assert.Empty(_world.Calls);

        var copy = _world.Runtime.Copy(template);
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

        _world.Runtime.Copy(live);

        // Copy itself runs create and enable; no step follows it, so start is not in the list yet.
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

        var copy = _world.Runtime.Copy(template);

        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(copy.GetComponent<HookRecorder>()!.Enabled);
        // The root is active but its component is disabled, so create runs without enable. The
        // child is inactive, so not even its create runs.
        Assert.Equal(["Off:create"], _world.Calls);

        template.SetActive(false);
        var inactiveCopy = _world.Runtime.Copy(template);
        Assert.False(inactiveCopy.ActiveSelf);
        // This is still the one entry from the first copy: copying the inactive root adds none.
        Assert.Equal(["Off:create"], _world.Calls);
    }

    /// <summary>
    /// The template sits at local (1, 2, 3) under a holder at (100, 0, 0), so its world position is
    /// (101, 2, 3). With no parent, or with a parent and the world placement kept, the copy lands
    /// there. Otherwise the local (1, 2, 3) is applied under the parent at (0, 10, 0), giving (1,
    /// 12, 3).
    /// </summary>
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

        var copy = _world.Runtime.Copy(template, underParent ? parent : null, keepWorldPlacement);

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

        var copy = _world.Runtime.CopyAt(template, new Vector3(4, 5, 6), rotation);

        Near.Equal(new Vector3(4, 5, 6), copy.Transform.Position);
        Near.SameRotation(rotation, copy.Transform.Rotation);
        // CopyAt is given no scale, so the template's own 3 must carry over.
        Near.Equal(new Vector3(3, 3, 3), copy.Transform.WorldScale);
        Assert.Contains(copy, _scene.RootObjects);
    }

    private sealed class PlacementProbe : Component
    {
        public Vector3 SeenOnEnable { get; private set; }

        /// <summary>
        /// Runs inside Copy, so a copy that was enabled first and placed afterwards would leave a
        /// position here other than the final one.
        /// </summary>
        protected internal override void OnEnable() => SeenOnEnable = Transform.Position;
    }
}
