using Engine.Rendering;

namespace Game.Content.Look;

/// <summary>
/// The game's colours: bright faces with a darker edge of the same hue for every button and badge,
/// warm cream cards on a deep night-blue backdrop, and one dark ink for outlines and text.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x1E2250);
    public static readonly Color InkSoft = Hex(0x4A4F7A);
    public static readonly Color Night = Hex(0x1B2257);
    public static readonly Color NightDeep = Hex(0x11163D);
    public static readonly Color Sky = Hex(0x3D7BFF);
    public static readonly Color SkyDeep = Hex(0x2A55C9);

    public static readonly Color Cream = Hex(0xFFF6E3);
    public static readonly Color CreamShade = Hex(0xF1DDB6);
    public static readonly Color CardLine = Hex(0xC99A5B);

    public static readonly Color Blue = Hex(0x32A4FF);
    public static readonly Color BlueEdge = Hex(0x1A64C4);
    public static readonly Color Green = Hex(0x5BD04A);
    public static readonly Color GreenEdge = Hex(0x2A8C2A);
    public static readonly Color Orange = Hex(0xFFA21F);
    public static readonly Color OrangeEdge = Hex(0xC7610A);
    public static readonly Color Red = Hex(0xFF4F5E);
    public static readonly Color RedEdge = Hex(0xB51E3A);
    public static readonly Color Purple = Hex(0x9B5CFF);
    public static readonly Color PurpleEdge = Hex(0x5F2DC0);
    public static readonly Color Pink = Hex(0xFF6FB5);
    public static readonly Color Teal = Hex(0x25C9C0);
    public static readonly Color Grey = Hex(0xA9AEC4);
    public static readonly Color GreyEdge = Hex(0x6C718C);

    public static readonly Color Gold = Hex(0xFFC61A);
    public static readonly Color GoldLight = Hex(0xFFE36B);
    public static readonly Color GoldDeep = Hex(0xD68A00);
    public static readonly Color Gem = Hex(0x3FE0FF);
    public static readonly Color GemLight = Hex(0xB8F6FF);
    public static readonly Color GemDeep = Hex(0x1588D6);

    public static readonly Color White = Color.White;
    public static readonly Color Shine = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Shadow = new(0.04f, 0.05f, 0.18f, 0.35f);
    public static readonly Color Dim = new(0.04f, 0.05f, 0.16f, 0.6f);

    /// <summary>A colour from a 0xRRGGBB number.</summary>
    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>The colour blended towards black by an amount (0 keeps it, 1 is black).</summary>
    public static Color Darker(Color c, float amount) => new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);

    /// <summary>The colour blended towards white by an amount.</summary>
    public static Color Lighter(Color c, float amount) => new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    /// <summary>The grey of the same brightness, for locked and switched-off looks.</summary>
    public static Color Greyed(Color c)
    {
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        l = 0.35f + l * 0.5f;
        return new Color(l, l, l * 1.04f, c.A);
    }
}
