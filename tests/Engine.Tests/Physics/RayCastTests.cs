/*
 * Casts rays at a box, a sphere and a capsule lined up on the x axis and checks which are hit, in
 * what order and where. The constructor places these three before each test case, and tests that
 * need another shape put it at a different z so the row is not in the way. Hits are appended to
 * the caller's list, so a test that casts twice either clears it or relies on both results being
 * there.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Physics;

/// <summary>Ray casts that report every collider along the ray, nearest first.</summary>
public sealed class RayCastTests
{
    private readonly PhysicsFixture _f = new();
    private readonly List<RayHit> _hits = [];
    private readonly SceneObject _box;
    private readonly SceneObject _sphere;
    private readonly SceneObject _capsule;

    /// <summary>
    /// Each collider reaches 0.5 either side of its centre along x, so the row covers 1.5 to 2.5,
    /// 4.5 to 5.5 and 7.5 to 8.5. Most expected distances below follow from these faces.
    /// </summary>
    public RayCastTests()
    {
        // Made far to near, so the order of the hits is not the order of making.
        _capsule = _f.Capsule("Capsule", new Vector3(8f, 0f, 0f));
        _sphere = _f.Sphere("Sphere", new Vector3(5f, 0f, 0f));
        _box = _f.Box("Box", new Vector3(2f, 0f, 0f));
    }

    [Fact]
    public void ARayThroughSeveralCollidersReportsEachNearestFirstWithPointNormalAndDistance()
    {
        // The direction is 3 long on purpose: distances still come out in world units, 1.5 and not
        // 0.5, so only its heading counts.
        var count = _f.Physics.CastRay(Vector3.Zero, new Vector3(3f, 0f, 0f), 20f, _hits);

        Assert.Equal(3, count);
        Assert.Equal([_box, _sphere, _capsule], _hits.Select(h => h.SceneObject));
        Assert.Equal([1.5f, 4.5f, 7.5f], _hits.Select(h => MathF.Round(h.Distance, 4)));
        Near.Equal(new Vector3(4.5f, 0f, 0f), _hits[1].Point);
        Assert.All(_hits, h => Near.Equal(-Axes.Right, h.Normal));
    }

    [Theory]
    [InlineData(1.4f, new string[0])]
    [InlineData(4.6f, new[] { "Box", "Sphere" })]
    [InlineData(float.PositiveInfinity, new[] { "Box", "Sphere", "Capsule" })]
    public void HitsStopAtTheRaysLength(float length, string[] expected)
    {
        // A length of 1.4 stops short of the box at 1.5, and 4.6 gets past the sphere's face at
        // 4.5 but not to the capsule at 7.5. Infinity is a valid length.
        _f.Physics.CastRay(Vector3.Zero, Axes.Right, length, _hits);

        Assert.Equal(expected, _hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void TheLayerMaskPicksWhichCollidersARayCanHit()
    {
        _sphere.Layer = 3;
        _capsule.Layer = 31;

        _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits, layerMask: ~(1 << 3));
        Assert.Equal(["Box", "Capsule"], _hits.Select(h => h.SceneObject.Name));

        _hits.Clear();
        // Layer 31 uses the sign bit of the int, so this mask is negative and must be tested by
        // its bits, not by comparing it with zero.
        _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits, layerMask: (1 << 3) | (1 << 31));
        Assert.Equal(["Sphere", "Capsule"], _hits.Select(h => h.SceneObject.Name));

        _hits.Clear();
        Assert.Equal(0, _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits, layerMask: 1 << 5));
    }

    [Theory]
    [InlineData(2f, new[] { "Sphere", "Capsule" })]
    [InlineData(5.2f, new[] { "Capsule" })]
    [InlineData(8f, new string[0])]
    public void ARayDoesNotReportTheColliderItStartsInside(float startX, string[] expected)
    {
        // The starts 2, 5.2 and 8 lie inside the box, the sphere and the capsule in turn.
        // Colliders behind the start are not reported either.
        _f.Physics.CastRay(new Vector3(startX, 0f, 0f), Axes.Right, 20f, _hits);

        Assert.Equal(expected, _hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void CastingBackFromTheFarEndFindsTheColliderThatHoldsTheStart()
    {
        var start = new Vector3(2f, 0f, 0f);
        var end = new Vector3(6f, 0f, 0f);
        _f.Physics.CastRay(start, end - start, 4f, _hits);
        // The count is taken before the second cast, which appends to the same list.
        var forward = _hits.Count;
        _f.Physics.CastRay(end, start - end, 4f, _hits);

        Assert.Equal(["Sphere", "Sphere", "Box"], _hits.Select(h => h.SceneObject.Name));
        Assert.Equal(1, forward);
        // The backward ray leaves through no face of the box: it enters at 2.5, which is 3.5 from
        // its start, and ends inside at 2. The normal faces back towards the start, so it points
        // right.
        Near.Equal(new Vector3(2.5f, 0f, 0f), _hits[2].Point);
        Near.Equal(Axes.Right, _hits[2].Normal);
    }

    [Fact]
    public void TriggersAreHitUnlessLeftOut()
    {
        _sphere.GetComponent<SphereCollider>()!.IsTrigger = true;

        Assert.Equal(3, _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits));
        _hits.Clear();
        Assert.Equal(2, _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits, includeTriggers: false));
        Assert.DoesNotContain(_hits, h => h.SceneObject == _sphere);
    }

    [Fact]
    public void DisabledAndInactiveCollidersAreNotHitAndMovedOnesAreHitWhereTheyAreNow()
    {
        _box.GetComponent<BoxCollider>()!.Enabled = false;
        _sphere.SetActive(false);
        // Moved without a step. The capsule's near side is now at 3 - 0.5 = 2.5, which is the
        // distance expected below.
        _capsule.Transform.Position = new Vector3(3f, 0f, 0f);

        _f.Physics.CastRay(Vector3.Zero, Axes.Right, 20f, _hits);

        var hit = Assert.Single(_hits);
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    /// <summary>
    /// The stretched box is 4 long and 1 thick, centred 5 from the start. Lying along the ray it is
    /// met at 5 - 2 = 3; a quarter turn about y or z puts its thin side in the way, at 5 - 0.5 =
    /// 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(0f, 90f, 4.5f)]
    [InlineData(90f, 0f, 4.5f)]
    public void ARotatedScaledBoxIsHitOnItsTransformedFace(float yawDegrees, float rollDegrees, float expectedDistance)
    {
        // A box stretched four times along its own x, turned so that x points along or across the ray.
        var box = _f.Box("Long", new Vector3(5f, 0f, 20f));
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, rollDegrees);

        _f.Physics.CastRay(new Vector3(0f, 0f, 20f), Axes.Right, 20f, _hits);

        var hit = Assert.Single(_hits);
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Near.Equal(-Axes.Right, hit.Normal);
    }

    [Fact]
    public void ACapsuleLyingAlongTheRayIsEnteredAtItsCap()
    {
        // The height includes both caps, so a capsule of height 4 reaches 2 from its centre and is
        // entered at 10 - 2 = 8.
        _f.Capsule("Lying", new Vector3(10f, 0f, -5f), CapsuleAxis.X, height: 4f);

        _f.Physics.CastRay(new Vector3(0f, 0f, -5f), Axes.Right, 20f, _hits);

        var hit = Assert.Single(_hits);
        Assert.Equal(8f, hit.Distance, 4);
        Near.Equal(-Axes.Right, hit.Normal);
    }

    /// <summary>
    /// At height 0.3 the ray meets the straight side at z -0.5, a distance of 4.5. At 0.8 it is 0.3
    /// above the core's end, so the cap is met at z -0.4, the root of 0.25 - 0.09, giving 4.6 and a
    /// normal of (0, 0.3, -0.4) / 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 4.5f, 0f, -1f)]
    [InlineData(0.8f, 4.6f, 0.6f, -0.8f)]
    public void ARayAcrossACapsuleHitsItsSideOrItsCap(float height, float expectedDistance, float normalY, float normalZ)
    {
        // The capsule's core runs from y -0.5 to 0.5 with a radius of 0.5.
        _f.Physics.CastRay(new Vector3(8f, height, -5f), Axes.Forward, 20f, _hits);

        var hit = Assert.Single(_hits);
        Assert.Same(_capsule.GetComponent<CapsuleCollider>(), hit.Collider);
        Assert.Equal(expectedDistance, hit.Distance, 4);
        Near.Equal(new Vector3(0f, normalY, normalZ), hit.Normal);
    }

    [Fact]
    public void BadRaysAreRefusedWithTheReason()
    {
        // A zero vector has no heading and cannot be normalised, so it is refused rather than
        // reported as a miss.
        var zero = Assert.Throws<ArgumentOutOfRangeException>(() => _f.Physics.CastRay(Vector3.Zero, Vector3.Zero, 1f, _hits));
        Assert.Contains("direction", zero.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => _f.Physics.CastRay(Vector3.Zero, Axes.Right, -1f, _hits));
        // This constructor puts NaN in all three components of the origin.
        Assert.Throws<ArgumentOutOfRangeException>(() => _f.Physics.CastRay(new Vector3(float.NaN), Axes.Right, 1f, _hits));
    }
}
