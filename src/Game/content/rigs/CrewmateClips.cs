using Engine.Skeletons;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>
/// The crewmate's everyday clips: idles, walks and runs, carrying, the flashlight, the box and the
/// dances. Arms and legs hang down, so a positive turn swings them forward; a negative body turn leans forward.
/// </summary>
internal static class CrewmateClips
{
    public static void Add(SkeletonDataBuilder b)
    {
        Idle(b.Animation("idle", 1.6f));
        Walk(b.Animation("walk", 0.8f));
        Run(b.Animation("run", 0.5f));
        Panic(b.Animation("run2", 0.46f));
        Sprint(b.Animation("run3", 0.4f));
        Skip(b.Animation("run4", 0.56f));

        // One item is carried over the head ("carry") or on the shoulder ("carry2"), items of the
        // later nights are held in front ("item"); "_2" carries a second one on top.
        foreach (var (name, d, legs) in new (string, float, Func<AnimationBuilder, AnimationBuilder>)[] { ("idle", 1.6f, Idle), ("run", 0.5f, Run) })
        {
            Carry(legs, b.Animation(name + "_carry", d), 1);
            Shoulder(legs, b.Animation(name + "_carry2", d));
            Carry(legs, b.Animation(name + "_carry_2", d), 2);
            Front(legs, b.Animation(name + "_item", d), 1);
            Front(legs, b.Animation(name + "_item_2", d), 2);
        }
        Flashlight(Run(b.Animation("run_flashlight", 0.5f)), raise: false);
        Flashlight(Carry(Run, b.Animation("run_flashlight_item", 0.5f), 1, oneArm: true), raise: false);
        Flashlight(Carry(Run, b.Animation("run_flashlight_item_2", 0.5f), 2, oneArm: true), raise: false);
        Flashlight(b.Animation("flashlight", 0.2f), raise: true);
        Flashlight(b.Animation("flashlight_item", 0.2f), raise: true);

        foreach (var name in new[] { "box", "box_item", "box_item_2", "box_flashlight_item", "box_flashlight_item2", "box_carry_2", "box_carry", "box_carry2", "box_flashlight" })
            BoxIn(b.Animation(name, 0.45f));
        foreach (var name in new[] { "box_revert", "box_revert_carry", "box_revert_carry2", "box_revert_item", "box_revert_item_2", "box_revert_carry_2", "box_revert_flashlight", "box_revert_flashlight_item" })
            BoxOut(b.Animation(name, 0.45f), name.Contains("item_2") || name.Contains("carry_2") ? 2 : name.Contains("item") || name.Contains("carry") ? 1 : 0);
        IdleBox(b.Animation("idle_box", 1.2f));
        RunBox(b.Animation("run_box", 0.45f));
        Legs(b.Animation("box_run_leg", 0.45f), 0.45f, 38f);
        Legs(b.Animation("box_idle_leg", 1.2f), 1.2f, 3f);
        Legs(b.Animation("box_run_leg_item", 0.45f), 0.45f, 38f);

        for (int i = 1; i <= 6; i++)
        {
            Dance(b.Animation("dance_" + i, 1.2f), i, 1.2f);
            Dance(b.Animation("battle_dance" + i, 1f), i, 1f).Rotate("armF", Swing(1f, 15f, 0f, 100f, 2));
        }
    }

    public static AnimationBuilder Idle(AnimationBuilder a)
    {
        float d = a.Duration;
        return a.Scale("body", Breathe(d, 0.035f)).Move("hip", Sway(d, 0f, 0.012f, 1, 1, 0.25f))
            .Rotate("armF", Swing(d, 5f, 0.1f, 4f)).Rotate("armB", Swing(d, 5f, 0.6f, -4f)).Rotate("hat", Swing(d, 2f, 0.3f));
    }

    public static void Walk(AnimationBuilder a)
    {
        float d = a.Duration;
        a.Rotate("legF", Swing(d, 24f)).Rotate("legB", Swing(d, 24f, 0.5f)).Rotate("armF", Swing(d, 20f, 0.5f)).Rotate("armB", Swing(d, 20f))
            .Move("hip", Bounce(d, 0.025f)).Rotate("body", Swing(d, 2f, 0f, -3f, 2)).Footsteps(d);
    }

    public static AnimationBuilder Run(AnimationBuilder a)
    {
        float d = a.Duration;
        return Legs(a, d, 42f).Rotate("armF", Swing(d, 50f, 0.5f, 10f)).Rotate("armB", Swing(d, 50f, 0f, 10f))
            .Move("hip", Bounce(d, 0.06f)).Rotate("body", Swing(d, 3f, 0.25f, -9f, 2)).Footsteps(d);
    }

    private static void Panic(AnimationBuilder a)
    {
        float d = a.Duration;
        Legs(a, d, 40f).Rotate("armF", Swing(d, 28f, 0f, 160f, 2)).Rotate("armB", Swing(d, 28f, 0.5f, 200f, 2))
            .Move("hip", Bounce(d, 0.08f)).Rotate("body", Swing(d, 6f, 0f, -2f)).Footsteps(d);
    }

