using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG; call before the frame is presented.</summary>
internal static class ScreenCapture
{
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Flush pending batched drawing, or the capture misses what was queued last.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Opaque RGB, so translucent UI does not leave alpha below 1 in the file.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
