using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Splines;
using static ModelParts;

/// <summary>
/// Builds one enemy aircraft: its path as control-point nodes (so its marked point is a node of
/// the path), the aircraft that follows it with its collider, breakable parts, bombs,
/// explosion and off-screen marker.
/// </summary>
public static class AircraftBuilder
{
    private static readonly Color Wing = new(0.22f, 0.25f, 0.3f);
    private static readonly Color Canopy = new(0.3f, 0.85f, 1f);

    public static EnemyBehaviour Build(Scene scene, LevelAircraft aircraft, int index, Bomb finishBomb)
    {
        if (aircraft.Path.Count < 2)
        {
            throw new InvalidOperationException($"Aircraft {index} needs a path of at least two points.");
        }

        if (aircraft.Segment is { } marked && (marked < 0 || marked >= aircraft.Path.Count))
        {
            throw new InvalidOperationException(
                $"Aircraft {index} marks point {marked} of its path, which has points 0 to {aircraft.Path.Count - 1}.");
        }

        var pathObject = scene.CreateObject($"Aircraft {index} Path");
        var nodes = new List<Transform>(aircraft.Path.Count);
        for (var i = 0; i < aircraft.Path.Count; i++)
        {
            var node = new SceneObject($"Point {i}", pathObject.Transform).Transform;
            node.Position = aircraft.Path[i];
            nodes.Add(node);
        }

        var root = scene.CreateObject($"Aircraft {index}");
        root.AddComponent(new SplineFollower()).Path = new SplinePath(nodes);
        root.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 0.9f, 2.4f) });

        var body = new SceneObject("Body", root.Transform);
        BuildModel(body.Transform, aircraft.Color);
        var explosion = Explosion(root.Transform, "Explosion", 1.8f);
        var scatter = new SceneObject("Scatter", root.Transform).AddComponent(new Bomb { Range = 4f, Strength = 7f });
        var marker = root.AddComponent(new OffScreenMarker { ShowArrow = true, ShowDistance = true });

        var enemy = root.AddComponent(new EnemyBehaviour
        {
            MoveSpeed = aircraft.Speed,
            StartSpeed = aircraft.StartSpeed,
            IsCallBackCall = aircraft.FiresRocket,
            Segment = aircraft.Segment is { } segment ? nodes[segment] : null,
            ExplodeFX = explosion,
            Body = body,
            TargetScript = marker,
            DisableDist = aircraft.DisableDistance,
            BodyBombs = [scatter],
            FinishBomb = finishBomb,
            DisableAtExplode = [body],
        });
        enemy.CollectComponents();
        return enemy;
    }

    /// <summary>A low-poly jet pointing along local +z; every part breaks on its own.</summary>
    private static void BuildModel(Transform body, Color hull)
    {
        Breakable(Part(body, "Fuselage", Primitives.Cylinder, Vector3.Zero, new Vector3(0.55f, 1.3f, 0.55f), hull, new Vector3(90f, 0f, 0f)));
        Breakable(Part(body, "Nose", Primitives.Cone, new Vector3(0f, 0f, 1.55f), new Vector3(0.55f, 0.5f, 0.55f), hull, new Vector3(90f, 0f, 0f)));
        Breakable(Part(body, "Canopy", Primitives.Sphere, new Vector3(0f, 0.28f, 0.6f), new Vector3(0.38f, 0.3f, 0.7f), Canopy));
        Breakable(Part(body, "Wings", Primitives.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(3.2f, 0.08f, 0.9f), Wing));
        Breakable(Part(body, "Tail Wings", Primitives.Cube, new Vector3(0f, 0f, -1.15f), new Vector3(1.3f, 0.06f, 0.45f), Wing));
        Breakable(Part(body, "Fin", Primitives.Cube, new Vector3(0f, 0.38f, -1.15f), new Vector3(0.06f, 0.6f, 0.45f), Wing));
        KeepUnmerged(body);
    }

    private static void Breakable(SceneObject part) => part.AddComponent(new FragmentableBody { FragmentCount = 6, Lifetime = 2.5f });
}
