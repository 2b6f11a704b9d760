using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the sky after the opaque meshes as one screen-filling quad at the far depth with the
/// depth test on: only pixels no surface covers run the sky's shader.
/// </summary>
internal static class SkyPass
{
    public static void Draw(RenderList list, SkyShader shader)
    {
        if (!list.Sky.Enabled || !shader.IsCompiled || !Matrix4x4.Invert(list.ViewProjection, out var inverse))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader.Shader);
        shader.Set(list.Sky, inverse, list.CameraPosition);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }
}
