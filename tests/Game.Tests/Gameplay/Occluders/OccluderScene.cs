using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.GameplayComponents;

namespace Aerowatch.Game.Tests.Gameplay.Occluders;

/// <summary>
/// A viewpoint at z = -10 looking at a player at the origin, with walls added at will. Every
/// frame is 1/64 s and holds exactly one physics step, so one scan; a default fade step
/// (1/90 s) then lasts one frame.
/// </summary>
internal sealed class OccluderScene
{
    public const float FRAME_SECONDS = 1f / 64f;

    public OccluderScene(Action<DitheredObjectsFade>? configure = null, bool keepPlayerInView = true)
    {
        // Set before the loading frame, so that every frame after it owes one physics step.
        World.Runtime.Time.FixedStep = FRAME_SECONDS;
        World.Load(0, "Occluders", scene =>
        {
            Player = scene.CreateObject("Player").Transform;
            var viewpoint = scene.CreateObject("Viewpoint");
            viewpoint.Transform.Position = new Vector3(0f, 0f, -10f);
            Fade = new DitheredObjectsFade();
            configure?.Invoke(Fade);
            viewpoint.AddComponent(Fade);
            if (keepPlayerInView)
            {
                Fade.PlayerTransform = Player;
            }
        });
    }

    public GameWorld World { get; } = new();

    public Transform Player { get; private set; } = null!;

    public DitheredObjectsFade Fade { get; private set; } = null!;

    public int RunningFades => World.Runtime.Routines.RunningCount;

    /// <summary>The "_Opacity" a renderer's material is drawn with: 1 while never set.</summary>
    public static float Opacity(Renderer renderer) => OpacityOf(renderer.Material);

    public static float OpacityOf(Material material) => material.TryGetFloat(Material.OpacityId, out var value) ? value : 1f;

    /// <summary>An object with a box collider at <paramref name="position"/> and, unless told otherwise, a mesh renderer of its own material.</summary>
    public SceneObject AddWall(string name, Vector3 position, Vector3? size = null, Transform? parent = null, bool withRenderer = true)
    {
        var wall = parent is null ? World.Runtime.CreateObject(name) : new SceneObject(name, parent);
        wall.Transform.Position = position;
        wall.AddComponent(new BoxCollider { Size = size ?? new Vector3(2f, 2f, 1f) });
        if (withRenderer)
        {
            AddRenderer(wall);
        }

        return wall;
    }

    public static MeshRenderer AddRenderer(SceneObject obj, Material? material = null) =>
        obj.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, SharedMaterial = material ?? new Material { Name = obj.Name } });

    public void Step(int frames = 1) => World.Step(frames, FRAME_SECONDS);

    /// <summary>Steps until the renderer's opacity is within a rounding of <paramref name="value"/>; the frames it took, or -1.</summary>
    public int FramesUntil(Renderer renderer, float value, int limit = 1000)
    {
        for (var frames = 0; frames <= limit; frames++)
        {
            if (MathF.Abs(Opacity(renderer) - value) < 1e-4f)
            {
                return frames;
            }

            Step();
        }

        return -1;
    }
}
