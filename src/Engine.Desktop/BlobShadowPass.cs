using System.Numerics;
using Aerowatch.Engine.Rendering;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Draws every blob shadow of a frame in one batch of quads lying on the ground, each textured
/// with one soft round gradient and darkened by its opacity. They test depth, so what stands in
/// front covers them, but write none, so overlapping shadows blend rather than cut each other;
/// each lies a little above its ground against flicker.
/// </summary>
internal sealed class BlobShadowPass : IDisposable
{
    private const int TextureSize = 64;
    private const float Lift = 0.03f;

    private Texture2D _texture;

    public void Draw(ReadOnlySpan<BlobShadowDraw> discs)
    {
        if (discs.IsEmpty)
        {
            return;
        }

        if (_texture.Id == 0)
        {
            _texture = MakeTexture();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_texture.Id);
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

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
        }
    }

    private static void Corner(Vector3 centre, float x, float z, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + x, centre.Y, centre.Z + z);
    }

    // White with the darkness in alpha, smooth to nothing at the rim: the vertex colour makes it black.
    private static Texture2D MakeTexture()
    {
        var image = Raylib.GenImageColor(TextureSize, TextureSize, new Raylib_cs.Color(255, 255, 255, 0));
        var half = TextureSize * 0.5f;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var distance = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                var fall = Math.Clamp(1f - distance, 0f, 1f);
                var alpha = fall * fall * (3f - (2f * fall));
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(255, 255, 255, (int)(alpha * 255f)));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
