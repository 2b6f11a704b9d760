using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws the sky after the opaque meshes as one screen-filling grid at the far depth with the
/// depth test on: only pixels no surface covers take the sky. The grid's cells are small enough
/// that the gradient and halo, worked out at their corners, bend smoothly. The sun's disc, when
/// it is in front of the eye, goes over the grid on a quad just around it, a hair nearer.
/// </summary>
internal static class SkyPass
{
    private const int Columns = 4;
    private const int Rows = 8;
    private const float FarDepth = 0.999999f;
    private const float DiscDepth = 0.9999985f;

    /// <summary>How much larger than the disc's reach its quad is: a reach off the middle of the view looks larger.</summary>
    private const float DiscMargin = 1.25f;

    public static void Draw(RenderList list, SkyShader grid, SkyShader disc)
    {
        if (!list.Sky.Enabled || !grid.IsCompiled || !Matrix4x4.Invert(list.ViewProjection, out var inverse))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(grid.Shader);
        grid.Set(list.Sky, inverse, list.CameraPosition, FarDepth);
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
                Quad(left, bottom, right, top);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        if (disc.IsCompiled && list.Sky.SunStrength > 0f && DiscQuad(list, out var min, out var max))
        {
            Raylib.BeginShaderMode(disc.Shader);
            disc.Set(list.Sky, inverse, list.CameraPosition, DiscDepth);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            Quad(min.X, min.Y, max.X, max.Y);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }
    }

    /// <summary>The disc's quad in clip space, or false when the sun is behind the eye or off the screen.</summary>
    private static bool DiscQuad(RenderList list, out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        var toSun = Vector3.Normalize(list.Sky.SunDirection);
        var clip = Vector4.Transform(new Vector4(list.CameraPosition + toSun, 1f), list.ViewProjection);
        if (clip.W <= 0.05f)
        {
            return false;
        }

        // A small angle shows as its tangent times the projection's scale, larger by 1/w off the view's middle.
        var centre = new Vector2(clip.X, clip.Y) / clip.W;
        var reach = MathF.Tan(SkyShader.DiscReach(list.Sky.SunSize)) * DiscMargin / (clip.W * clip.W);
        var half = new Vector2(MathF.Abs(list.Projection.M11), MathF.Abs(list.Projection.M22)) * reach;
        min = Vector2.Max(centre - half, new Vector2(-1f));
        max = Vector2.Min(centre + half, new Vector2(1f));
        return min.X < max.X && min.Y < max.Y;
    }

    private static void Quad(float left, float bottom, float right, float top)
    {
        Rlgl.Vertex3f(left, bottom, 0f);
        Rlgl.Vertex3f(right, bottom, 0f);
        Rlgl.Vertex3f(right, top, 0f);
        Rlgl.Vertex3f(left, top, 0f);
    }
}
