using System.Numerics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// An off-screen picture a fraction of the window's size that the 3D view is drawn into, then
/// stretched over the whole window: the software rasteriser's cost follows the pixels shaded.
/// The picture follows the window's size.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;
    private int _width;
    private int _height;

    /// <summary>Starts drawing into the picture for a window of the given size.</summary>
    public void Begin(float scale, int screenWidth, int screenHeight)
    {
        var width = Math.Max(1, (int)MathF.Round(screenWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (width != _width || height != _height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            (_width, _height) = (width, height);
        }

        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the picture and covers the window with it.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();

        // The picture's alpha is what blending left in it, not coverage: it is copied opaque.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, _width, -_height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
            _width = _height = 0;
        }
    }
}
