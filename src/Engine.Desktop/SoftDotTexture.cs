using System.Numerics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The one soft round picture of the 3D view: white, opaque at the centre and smoothly clear at
/// the rim, tinted by whatever draws with it (soft particles, blob shadows).
/// </summary>
internal static class SoftDotTexture
{
    private const int Size = 64;

    public static Texture2D Make()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        var half = Size * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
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
