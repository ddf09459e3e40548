using Engine.Rendering;
using static Game.Content.Look.Shapes;

namespace Game.Content.Look;

/// <summary>Icons of the mode controls: the run's jump and slide arrows, in the everyday icons' style.</summary>
public static class ModeIconArt
{
    /// <summary>A thick white arrow pointing up, with a small dash under it.</summary>
    public static SpriteShape[] Jump() => Arrow(up: true);

    /// <summary>A thick white arrow pointing down onto a floor line.</summary>
    public static SpriteShape[] Slide() => Arrow(up: false);

    private static SpriteShape[] Arrow(bool up)
    {
        float s = up ? 1f : -1f;
        var head = new[] { P(0, 0.46f * s), P(0.44f, 0.02f * s), P(-0.44f, 0.02f * s) };
        return
        [
            Poly(Palette.Ink, Grow(head, 0.09f)),
            Box(0, -0.16f * s, 0.38f, 0.5f, Palette.Ink, 0.1f),
            Box(0, -0.44f * s, 0.64f, 0.16f, Palette.Ink, 0.08f),
            Box(0, -0.15f * s, 0.24f, 0.42f, Palette.White, 0.05f),
            Poly(Palette.White, head),
            Box(0, -0.44f * s, 0.5f, 0.05f, Palette.White, 0.025f),
        ];
    }
}
