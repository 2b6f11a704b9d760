using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// A house of the "house" prop shape, in the unit box that the prop's size stretches: walls with
/// windows and a door up to 0.65 of its height, a pitched roof with a chimney above. The walls
/// take the prop's colour (windows and door are darker or lit in it); the roof takes one of a few
/// roof colours by the prop's place in its list. Both are renderers of the prop's own object, so
/// the house breaks as one.
/// </summary>
public static class HouseModel
{
    private const float Eaves = 0.15f;

    private static readonly Color Glass = new(0.22f, 0.3f, 0.42f);
    private static readonly Color Lit = new(1f, 0.92f, 0.6f);
    private static readonly Color Door = new(0.45f, 0.28f, 0.18f);

    private static readonly Color[] RoofColors =
    [
        new(0.78f, 0.3f, 0.22f),
        new(0.33f, 0.38f, 0.5f),
        new(0.55f, 0.32f, 0.24f),
        new(0.25f, 0.45f, 0.35f),
    ];

    private static readonly Mesh Walls = BuildWalls();

    private static readonly Mesh Roof = new MeshBuilder()
        .Add(PrismMesh.Build("Gable", [new(-0.56f, 0f), new(0.56f, 0f), new(0f, 0.5f - Eaves)]), new Vector3(0f, Eaves, 0f), new Vector3(1f, 1.1f, 1f), rotation: Rotation.FromEuler(-90f, 0f, 0f))
        .AddBox(new Vector3(0.25f, 0.38f, 0.2f), new Vector3(0.1f, 0.2f, 0.1f), new Color(0.6f, 0.6f, 0.62f))
        .Build("House Roof");

    /// <summary>Adds the walls and roof renderers to <paramref name="house"/>; returns the walls', which a skin may recolour.</summary>
    public static MeshRenderer AddTo(SceneObject house, Color walls, int index)
    {
        var renderer = house.AddComponent(new MeshRenderer { Mesh = Walls, SharedMaterial = new Material { Color = walls } });
        house.AddComponent(new MeshRenderer { Mesh = Roof, SharedMaterial = new Material { Color = RoofColors[index % RoofColors.Length] } });
        return renderer;
    }

    private static Mesh BuildWalls()
    {
        var height = Eaves + 0.5f;
        var walls = new MeshBuilder().AddBox(new Vector3(0f, Eaves - (height / 2f), 0f), new Vector3(1f, height, 1f), Color.White);
        const float Skin = 0.52f;
        var window = new Vector3(0.2f, 0.16f, 0.02f);

        // Front and back: two windows upstairs, a door and a window below on the front.
        for (var face = -1; face <= 1; face += 2)
        {
            walls.AddBox(new Vector3(-0.24f, -0.02f, face * Skin), window, face < 0 ? Lit : Glass)
                .AddBox(new Vector3(0.24f, -0.02f, face * Skin), window, Glass)
                .AddBox(new Vector3(0.24f, -0.3f, face * Skin), window, face < 0 ? Glass : Lit);
        }

        walls.AddBox(new Vector3(-0.2f, -0.36f, -Skin), new Vector3(0.18f, 0.28f, 0.02f), Door);
        var side = new Vector3(0.02f, 0.16f, 0.2f);
        for (var face = -1; face <= 1; face += 2)
        {
            walls.AddBox(new Vector3(face * Skin, -0.02f, 0f), side, Glass)
                .AddBox(new Vector3(face * Skin, -0.3f, 0f), side, face < 0 ? Lit : Glass);
        }

        return walls.Build("House Walls");
    }
}
