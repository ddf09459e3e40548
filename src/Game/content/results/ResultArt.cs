using Engine.Rendering;
using Game.Content.Look;
using static Game.Content.Look.Shapes;

namespace Game.Content.Results;

/// <summary>The result popups' own pictures, drawn in the icons' style: the slider arrow, a locked skin's silhouette, a clock and a diamond pile.</summary>
public static class ResultArt
{
    /// <summary>A fat arrow pointing down at the slider.</summary>
    public static Sprite SliderArrow() => Sprite.FromShapes("Result/SliderArrow",
    [
        Poly(Palette.Ink, Grow([P(0, -0.46f), P(0.4f, 0.1f), P(-0.4f, 0.1f)], 0.08f)),
        Box(0, 0.26f, 0.34f, 0.36f, Palette.Ink, 0.08f),
        Poly(Palette.White, P(0, -0.4f), P(0.32f, 0.06f), P(-0.32f, 0.06f)),
        Box(0, 0.24f, 0.22f, 0.3f, Palette.White, 0.05f),
    ]);

    /// <summary>A crewmate in dark ink with a padlock on its chest: the skin still to win.</summary>
    public static Sprite LockedSkin() => Sprite.FromShapes("Result/LockedSkin",
    [
        .. CharacterArt.Crewmate(0).Select(p => p with { Color = Palette.Darker(Palette.Greyed(p.Color), 0.55f) }),
        Box(0, -0.08f, 0.3f, 0.24f, Palette.Gold, 0.05f),
        Ring(0, 0.06f, 0.2f, 0.05f, Palette.Gold),
        Circle(0, -0.08f, 0.07f, Palette.Ink),
    ]);

    /// <summary>A round alarm clock.</summary>
    public static Sprite Clock() => Sprite.FromShapes("Result/Clock",
    [
        Circle(-0.3f, 0.36f, 0.3f, Palette.Ink), Circle(0.3f, 0.36f, 0.3f, Palette.Ink),
        Circle(-0.3f, 0.36f, 0.2f, Palette.Red), Circle(0.3f, 0.36f, 0.2f, Palette.Red),
        Circle(0, -0.02f, 0.92f, Palette.Ink),
        Circle(0, -0.02f, 0.8f, Palette.Red),
        Circle(0, -0.02f, 0.64f, Palette.Cream),
        Box(0, 0.1f, 0.07f, 0.26f, Palette.Ink, 0.03f),
        Box(0.09f, -0.04f, 0.22f, 0.07f, Palette.Ink, 0.03f, -20f),
        Circle(0, -0.02f, 0.09f, Palette.Ink),
        Ellipse(-0.2f, 0.2f, 0.14f, 0.07f, Palette.Shine, 35f),
    ]);

    /// <summary>A heap of diamonds.</summary>
    public static Sprite DiamondPile()
    {
        var gem = IconArt.Diamond();
        var shapes = new List<SpriteShape>();
        (float X, float Y, float S)[] at = [(-0.3f, -0.22f, 0.5f), (0.3f, -0.22f, 0.5f), (0f, -0.26f, 0.55f), (-0.15f, 0.05f, 0.5f), (0.16f, 0.06f, 0.5f), (0f, 0.3f, 0.5f)];
        foreach (var (x, y, s) in at) shapes.AddRange(gem.Select(p => Fit(p, s, P(x, y))));
        return Sprite.FromShapes("Result/DiamondPile", shapes);
    }

    /// <summary>A red heart: the revive's title mark.</summary>
    public static Sprite Heart() => Sprite.FromShapes("Result/Heart",
    [
        Circle(-0.22f, 0.12f, 0.58f, Palette.Ink), Circle(0.22f, 0.12f, 0.58f, Palette.Ink),
        Poly(Palette.Ink, P(-0.5f, 0.04f), P(0.5f, 0.04f), P(0, -0.5f)),
        Circle(-0.22f, 0.12f, 0.46f, Palette.Red), Circle(0.22f, 0.12f, 0.46f, Palette.Red),
        Poly(Palette.Red, P(-0.44f, 0.06f), P(0.44f, 0.06f), P(0, -0.41f)),
        Ellipse(-0.26f, 0.22f, 0.14f, 0.08f, Palette.Shine, 35f),
    ]);
}
