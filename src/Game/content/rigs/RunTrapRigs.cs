/*
 * Builds the skeletons and clips of two floor traps, one method per trap. BuildKnife makes a
 * looping "idle" in which a glint passes over three blades. BuildFlame makes a low "idle" and an
 * "attack" burst, using FlameShape for its three nested flames and Flicker for the idle motion.
 * The flame's clips share a low height so that one can follow the other smoothly, and the public
 * timing constants place both the burst's keys and its events. RigLibrary registers the two
 * methods under the names declared here.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>
/// The run level's two animated traps, each one unit wide and standing on its origin: the knife
/// trap ("Run/Knife": three blades out of a striped floor plate that tremble and glint, "idle")
/// and the sewer flame ("Run/Flame": a grate whose low flicker, "idle", bursts into a tall flame,
/// "attack", with the events "attack" when it is up and "attack_end" as it drops).
/// </summary>
internal static class RunTrapRigs
{
    /// <summary>
    /// Serves both as the key in RigLibrary and as the name given to the skeleton, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Knife = "Run/Knife";
    public const string Flame = "Run/Flame";

    /// <summary>When the flame's burst is up, and when it drops again, in seconds of "attack".</summary>
    public const float FlameUpAt = 0.18f, FlameDownAt = 0.95f, FlameBurst = 1.2f;

    /// <summary>The flame's drawn height at full burst.</summary>
    public const float FlameHeight = 1.1f;

    private static readonly Color Steel = Hex("#D9E2EE");
    private static readonly Color SteelDark = Hex("#8E9AAD");

    public static SkeletonData BuildKnife()
    {
        // The blades stand 0.27 apart. The glint's bone starts at the middle blade, so its moves
        // of -0.27, 0 and 0.27 land on the three blades.
        var b = new SkeletonDataBuilder(Knife).Bone("root").Bone("plate", "root", 0f, 0.06f)
            .Bone("blade0", "plate", -0.27f, 0.04f).Bone("blade1", "plate", 0f, 0.04f).Bone("blade2", "plate", 0.27f, 0.04f).Bone("glint", "plate", 0f, 0.04f);
        // The blades are listed before the plate, which covers their feet, and the glint comes
        // last, on top.
        b.Slot("shadow", "root", "shadow").Slot("blade0", "blade0", "blade").Slot("blade1", "blade1", "blade").Slot("blade2", "blade2", "blade")
            .Slot("plate", "plate", "plate").Slot("glint", "glint", "glint");
        b.Attach("default", "shadow", A("shadow", Flat(Ellipse(0f, 0.01f, 1.05f, 0.14f, Palette.Shadow))));
        // One drawing for all three blades: an outlined body 0.5 tall, a light strip on the left
        // and a dark one on the right.
        var blade = A("blade", Poly(Steel, Line, (-0.1f, 0f), (0.1f, 0f), (0.07f, 0.3f), (0f, 0.5f), (-0.07f, 0.3f)),
            Flat(Poly(Hex("#FFFFFF"), 0f, (-0.05f, 0.02f), (-0.01f, 0.02f), (-0.01f, 0.4f), (-0.04f, 0.28f))),
            Flat(Poly(SteelDark, 0f, (0.03f, 0.02f), (0.08f, 0.02f), (0.05f, 0.29f), (0.01f, 0.42f))));
        foreach (var slot in new[] { "blade0", "blade1", "blade2" }) b.Attach("default", slot, blade);
        // The 0.98 width keeps the plate within one unit. The three stripes are one slanted shape
        // repeated 0.28 further right.
        b.Attach("default", "plate", A("plate", Rect(0f, 0f, 0.98f, 0.16f, Hex("#3B4150"), 0.05f),
            Flat(Poly(Hex("#FFC83A"), 0f, (-0.42f, -0.05f), (-0.32f, -0.05f), (-0.24f, 0.05f), (-0.34f, 0.05f))),
            Flat(Poly(Hex("#FFC83A"), 0f, (-0.14f, -0.05f), (-0.04f, -0.05f), (0.04f, 0.05f), (-0.06f, 0.05f))),
            Flat(Poly(Hex("#FFC83A"), 0f, (0.14f, -0.05f), (0.24f, -0.05f), (0.32f, 0.05f), (0.22f, 0.05f))),
            Flat(Ellipse(-0.45f, 0f, 0.04f, 0.04f, SteelDark)), Flat(Ellipse(0.45f, 0f, 0.04f, 0.04f, SteelDark))));
        b.Attach("default", "glint", A("glint", Flat(Ellipse(0f, 0.36f, 0.1f, 0.1f, new Color(1f, 1f, 1f, 0.9f))),
            Stroke(new Color(1f, 1f, 1f, 0.8f), 0.02f, (0f, 0.26f), (0f, 0.46f)), Stroke(new Color(1f, 1f, 1f, 0.8f), 0.02f, (-0.1f, 0.36f), (0.1f, 0.36f))));

        const float d = 1.2f;
        // The glint waits on the left blade until 0.4 s, crosses the middle at 0.6 s and reaches
        // the right at 0.8 s. Its scale is zero at both ends of the clip, which hides the jump
        // back to the left when it loops. The blades get different third arguments to Swing so
        // they don't tremble as one.
        b.Animation("idle", d).Rotate("blade0", Swing(d, 3f, 0f, 0f, 2)).Rotate("blade1", Swing(d, 3f, 0.3f, 0f, 2)).Rotate("blade2", Swing(d, 3f, 0.6f, 0f, 2))
            .Move("glint", (0f, -0.27f, 0f), (0.4f, -0.27f, 0f), (0.6f, 0f, 0f), (0.8f, 0.27f, 0f), (d, 0.27f, 0f))
            .Scale("glint", (0f, 0f, 0f), (0.1f, 1f, 1f), (0.9f, 1f, 1f), (d, 0f, 0f));
        return b.Build();
    }

    public static SkeletonData BuildFlame()
    {
        // The inner flame, core and embers hang from "fire", so scaling that one bone resizes the
        // whole flame. It sits at the flame's foot, so the flame grows upward from the grate.
        var b = new SkeletonDataBuilder(Flame).Bone("root").Bone("grate", "root", 0f, 0.05f).Bone("fire", "grate", 0f, 0.04f)
            .Bone("inner", "fire").Bone("core", "fire").Bone("ember0", "fire", -0.2f, 0.3f).Bone("ember1", "fire", 0.18f, 0.45f);
        // The grate is last, in front of the flame's foot.
        b.Slot("glow", "fire", "glow").Slot("fire", "fire", "fire").Slot("inner", "inner", "inner").Slot("core", "core", "core")
            .Slot("ember0", "ember0", "ember").Slot("ember1", "ember1", "ember").Slot("grate", "grate", "grate");
        // Glow, flame, inner flame and core are sized from this height (the core is 0.45 of it,
        // 0.495), so they keep their proportions if it changes. The ember bones have fixed
        // positions and do not follow.
        float h = FlameHeight;
        b.Attach("default", "glow", A("glow", Flat(Ellipse(0f, h * 0.45f, 1.3f, h * 1.1f, new Color(1f, 0.55f, 0.15f, 0.22f)))));
        b.Attach("default", "fire", A("fire", FlameShape(0.82f, h, Hex("#FF5A1F"))));
        b.Attach("default", "inner", A("inner", Flat(FlameShape(0.55f, h * 0.75f, Hex("#FFB020")))));
        b.Attach("default", "core", A("core", Flat(FlameShape(0.3f, h * 0.45f, Hex("#FFF3B0")))));
        var ember = A("ember", Flat(Ellipse(0f, 0f, 0.07f, 0.07f, Hex("#FFD45A"))));
        b.Attach("default", "ember0", ember);
        b.Attach("default", "ember1", ember);
        b.Attach("default", "grate", A("grate", Ellipse(0f, 0f, 0.98f, 0.2f, Hex("#2A2E38")),
            Flat(Ellipse(0f, 0.01f, 0.78f, 0.12f, Hex("#120E14"))),
            Stroke(Hex("#5A6274"), 0.05f, (-0.24f, -0.05f), (-0.24f, 0.06f)), Stroke(Hex("#5A6274"), 0.05f, (0f, -0.06f), (0f, 0.06f)),
            Stroke(Hex("#5A6274"), 0.05f, (0.24f, -0.05f), (0.24f, 0.06f))));

        const float d = 0.6f;
        // Height share of the resting flame: 0.22 of 1.1 is about 0.24 units. Both clips start and
        // end at this scale, so switching between them at their ends shows no step.
        const float low = 0.22f;
        // A null attachment empties the ember slots, so sparks are absent from the low flame.
        Flicker(b.Animation("idle", d), d, low).Show("ember0", (0f, null)).Show("ember1", (0f, null));
        // The flame shoots from 0.22 to 1.05 by 0.18 s, wavers near full height, and falls back
        // between 0.95 s and 1.2 s. The events reuse the constants of the matching keys, so
        // picture and signal stay together. The literal times in between must stay in rising order
        // with those constants.
        b.Animation("attack", FlameBurst)
            .Scale("fire", (0f, 1f, low), (FlameUpAt, 1.05f, 1.05f), (0.35f, 0.95f, 0.96f), (0.5f, 1.04f, 1.04f), (0.65f, 0.96f, 0.97f), (0.8f, 1.03f, 1.02f),
                (FlameDownAt, 1f, 0.95f), (FlameBurst, 1f, low))
            .Scale("inner", (0f, 1f, 1f), (0.3f, 0.92f, 1.08f), (0.5f, 1.05f, 0.94f), (0.7f, 0.94f, 1.06f), (0.9f, 1.04f, 0.96f), (FlameBurst, 1f, 1f))
            .Move("ember0", (0f, 0f, 0f), (0.6f, -0.08f, 0.6f), (FlameBurst, -0.12f, 0.9f)).Move("ember1", (0.2f, 0f, 0f), (0.8f, 0.1f, 0.5f), (FlameBurst, 0.14f, 0.7f))
            .Event(FlameUpAt, "attack").Event(FlameDownAt, "attack_end");
        return b.Build();
    }

    // The low flicker: the flame held small, swaying and breathing.
    private static AnimationBuilder Flicker(AnimationBuilder a, float d, float low) =>
        a.Scale("fire", (0f, 1f, low), (d * 0.25f, 0.9f, low * 1.25f), (d * 0.5f, 1.05f, low * 0.9f), (d * 0.75f, 0.95f, low * 1.15f), (d, 1f, low))
            .Rotate("fire", Swing(d, 3f, 0f, 0f, 2)).Scale("inner", Breathe(d, 0.12f, 2));

    // A flame's outline: a round base that narrows to a flickering tip.
    private static AttachmentShape FlameShape(float w, float h, Color c)
    {
        float r = w * 0.5f;
        // The points run once round the outline: from the left side under the base, up the right
        // to the tip at (0, h), and down the left. Neighbours form edges, so keep the order. The
        // notches sit at different heights on each side (0.55 and 0.5 of h), which makes the flame
        // uneven. For a width of 0.82 the widest points are at -0.41 and 0.41.
        return Poly(c, Line, (-r, h * 0.12f), (-r * 0.9f, h * 0.02f), (-r * 0.5f, -0.02f), (r * 0.5f, -0.02f), (r * 0.9f, h * 0.02f), (r, h * 0.12f),
            (r * 0.85f, h * 0.4f), (r * 0.45f, h * 0.55f), (r * 0.5f, h * 0.72f), (r * 0.15f, h * 0.85f), (0f, h), (-r * 0.2f, h * 0.78f),
            (-r * 0.55f, h * 0.66f), (-r * 0.45f, h * 0.5f), (-r * 0.85f, h * 0.38f));
    }
}
