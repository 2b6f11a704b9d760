using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws every blob shadow of a frame in one batch of quads lying on the ground, each textured
/// with the view's soft dot, blackened and darkened by its opacity through the vertex colour.
/// They test depth, so what stands in front covers them, but write none, so overlapping
/// shadows blend rather than cut each other; each lies a little above its ground against flicker.
/// </summary>
internal sealed class BlobShadowPass(Texture2D softDot)
{
    private const float Lift = 0.03f;

    public void Draw(ReadOnlySpan<BlobShadowDraw> discs)
    {
        if (discs.IsEmpty)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(softDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var disc in discs)
        {
            var centre = disc.Centre + new Vector3(0f, Lift, 0f);
            var r = disc.Radius;
            Rlgl.Color4ub(0, 0, 0, (byte)(Math.Clamp(disc.Opacity, 0f, 1f) * 255f));
            Corner(centre, -r, -r, 0f, 0f);
            Corner(centre, -r, r, 0f, 1f);
            Corner(centre, r, r, 1f, 1f);
            Corner(centre, r, -r, 1f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 centre, float x, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + x, centre.Y, centre.Z + z);
    }
}
