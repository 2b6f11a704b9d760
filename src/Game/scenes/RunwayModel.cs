using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The markings of a "runway" prop: white edge lines and a dashed centre line lying just on its
/// top, as one renderer in the prop's own unit space (so they stretch and turn with it). They
/// stand still, so the scenery merge draws them with the rest.
/// </summary>
public static class RunwayModel
{
    private const float LineWidth = 0.22f;
    private const float DashLength = 3f;
    private const float Thickness = 0.01f;

    private static readonly Color Paint = new(0.96f, 0.96f, 0.93f);

    /// <summary>Adds the markings under <paramref name="runway"/>, whose size along each axis is <paramref name="size"/>.</summary>
    public static void AddMarkings(Transform runway, Vector3 size)
    {
        var markings = new MeshBuilder();
        var y = 0.5f + (Thickness / 2f / size.Y);
        var thick = Thickness / size.Y;
        var edge = new Vector3(LineWidth / size.X, thick, 1f - (1f / size.Z));
        var inset = 0.5f - ((LineWidth * 1.5f) / size.X);
        markings.AddBox(new Vector3(-inset, y, 0f), edge, Paint).AddBox(new Vector3(inset, y, 0f), edge, Paint);

        var dash = new Vector3(LineWidth / size.X, thick, DashLength / size.Z);
        var dashes = (int)(size.Z / (DashLength * 2f));
        for (var i = 0; i < dashes; i++)
        {
            var z = ((i + 0.5f) * DashLength * 2f / size.Z) - 0.5f;
            markings.AddBox(new Vector3(0f, y, z), dash, Paint);
        }

        var obj = new SceneObject("Markings", runway);
        obj.AddComponent(new MeshRenderer { Mesh = markings.Build("Runway Markings"), SharedMaterial = new Material() });
    }
}
