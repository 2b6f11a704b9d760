using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Physics;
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
    /// <summary>Around the fuselage and the inner wings: the tips and the tail stick out of it, so a rocket that only grazes a tip flies on.</summary>
    public static readonly Vector3 ColliderSize = new(3.6f, 1f, 3.4f);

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
        root.AddComponent(new BoxCollider { Size = ColliderSize });

        var body = new SceneObject("Body", root.Transform);
        AircraftModel.Build(body.Transform, aircraft.Color);
        var explosion = Explosion(root.Transform, "Explosion", 1.8f);
        var scatter = new SceneObject("Scatter", root.Transform).AddComponent(new Bomb { Range = 4f, Strength = 7f });
        var marker = root.AddComponent(new OffScreenMarker { ShowArrow = true, ShowDistance = true, IconOutline = LevelLook.JetIcon });
        LevelLook.StandOut(body, 2.6f);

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
        root.AddComponent(new LeavingFade { Model = body });
        enemy.CollectComponents();
        if (aircraft.FiresRocket && aircraft.Segment is not null)
        {
            MarkedAircraftArrow.Attach(body.Transform, enemy);
        }

        return enemy;
    }

}
