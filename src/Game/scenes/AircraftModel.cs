using System.Numerics;
using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using static ModelParts;

/// <summary>
/// The low-poly jet of an enemy aircraft, nose along local +z, about 4.4 units from wing tip to
/// wing tip so that it reads at play distance on a phone: a fuselage, swept wings with engine
/// pods, a tail with fin and tailplanes, and a canopy, in the aircraft's colour with a trim
/// that stands out from it, drawn as one while whole. Every part breaks on its own.
/// </summary>
public static class AircraftModel
{
    public const float Wingspan = 4.4f;

    private static readonly Color Glass = new(0.55f, 0.9f, 1f);
    private static readonly Color LightTrim = new(1f, 0.84f, 0.3f);
    private static readonly Color DarkTrim = new(0.12f, 0.15f, 0.22f);

    private static readonly Mesh WingShape = PrismMesh.Build("Swept Wing", [new(0f, 0.75f), new(-Wingspan / 2f, -0.55f), new(-Wingspan / 2f, -0.95f), new(0f, -0.55f)]);
    private static readonly Mesh TailplaneShape = PrismMesh.Build("Tailplane", [new(0f, -1.35f), new(-0.95f, -1.85f), new(-0.95f, -2.1f), new(0f, -2.1f)]);
    private static readonly Mesh FinShape = PrismMesh.Build("Fin", [new(0f, -1.1f), new(1.05f, -1.85f), new(1.05f, -2.15f), new(0f, -2.15f)]);

    /// <summary>Builds the parts under <paramref name="body"/> and keeps them out of the scenery merge.</summary>
    public static void Build(Transform body, Color hull)
    {
        var trim = TrimFor(hull);
        var along = Rotation.FromEuler(90f, 0f, 0f);
        var fuselage = new MeshBuilder()
            .Add(Primitives.Cylinder, Vector3.Zero, new Vector3(0.72f, 3.2f, 0.72f), hull, along)
            .Add(Primitives.Cylinder, new Vector3(0f, 0f, -0.2f), new Vector3(0.76f, 0.22f, 0.76f), trim, along)
            .Add(Primitives.Cone, new Vector3(0f, 0f, -2.05f), new Vector3(0.72f, 0.9f, 0.72f), hull, Rotation.FromEuler(-90f, 0f, 0f))
            .Build("Aircraft Fuselage");
        Breakable(Shaped(body, "Fuselage", fuselage), 8);
        Breakable(Part(body, "Nose", Primitives.Cone, new Vector3(0f, 0f, 2.05f), new Vector3(0.72f, 0.9f, 0.72f), trim, new Vector3(90f, 0f, 0f)), 3);
        Breakable(Part(body, "Canopy", Primitives.Sphere, new Vector3(0f, 0.32f, 0.85f), new Vector3(0.46f, 0.4f, 1.1f), Glass), 3);

        var thin = new Vector3(1f, 0.1f, 1f);
        var tip = new Vector3(0.3f, 0.12f, 0.42f);
        var wings = new MeshBuilder()
            .Add(WingShape, new Vector3(0f, -0.12f, 0f), thin, hull)
            .Add(WingShape, new Vector3(0f, -0.12f, 0f), thin * new Vector3(-1f, 1f, 1f), hull)
            .AddBox(new Vector3(-(Wingspan / 2f) + 0.15f, -0.12f, -0.75f), tip, trim)
            .AddBox(new Vector3((Wingspan / 2f) - 0.15f, -0.12f, -0.75f), tip, trim)
            .Build("Aircraft Wings");
        Breakable(Shaped(body, "Wings", wings), 10);

        var pods = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            pods.Add(Primitives.Cylinder, new Vector3(side * 1.15f, -0.4f, 0.05f), new Vector3(0.38f, 1.1f, 0.38f), hull, along)
                .Add(Primitives.Cylinder, new Vector3(side * 1.15f, -0.4f, 0.6f), new Vector3(0.42f, 0.14f, 0.42f), trim, along)
                .AddBox(new Vector3(side * 1.15f, -0.25f, 0.05f), new Vector3(0.08f, 0.2f, 0.6f), hull);
        }

        Breakable(Shaped(body, "Engines", pods.Build("Aircraft Engines")), 4);

        var tail = new MeshBuilder()
            .Add(TailplaneShape, new Vector3(0f, 0.05f, 0f), thin * 0.8f, hull)
            .Add(TailplaneShape, new Vector3(0f, 0.05f, 0f), thin * new Vector3(-0.8f, 0.8f, 0.8f), hull)
            .Add(FinShape, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.08f, 1f), hull, Rotation.FromEuler(0f, 0f, 90f))
            .AddBox(new Vector3(0f, 1.25f, -1.98f), new Vector3(0.1f, 0.2f, 0.36f), trim)
            .Build("Aircraft Tail");
        Breakable(Shaped(body, "Tail", tail), 5);
        DrawWholeAsOne(body, "Airframe");
        KeepUnmerged(body);
    }

    /// <summary>A trim that stands out from the hull: warm yellow on a dark hull, near-black on a light one.</summary>
    public static Color TrimFor(Color hull) =>
        (0.2126f * hull.R) + (0.7152f * hull.G) + (0.0722f * hull.B) < 0.55f ? LightTrim : DarkTrim;

    /// <summary>A part whose colours are in its mesh, so its material stays white.</summary>
    private static SceneObject Shaped(Transform body, string name, Mesh mesh) => Part(body, name, mesh, Vector3.Zero, Vector3.One, Color.White);

    private static void Breakable(SceneObject part, int fragments) => part.AddComponent(new FragmentableBody { FragmentCount = fragments, Lifetime = 2.5f });
}
