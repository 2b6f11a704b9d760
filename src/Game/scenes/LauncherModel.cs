using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using static ModelParts;

/// <summary>
/// The launch pad the rocket waits on: a round pad with a hazard ring, four struts holding an
/// inclined rail with its cradle, a blast deflector behind it and a blinking light on a post.
/// The rail is one node, so that the launcher's animation can recoil it with its cradle.
/// </summary>
public static class LauncherModel
{
    /// <summary>The rail's tilt back from upright, in degrees, along the rocket's first climb.</summary>
    public const float RailTilt = 40f;

    private static readonly Color Concrete = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Steel = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Hazard = new(1f, 0.78f, 0.16f);
    private static readonly Color Dark = new(0.16f, 0.17f, 0.2f);

    private static readonly Mesh Pad = new MeshBuilder()
        .Add(Primitives.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(3.2f, 0.24f, 3.2f), Concrete)
        .Add(Primitives.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(2.7f, 0.04f, 2.7f), Hazard)
        .Add(Primitives.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(2.3f, 0.04f, 2.3f), Dark)
        .Build("Launch Pad");

    private static readonly Mesh Deflector = PrismMesh.Build("Blast Deflector", [new(-0.75f, 0f), new(0.75f, 0f), new(0.6f, 0.45f), new(-0.6f, 0.45f)]);

    /// <summary>Builds the launcher's parts under <paramref name="launcher"/>; returns the rail, named "Rail".</summary>
    public static SceneObject Build(Transform launcher, Color trim)
    {
        Part(launcher, "Pad", Pad, Vector3.Zero, Vector3.One, Color.White);
        var struts = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? -0.55f : 0.55f;
            var z = (i & 2) == 0 ? -0.75f : 0.15f;
            struts.AddBox(new Vector3(x, 0.6f, z), new Vector3(0.12f, 0.8f, 0.12f), Steel, Rotation.FromEuler(0f, 0f, x < 0f ? -12f : 12f))
                .AddBox(new Vector3(x, 0.3f, z), new Vector3(0.3f, 0.1f, 0.3f), Dark);
        }

        struts.AddBox(new Vector3(0f, 0.95f, -0.3f), new Vector3(1.2f, 0.1f, 0.14f), Steel);
        Part(launcher, "Struts", struts.Build("Launcher Struts"), Vector3.Zero, Vector3.One, Color.White);
        Part(launcher, "Blast Deflector", Deflector, new Vector3(0f, 0.3f, -1.05f), new Vector3(1f, 0.08f, 1f), Steel, new Vector3(-30f, 0f, 0f));

        var rail = Part(launcher, "Rail", Primitives.Cube, new Vector3(0f, 1.05f, -0.2f), new Vector3(0.22f, 0.12f, 2.2f), trim, new Vector3(-RailTilt, 0f, 0f));
        var cradle = new MeshBuilder();
        for (var i = -1; i <= 1; i += 2)
        {
            cradle.AddBox(new Vector3(0f, 0.3f, i * 0.55f), new Vector3(0.75f, 0.1f, 0.16f), Steel)
                .AddBox(new Vector3(-0.33f, 0.45f, i * 0.55f), new Vector3(0.1f, 0.35f, 0.16f), Steel)
                .AddBox(new Vector3(0.33f, 0.45f, i * 0.55f), new Vector3(0.1f, 0.35f, 0.16f), Steel);
        }

        var clamps = new SceneObject("Cradle", rail.Transform);
        clamps.Transform.LocalScale = new Vector3(1f / 0.22f, 1f / 0.12f, 1f / 2.2f);
        clamps.AddComponent(new MeshRenderer { Mesh = cradle.Build("Launcher Cradle"), SharedMaterial = new Material() });

        Part(launcher, "Light Post", Primitives.Cylinder, new Vector3(1.25f, 0.65f, -0.9f), new Vector3(0.1f, 0.8f, 0.1f), Steel);
        BeaconBlink.Attach(launcher, new Vector3(1.25f, 1.1f, -0.9f), new Vector3(0.22f, 0.22f, 0.22f), new Color(0.2f, 1f, 0.35f));
        // The rail recoils on the shot: merged with the pad, it would be baked again each time it settles.
        KeepUnmerged(rail.Transform);
        return rail;
    }
}
