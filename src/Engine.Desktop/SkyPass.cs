using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the sky after the opaque meshes as one screen-filling grid at the far depth with the
/// depth test on: only pixels no surface covers run the sky's shader. The grid's cells are small
/// enough that the gradient and halo, worked out at their corners, bend smoothly.
/// </summary>
internal static class SkyPass
{
    private const int Columns = 4;
    private const int Rows = 8;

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
        for (var row = 0; row < Rows; row++)
        {
            var bottom = -1f + (2f * row / Rows);
            var top = -1f + (2f * (row + 1) / Rows);
            for (var column = 0; column < Columns; column++)
            {
                var left = -1f + (2f * column / Columns);
                var right = -1f + (2f * (column + 1) / Columns);
                Rlgl.Vertex3f(left, bottom, 0f);
                Rlgl.Vertex3f(right, bottom, 0f);
                Rlgl.Vertex3f(right, top, 0f);
                Rlgl.Vertex3f(left, top, 0f);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }
}
