using Engine.Logging;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The two bundled faces (DejaVu Sans and DejaVu Sans Bold), rasterised once at a large size with
/// mipmaps and trilinear filtering, so text stays smooth from small labels to big titles.
/// </summary>
internal sealed class RaylibFonts : IDisposable
{
    /// <summary>Pixel size the glyph atlases are made at.</summary>
    public const int AtlasSize = 96;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    public RaylibFonts()
    {
        var codepoints = Codepoints();
        (Regular, _ownsRegular) = Load("DejaVuSans.ttf", codepoints);
        (Bold, _ownsBold) = Load("DejaVuSans-Bold.ttf", codepoints);
    }

    public Font Regular { get; }

    public Font Bold { get; }

    private static (Font Font, bool Owned) Load(string file, int[] codepoints)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; texts use Raylib's small built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Log.Warning($"Font {path} cannot be loaded; texts use Raylib's small built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    // Printable ASCII, Latin-1, and the few symbols the game's texts use (dashes, quotes, arrows, stars, hearts).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_ownsRegular) Raylib.UnloadFont(Regular);
        if (_ownsBold) Raylib.UnloadFont(Bold);
    }
}