    private static void Sprint(AnimationBuilder a)
    {
        float d = a.Duration;
        Legs(a, d, 58f).Rotate("armF", Swing(d, 65f, 0.5f, 15f)).Rotate("armB", Swing(d, 65f, 0f, 15f))
            .Move("hip", Bounce(d, 0.05f)).Rotate("body", Hold(-17f)).Footsteps(d);
    }

    private static void Skip(AnimationBuilder a)
    {
        float d = a.Duration;
        Legs(a, d, 32f).Rotate("armF", Swing(d, 70f, 0.5f, 40f)).Rotate("armB", Swing(d, 70f, 0f, 40f))
            .Move("hip", Bounce(d, 0.14f)).Scale("body", Breathe(d, 0.06f, 2)).Rotate("body", Hold(-5f)).Footsteps(d);
    }

    public static AnimationBuilder Legs(AnimationBuilder a, float d, float stride) =>
        a.Rotate("legF", Swing(d, stride)).Rotate("legB", Swing(d, stride, 0.5f));

    private static AnimationBuilder Carry(Func<AnimationBuilder, AnimationBuilder> legs, AnimationBuilder a, int count, bool oneArm = false)
    {
        legs(a);
        a.Rotate("armB", Swing(a.Duration, 3f, 0f, 192f, 2)).Show("item1", (0f, "item"));
        if (!oneArm) a.Rotate("armF", Swing(a.Duration, 3f, 0.5f, 168f, 2));
        if (count > 1) a.Show("item2", (0f, "item"));
        return a;
    }

    private static void Shoulder(Func<AnimationBuilder, AnimationBuilder> legs, AnimationBuilder a)
    {
        legs(a);
        a.Move("carry", HoldAt(-0.2f, -0.28f)).Rotate("carry", Hold(12f)).Rotate("armB", Hold(195f)).Rotate("armF", Swing(a.Duration, 10f, 0.5f, 20f))
            .Show("item1", (0f, "item"));
    }

    private static void Front(Func<AnimationBuilder, AnimationBuilder> legs, AnimationBuilder a, int count)
    {
        legs(a);
        a.Move("carry", HoldAt(0.32f, -0.72f)).Rotate("armF", Swing(a.Duration, 3f, 0f, 72f, 2)).Rotate("armB", Swing(a.Duration, 3f, 0.5f, 62f, 2))
            .Show("item1", (0f, "item"));
        if (count > 1) a.Show("item2", (0f, "item"));
    }

    // The one-off clips (played over track 0) raise the torch and hold it; the running ones hold it up all along.
    private static AnimationBuilder Flashlight(AnimationBuilder a, bool raise) =>
        (raise ? a.Rotate("armF", (0f, 30f), (0.15f, 82f)) : a.Rotate("armF", Swing(a.Duration, 3f, 0f, 82f, 2)))
            .Rotate("handF", Hold(-82f)).Show("flashlight", (0f, "flashlight"));

    // The box unfolds up from the floor around the ducking crewmate; the hat goes inside once the
    // walls pass the crown, since no hat fits under the lid.
    private static void BoxIn(AnimationBuilder a) =>
        a.Show("box", (0f, "box")).Scale("box", (0f, 1.15f, 0.1f), (0.2f, 1.06f, 1.1f), (0.3f, 0.97f, 0.96f), (0.45f, 1f, 1f)).Show("hat", (0f, "hat"), (0.12f, null))
            .Move("hip", (0f, 0f, 0f), (0.15f, 0f, -0.1f), (0.45f, 0f, -0.04f)).Scale("body", (0f, 1f, 1f), (0.15f, 1.1f, 0.86f), (0.3f, 1f, 1f))
            .Show("item1", (0f, null)).Show("item2", (0f, null));

    // The box folds back down to the floor as the crewmate springs up out of it, arms raised.
    private static void BoxOut(AnimationBuilder a, int items)
    {
        a.Show("box", (0f, "box"), (0.32f, null)).Scale("box", (0f, 1.08f, 0.92f), (0.1f, 1f, 1.06f), (0.32f, 1.15f, 0.1f)).Show("hat", (0f, null), (0.16f, "hat"))
            .Move("hip", (0f, 0f, -0.04f), (0.2f, 0f, 0.1f), (0.45f, 0f, 0f))
            .Rotate("armF", (0f, 10f), (0.2f, 150f), (0.45f, 0f)).Rotate("armB", (0f, -10f), (0.2f, 200f), (0.45f, 0f));
        if (items > 0) a.Show("item1", (0f, null), (0.25f, "item"));
        if (items > 1) a.Show("item2", (0f, null), (0.25f, "item"));
    }

    private static void IdleBox(AnimationBuilder a)
    {
        float d = a.Duration;
        a.Show("box", (0f, "box")).Show("hat", (0f, null)).Scale("box", Breathe(d, 0.025f)).Rotate("box", Swing(d, 1.5f)).Move("hip", HoldAt(0f, -0.04f));
    }

