using Engine.Rendering;

namespace Game.Content.Look;

/// <summary>The colours of a button: its face and the darker lip and text edge below it.</summary>
public sealed record ButtonStyle(Color Face, Color Edge)
{
    public static readonly ButtonStyle Green = new(Palette.Green, Palette.GreenEdge);
    public static readonly ButtonStyle Blue = new(Palette.Blue, Palette.BlueEdge);
    public static readonly ButtonStyle Orange = new(Palette.Orange, Palette.OrangeEdge);
    public static readonly ButtonStyle Red = new(Palette.Red, Palette.RedEdge);
    public static readonly ButtonStyle Purple = new(Palette.Purple, Palette.PurpleEdge);
    public static readonly ButtonStyle Gold = new(Palette.Gold, Palette.GoldDeep);
    public static readonly ButtonStyle Grey = new(Palette.Grey, Palette.GreyEdge);
}
