using System.Text;
using Aerowatch.Engine.Diagnostics;
using Raylib_cs;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// The UI's fonts: DejaVu Sans (regular and bold) when installed, else the window library's
/// built-in font. Text goes to the native side through one reused UTF-8 buffer, so drawing
/// and measuring allocate nothing.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Glyph size the fonts are rasterised at; larger text is scaled from it.</summary>
    public const int RasterSize = 64;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    ];

    /// <summary>
    /// The characters baked into the atlases: printable Latin-1 (the letters of English,
    /// German, Spanish and the other western European languages, with ¿ ¡ « »), and the
    /// typographic dashes, quotes, ellipsis, bullet and euro sign their texts use. Few enough
    /// to rasterise in a moment; anything else draws as '?'.
    /// </summary>
    public static readonly int[] Codepoints = MakeCodepoints();

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;
    private byte[] _utf8 = new byte[256];

    public FontLibrary(Log log)
    {
        (Regular, _ownsRegular) = Load(RegularCandidates);
        (Bold, _ownsBold) = Load(BoldCandidates);
        if (!_ownsBold && _ownsRegular)
        {
            Bold = Regular;
        }
        else if (_ownsBold && !_ownsRegular)
        {
            Regular = Bold;
        }

        if (!_ownsRegular && !_ownsBold)
        {
            log.Warning("DejaVu Sans was not found (Debian package fonts-dejavu-core); the UI uses the built-in font.");
        }

        // The window library leaves 3 x 3 white pixels in an atlas's bottom-right corner: shapes
        // drawn from there share the bold text's texture, so that panels and their labels go to
        // the GPU in one draw instead of one per switch between them.
        if (_ownsBold)
        {
            Raylib.SetShapesTexture(Bold.Texture, new Rectangle(Bold.Texture.Width - 2, Bold.Texture.Height - 2, 1, 1));
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font Pick(bool bold) => bold ? Bold : Regular;

    /// <summary>Spacing between glyphs for a size, as the built-in text layout expects.</summary>
    public static float Spacing(float size) => size / 20f;

    public System.Numerics.Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        fixed (byte* bytes = Encode(text))
        {
            return Raylib.MeasureTextEx(Pick(bold), (sbyte*)bytes, size, Spacing(size));
        }
    }

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, System.Numerics.Vector2 topLeft, float size, bool bold, Color color)
    {
        fixed (byte* bytes = Encode(text))
        {
            Raylib.DrawTextEx(Pick(bold), (sbyte*)bytes, topLeft, size, Spacing(size), color);
        }
    }

    public void Dispose()
    {
        // Back to the window library's own white texture before the atlas goes.
        Raylib.SetShapesTexture(default, default);

        if (_ownsRegular)
        {
            Raylib.UnloadFont(Regular);
        }

        if (_ownsBold && Bold.Texture.Id != Regular.Texture.Id)
        {
            Raylib.UnloadFont(Bold);
        }
    }

    private static (Font Font, bool Owned) Load(string[] candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path))
            {
                continue;
            }

            var font = Raylib.LoadFontEx(path, RasterSize, Codepoints, Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, true);
            }
        }

        return (Raylib.GetFontDefault(), false);
    }

    private static int[] MakeCodepoints()
    {
        int[] punctuation = ['–', '—', '‘', '’', '‚', '“', '”', '„', '•', '…', '‹', '›', '€'];
        var codepoints = new List<int>(95 + 96 + punctuation.Length);
        for (var c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(punctuation);
        return [.. codepoints];
    }

    /// <summary>The text as zero-terminated UTF-8 in the reused buffer.</summary>
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        var written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }
}
