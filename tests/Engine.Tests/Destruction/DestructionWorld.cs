using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Destruction;

/// <summary>
/// A headless runtime with one live scene, stepped in 1/32 s frames (exact in binary, so
/// lifetimes and delays add up exactly), with helpers for breakable crates and bombs.
/// </summary>
internal sealed class DestructionWorld
{
    public const float Frame = 1f / 32f;

    public static readonly Color CrateColor = new(0.8f, 0.2f, 0.1f);

    private readonly TestWorld _world = new();

    public DestructionWorld() => Scene = _world.Load(_ => { });

    public Runtime Runtime => _world.Runtime;

    public Scene Scene { get; }

    public FragmentPool Pool => FragmentPool.Of(Runtime);

    public IEnumerable<string> Errors => _world.Errors;

    /// <summary>A cube of <paramref name="size"/> drawn in <see cref="CrateColor"/>, with a fragmentable body.</summary>
    public FragmentableBody Crate(Vector3 position, float size = 1f, int fragments = 8, string name = "Crate")
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(size);
        obj.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, SharedMaterial = new Material { Color = CrateColor } });
        return obj.AddComponent(new FragmentableBody { FragmentCount = fragments });
    }

    /// <summary>A crate that breaks into one still piece, small enough to sit at its position, in a world without gravity.</summary>
    public FragmentableBody Marker(Vector3 position)
    {
        var body = Crate(position, size: 0.01f, fragments: 1);
        body.BurstSpeed = 0f;
        body.SpinSpeed = 0f;
        body.Gravity = 0f;
        return body;
    }

    public Bomb Bomb(Vector3 position, float range, float strength = 10f)
    {
        var obj = Scene.CreateObject("Bomb");
        obj.Transform.Position = position;
        return obj.AddComponent(new Bomb { Range = range, Strength = strength });
    }

    public void Step(int frames = 1, float seconds = Frame) => _world.Step(frames, seconds);

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public RenderList Draw()
    {
        var list = Runtime.Service<RenderList>();
        list.Build(Runtime);
        return list;
    }

    public List<Fragment> FragmentsOf(FragmentableBody body)
    {
        var found = new List<Fragment>();
        foreach (var fragment in Pool.LiveFragments)
        {
            if (fragment.Body == body)
            {
                found.Add(fragment);
            }
        }

        return found;
    }

    /// <summary>The lowest point of the piece's mesh as it is drawn.</summary>
    public static float LowestDrawnPoint(Fragment fragment)
    {
        var world = fragment.SceneObject.Transform.LocalToWorld;
        var lowest = float.MaxValue;
        foreach (var vertex in fragment.Renderer.Mesh!.Vertices)
        {
            lowest = MathF.Min(lowest, Vector3.Transform(vertex, world).Y);
        }

        return lowest;
    }
}