    private static void RunBox(AnimationBuilder a)
    {
        float d = a.Duration;
        Legs(a, d, 38f).Show("box", (0f, "box")).Show("hat", (0f, null)).Rotate("box", Swing(d, 6f)).Move("box", Bounce(d, 0.05f)).Move("hip", HoldAt(0f, -0.03f)).Footsteps(d);
    }

    /// <summary>The six dances; the battle dances reuse them at another tempo with the sword held up.</summary>
    private static AnimationBuilder Dance(AnimationBuilder a, int kind, float d)
    {
        switch (kind)
        {
            case 1: // disco: sway and point up and down
                a.Move("hip", Sway(d, 0.07f, 0.03f, 1, 2)).Rotate("body", Swing(d, 9f)).Rotate("armF", (0f, 150f), (d * 0.25f, 20f), (d * 0.5f, 150f), (d * 0.75f, 20f), (d, 150f))
                    .Rotate("armB", (0f, 20f), (d * 0.25f, 200f), (d * 0.5f, 20f), (d * 0.75f, 200f), (d, 20f)).Rotate("legF", Swing(d, 12f, 0.25f)).Rotate("legB", Swing(d, 12f, 0.75f));
                break;
            case 2: // hop with arms waving overhead
                a.Move("hip", Bounce(d, 0.16f)).Scale("body", (0f, 1.12f, 0.88f), (d * 0.12f, 0.94f, 1.08f), (d * 0.5f, 1.12f, 0.88f), (d * 0.62f, 0.94f, 1.08f), (d, 1.12f, 0.88f))
                    .Rotate("armF", Swing(d, 28f, 0f, 160f, 2)).Rotate("armB", Swing(d, 28f, 0.5f, 200f, 2)).Rotate("legF", Swing(d, 20f, 0f, 10f, 2)).Rotate("legB", Swing(d, 20f, 0.5f, -10f, 2));
                break;
            case 3: // twirl: arms out, turns round through facing the viewer to face the other way, and back
                Twirl(a, d).Move("hip", Bounce(d, 0.05f)).Rotate("armF", Swing(d, 15f, 0f, 95f, 2)).Rotate("armB", Swing(d, 15f, 0.5f, 265f, 2));
                break;
            case 4: // floss: arms swing across while the hips go the other way
                a.Rotate("armF", Swing(d, 55f, 0f, 0f, 2)).Rotate("armB", Swing(d, 55f, 0f, 0f, 2)).Move("hip", Sway(d, -0.07f, 0.015f, 2, 4))
                    .Rotate("body", Swing(d, -6f, 0f, 0f, 2)).Rotate("legF", Swing(d, 8f, 0.5f, 0f, 2)).Rotate("legB", Swing(d, 8f, 0.5f, 0f, 2));
                break;
            case 5: // pump: squats with alternate fists up
                a.Move("hip", Sway(d, 0f, 0.05f, 1, 2, 0.25f, -0.05f)).Scale("body", Breathe(d, 0.07f, 2))
                    .Rotate("armF", (0f, 30f), (d * 0.25f, 175f), (d * 0.5f, 30f), (d * 0.75f, 60f), (d, 30f)).Rotate("armB", (0f, 60f), (d * 0.25f, 30f), (d * 0.5f, 60f), (d * 0.75f, 185f), (d, 60f))
                    .Rotate("legF", Swing(d, 10f, 0f, 10f, 2)).Rotate("legB", Swing(d, 10f, 0f, -10f, 2));
                break;
            default: // kick line: lean and kick each leg in turn
                a.Rotate("legF", (0f, 0f), (d * 0.2f, 75f), (d * 0.4f, 0f), (d, 0f)).Rotate("legB", (0f, 0f), (d * 0.5f, 0f), (d * 0.7f, 70f), (d * 0.9f, 0f), (d, 0f))
                    .Rotate("body", (0f, 6f), (d * 0.2f, 12f), (d * 0.5f, -6f), (d * 0.7f, -12f), (d, 6f)).Rotate("armF", Swing(d, 20f, 0f, 120f)).Rotate("armB", Swing(d, 20f, 0.5f, 240f))
                    .Move("hip", Bounce(d, 0.05f));
                break;
        }
        return a;
    }

    // A turn in the flat: the visor slides to the middle and the backpack behind the body, so at a
    // quarter and three quarters the crewmate faces the viewer; there the mirror flips unseen, and the
    // body never narrows below most of its width.
    private static AnimationBuilder Twirl(AnimationBuilder a, float d)
    {
        const float Narrow = 0.86f, Flip = 0.001f;
        float q = d * 0.25f;
        return a.Scale("hip", (0f, 1f, 1f), (q, Narrow, 1.04f), (q + Flip, -Narrow, 1.04f), (2f * q, -1f, 1f),
                (3f * q, -Narrow, 1.04f), (3f * q + Flip, Narrow, 1.04f), (d, 1f, 1f))
            .Move("visor", (0f, 0f, 0f), (q, -0.14f, 0f), (2f * q, 0f, 0f), (3f * q, -0.14f, 0f), (d, 0f, 0f))
            .Move("pack", (0f, 0f, 0f), (q, 0.3f, 0f), (2f * q, 0f, 0f), (3f * q, 0.3f, 0f), (d, 0f, 0f));
    }
}
