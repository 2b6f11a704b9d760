using System.Numerics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// A runtime's colliders: contacts found on every physics step and queries against them.
/// Objects are moved by code (kinematic): nothing is pushed apart; a step compares the
/// colliders' current placements and reports what touches. Queries see the colliders where
/// they are at the moment of the call and, unless told otherwise, include triggers.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    private readonly BroadPhase _broadPhase = new();
    private readonly List<ColliderPair> _candidates = [];
    private readonly ContactTracker _contacts;
    private int _nextContactId;

    internal PhysicsWorld(HookFaults faults) => _contacts = new ContactTracker(faults);

    /// <summary>Colliders in the world: those enabled on active objects.</summary>
    public int ColliderCount => _broadPhase.Count;

    /// <summary>
    /// Appends every collider that a ray enters within <paramref name="maxDistance"/> on the
    /// layers of <paramref name="layerMask"/> to <paramref name="hits"/>, nearest first, and
    /// returns how many it appended. A collider that contains the ray's origin is not hit.
    /// </summary>
    public int CastRay(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> hits, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(hits);
        if (!IsFinite(origin))
        {
            throw new ArgumentOutOfRangeException(nameof(origin), origin, "A ray's origin must be finite.");
        }

        var length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-12f)
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "A ray's direction must be finite and not zero.");
        }

        if (float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A ray's length must not be negative.");
        }

        var unit = direction / length;
        var first = hits.Count;
        foreach (var collider in _broadPhase)
        {
            if (!Accepts(collider, layerMask, includeTriggers))
            {
                continue;
            }

            collider.RefreshShape();
            if (ShapeRayCast.Cast(collider.Shape, origin, unit, maxDistance, out var distance, out var normal))
            {
                hits.Add(new RayHit(collider, origin + (unit * distance), normal, distance));
            }
        }

        SortByDistance(hits, first);
        return hits.Count - first;
    }

    /// <summary>
    /// Appends every collider that touches the sphere on the layers of <paramref name="layerMask"/>
    /// to <paramref name="results"/>, in no particular order, and returns how many it appended.
    /// </summary>
    public int FindInSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!IsFinite(center))
        {
            throw new ArgumentOutOfRangeException(nameof(center), center, "A sphere's centre must be finite.");
        }

        if (!float.IsFinite(radius) || radius < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere's radius must be finite and not negative.");
        }

        var sphere = WorldShape.Rounded(center, center, radius);
        var first = results.Count;
        foreach (var collider in _broadPhase)
        {
            if (!Accepts(collider, layerMask, includeTriggers))
            {
                continue;
            }

            collider.RefreshShape();
            if (ShapeOverlap.Test(sphere, collider.Shape, out _))
            {
                results.Add(collider);
            }
        }

        return results.Count - first;
    }

    /// <summary>A pass over the enabled colliders on active objects, in no particular order.</summary>
    internal BroadPhase Colliders => _broadPhase;

    internal void Add(Collider collider)
    {
        collider.ContactId = ++_nextContactId;
        collider.AwaitsFirstStep = true;
        collider.Velocity = Vector3.Zero;
        _broadPhase.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        _broadPhase.Remove(collider);
        _contacts.Forget(collider);
        collider.ContactId = 0;
    }

    /// <summary>One physics step: bring every collider up to date, find what touches, deliver the hooks.</summary>
    internal void Step(float stepSeconds)
    {
        foreach (var collider in _broadPhase)
        {
            TrackMotion(collider, stepSeconds);
            collider.RefreshShape();
        }

        _broadPhase.CollectPairs(_candidates);
        _contacts.BeginDetection();
        foreach (var (a, b) in _candidates)
        {
            if (ShapeOverlap.Test(a.Shape, b.Shape, out var point))
            {
                _contacts.Touching(a, b, point);
            }
        }

        _candidates.Clear();
        _contacts.EndDetection();
        _contacts.Deliver();
    }

    private static void TrackMotion(Collider collider, float stepSeconds)
    {
        var position = collider.Transform.Position;
        if (collider.AwaitsFirstStep || stepSeconds <= 0f)
        {
            collider.AwaitsFirstStep = false;
            collider.Velocity = Vector3.Zero;
        }
        else
        {
            collider.Velocity = (position - collider.LastPosition) / stepSeconds;
        }

        collider.LastPosition = position;
    }

    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && (layerMask & (1 << collider.SceneObject.Layer)) != 0;

    // Hits of one cast are few: an insertion sort allocates nothing and needs no comparer.
    private static void SortByDistance(List<RayHit> hits, int first)
    {
        for (var i = first + 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            while (j >= first && hits[j].Distance > hit.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = hit;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
