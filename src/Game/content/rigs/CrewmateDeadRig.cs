/*
 * Builds a small skeleton of two body halves, a splat and a shadow. The shadow and splat are
 * attached once in the default skin, while Dress draws the halves anew in each skin's colour under
 * the same attachment names. That lets the single clip, die_red, serve all the skins.
 */
using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Data;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>The knocked-out crewmate shown after a knife or flame: its top half topples off the legs beside a splat ("die_red").</summary>
internal static class CrewmateDeadRig
{
    public const string Name = "CrewmateDead";

    public static SkeletonData Build()
    {
        // Top and bottom are both children of the root, so the top can topple without dragging the
        // legs along.
        var b = new SkeletonDataBuilder(Name)
            .Bone("root").Bone("splat", "root").Bone("bottom", "root", 0f, 0.2f).Bone("top", "root", 0f, 0.42f);
        b.Slot("shadow", "root", "shadow").Slot("splat", "splat", "splat").Slot("bottom", "bottom", "bottom").Slot("top", "top", "top");
        b.Attach("default", "shadow", A("shadow", Flat(Ellipse(0f, 0f, 0.8f, 0.16f, Palette.Shadow))));
        b.Attach("default", "splat", A("splat", Flat(Ellipse(-0.1f, 0.02f, 1.2f, 0.24f, new Color(0.85f, 0.12f, 0.15f, 0.9f))),
            Flat(Ellipse(0.45f, 0.05f, 0.22f, 0.1f, new Color(0.85f, 0.12f, 0.15f, 0.9f)))));
        Dress(b, "default", Hex("#D9DEE6"));
        // The letter keeps the two groups apart: id 3 would be "skin/B3" for a player and
        // "skin/A3" for a bot.
        foreach (int id in ContentIds.PlayerSkinIds) Dress(b, "skin/B" + id, Palette.PlayerColor(id));
        foreach (int id in ContentIds.NightBotSkinIds) Dress(b, "skin/A" + id, Palette.BotColor(id));

        // The top rocks 8 degrees one way, then falls to 82 the other way by 0.6 and bounces once
        // by 0.03. The legs squash briefly around the moment it lands, and the splat spreads until
        // the clip ends.
        b.Animation("die_red", 1.2f).Rotate("top", (0f, 0f), (0.15f, -8f), (0.6f, 82f)).Move("top", (0f, 0f, 0f), (0.15f, 0.02f, 0.08f), (0.6f, -0.42f, -0.2f), (0.7f, -0.42f, -0.17f), (0.8f, -0.42f, -0.2f))
            .Scale("splat", (0f, 0f, 0f), (0.4f, 0.2f, 0.2f), (1.2f, 1f, 1f)).Scale("bottom", (0.55f, 1f, 1f), (0.65f, 1.06f, 0.94f), (0.8f, 1f, 1f));
        return b.Build();
    }

    /// <summary>
    /// Draws both halves for one skin. The names "bottom" and "top" must match those set on the
    /// slots.
    /// </summary>
    private static void Dress(SkeletonDataBuilder b, string skin, Color c)
    {
        // The darker shade sets the back leg and the pack off from the body.
        var dark = Shade(c, 0.78f);
        var bone = Hex("#F4EEDC");
        // The pale stub rises above the waist, whose top edge is at 0.21, and shows once the top
        // has fallen away.
        b.Attach(skin, "bottom", A("bottom", Capsule(0.11f, -0.1f, 0.19f, 0.3f, c), Capsule(-0.1f, -0.1f, 0.19f, 0.3f, dark),
            Rect(0f, 0.06f, 0.66f, 0.3f, c, 0.14f), Flat(Rect(0f, 0.19f, 0.56f, 0.06f, Shade(c, 0.6f), 0.03f)),
            Rect(0f, 0.3f, 0.1f, 0.2f, bone, 0.05f, Line * 0.8f), Ellipse(0f, 0.42f, 0.17f, 0.12f, bone, Line * 0.8f)));
        // The zigzag polygon makes the torn lower edge, and the two pairs of crossed strokes draw
        // X eyes on the grey visor.
        b.Attach(skin, "top", A("top", Rect(-0.3f, 0.12f, 0.22f, 0.4f, dark, 0.09f), Capsule(0f, 0.2f, 0.66f, 0.6f, c),
            Poly(Shade(c, 0.6f), 0f, (-0.33f, -0.02f), (-0.2f, 0.04f), (-0.08f, -0.02f), (0.05f, 0.04f), (0.18f, -0.02f), (0.33f, 0.04f), (0.33f, -0.04f), (-0.33f, -0.04f)),
            Ellipse(0.14f, 0.3f, 0.44f, 0.27f, new Color(0.55f, 0.6f, 0.65f)), Stroke(Ink, 0.035f, (0.05f, 0.26f), (0.13f, 0.34f)), Stroke(Ink, 0.035f, (0.05f, 0.34f), (0.13f, 0.26f)),
            Stroke(Ink, 0.035f, (0.17f, 0.26f), (0.25f, 0.34f)), Stroke(Ink, 0.035f, (0.17f, 0.34f), (0.25f, 0.26f))));
    }
}
