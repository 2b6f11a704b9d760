using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>The physics scenario: one contact pass over a level-sized set of colliders.</summary>
public static class PhysicsBench
{
    private const int Columns = 25;
    private const float Spacing = 2f;
    private const float MoverStride = 0.5f;

    /// <summary>
    /// <paramref name="colliders"/> boxes, spheres and capsules on a grid (some turned, some
    /// triggers, each object with a component that counts its contacts), of which
    /// <paramref name="moving"/> slide along their rows through the others. A sample is one
    /// physics step: the movers are placed, then contacts are found and delivered.
    /// </summary>
    public static FrameFigures ContactStep(int colliders = 500, int moving = 50, int steps = 2000)
    {
        if (moving > colliders)
        {
            throw new ArgumentOutOfRangeException(nameof(moving), moving, $"At most {colliders} of the colliders can move.");
        }

        var movers = new List<Transform>(moving);
        var runtime = EngineBench.NewHost(scene =>
        {
            for (var i = 0; i < colliders; i++)
            {
                var obj = Place(scene, i);
                if (i % (colliders / Math.Max(1, moving)) == 0 && movers.Count < moving)
                {
                    movers.Add(obj.Transform);
                }
            }
        }).Runtime;

        var physics = runtime.Physics;
        var fixedStep = runtime.Time.FixedStep;
        var step = 0;
        return FrameSampler.Measure(
            () =>
            {
                MoveAlongRows(movers, step);
                step++;
                physics.Step(fixedStep);
            },
            warmupFrames: 300,
            steps);
    }

    private static SceneObject Place(Scene scene, int index)
    {
        var obj = scene.CreateObject($"Body {index}");
        obj.Transform.Position = GridPosition(index);
        obj.Transform.LocalEulerAngles = new Vector3(0f, (index * 37) % 90, 0f);
        obj.Layer = index % 4;
        Collider collider = (index % 3) switch
        {
            0 => new BoxCollider { Size = new Vector3(1f, 1f, 1.2f) },
            1 => new SphereCollider { Radius = 0.6f },
            _ => new CapsuleCollider { Radius = 0.4f, Height = 1.6f, Axis = CapsuleAxis.Z },
        };
        collider.IsTrigger = index % 7 == 0;
        obj.AddComponent(collider);
        obj.AddComponent<BenchContactCounter>();
        return obj;
    }

    private static Vector3 GridPosition(int index) => new((index % Columns) * Spacing, 0f, (index / Columns) * Spacing);

    // Each mover keeps its row and slides a quarter of the spacing per step, wrapping at the row's end.
    private static void MoveAlongRows(List<Transform> movers, int step)
    {
        const float rowLength = Columns * Spacing;
        for (var i = 0; i < movers.Count; i++)
        {
            var mover = movers[i];
            var position = mover.Position;
            position.X = ((step * MoverStride) + (i * 3.7f)) % rowLength;
            mover.Position = position;
        }
    }
}
