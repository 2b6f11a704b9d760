using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The warning look of an obstacle: boxes and cylinders in dark bands over the obstacle's own
/// colour, and a red light blinking on top of every obstacle, so that it reads "keep off".
/// </summary>
public static class ObstacleModel
{
    private const float BeaconSize = 0.32f;

    private static readonly Color Band = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Warning = new(1f, 0.12f, 0.08f);

    private static readonly Mesh StripedBox = Striped("Hazard Box", Primitives.Cube);
    private static readonly Mesh StripedCylinder = Striped("Hazard Cylinder", Primitives.Cylinder);

    public static Mesh MeshOf(LevelShape shape) => shape switch
    {
        LevelShape.Box => StripedBox,
        LevelShape.Cylinder => StripedCylinder,
        _ => LevelSceneBuilder.MeshOf(shape),
    };

    /// <summary>The blinking light on top of <paramref name="obstacle"/>, of <paramref name="size"/>, out when its body breaks.</summary>
    public static void AddBeacon(Transform obstacle, Vector3 size, FragmentableBody? body)
    {
        var scale = new Vector3(BeaconSize / size.X, BeaconSize / size.Y, BeaconSize / size.Z);
        BeaconBlink.Attach(obstacle, new Vector3(0f, 0.5f + (BeaconSize * 0.4f / size.Y), 0f), scale, Warning, body);
    }

    /// <summary>The shape in the obstacle's colour (white here) with three dark bands round it.</summary>
    private static Mesh Striped(string name, Mesh shape)
    {
        var builder = new MeshBuilder().Add(shape, Vector3.Zero, Vector3.One, Color.White);
        for (var i = -1; i <= 1; i++)
        {
            builder.Add(shape, new Vector3(0f, i * 0.3f, 0f), new Vector3(1.02f, 0.14f, 1.02f), Band);
        }

        return builder.Build(name);
    }
}
