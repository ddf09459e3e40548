/*
 * Adds the crewmate's one-off clips to a builder that the caller has already given the crewmate's
 * bones and slots, which the tracks address by name. Key times are in seconds from the start of
 * the clip, and angles are in degrees. Slide, FallBack and Swing3 hold the poses that several
 * clips share and return the animation builder, so a caller can chain tracks they leave alone.
 * Some clips also fire a "hit" event at the moment of impact.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>The crewmate's one-off clips: jumps, vaults, slides, hits, deaths, the stun and the battle moves.</summary>
internal static class CrewmateActionClips
{
    /// <summary>
    /// Greyed visor of a stunned or dead crewmate, in place of Palette.Visor.
    /// </summary>
    private static readonly Color DimVisor = new(0.55f, 0.6f, 0.65f);

    public static void Add(SkeletonDataBuilder b)
    {
        // Ends with the hip at 0.06, legs at 35 and -25 and arms at 160 and 200. Those are the
        // first keys of jump_down, so change both clips together or the pose jumps between them.
        b.Animation("jump_up", 0.35f).Move("hip", (0f, 0f, -0.08f), (0.12f, 0f, 0.12f), (0.35f, 0f, 0.06f))
            .Scale("body", (0f, 1.12f, 0.88f), (0.12f, 0.9f, 1.12f), (0.35f, 1f, 1f))
            .Rotate("legF", (0f, 0f), (0.2f, 35f)).Rotate("legB", (0f, 0f), (0.2f, -25f)).Rotate("armF", (0f, 20f), (0.15f, 160f)).Rotate("armB", (0f, -20f), (0.15f, 200f));
        // The landing squash and the lowest hip share the key at 0.14, so the body flattens just
        // as it sinks.
        b.Animation("jump_down", 0.3f).Move("hip", (0f, 0f, 0.06f), (0.14f, 0f, -0.08f), (0.3f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.14f, 1.16f, 0.84f), (0.3f, 1f, 1f)).Rotate("legF", (0f, 35f), (0.14f, 0f)).Rotate("legB", (0f, -25f), (0.14f, 0f))
            .Rotate("armF", (0f, 160f), (0.14f, 40f), (0.3f, 0f)).Rotate("armB", (0f, 200f), (0.14f, -40f), (0.3f, 0f));
        // Tucked jump: its last pose (hip 0.16, body -28, legs 70 and 55, arms 95 and 80) is again
        // the first pose of jump_down1.
        b.Animation("jump_up1", 0.4f).Move("hip", (0f, 0f, -0.05f), (0.2f, 0f, 0.16f)).Rotate("body", (0f, 0f), (0.2f, -28f))
            .Rotate("legF", (0f, 0f), (0.2f, 70f)).Rotate("legB", (0f, 0f), (0.2f, 55f)).Rotate("armF", (0f, 0f), (0.2f, 95f)).Rotate("armB", (0f, 0f), (0.2f, 80f));
        b.Animation("jump_down1", 0.35f).Move("hip", (0f, 0f, 0.16f), (0.18f, 0f, -0.07f), (0.35f, 0f, 0f)).Rotate("body", (0f, -28f), (0.18f, 6f), (0.35f, 0f))
            .Rotate("legF", (0f, 70f), (0.18f, 0f)).Rotate("legB", (0f, 55f), (0.18f, 0f)).Rotate("armF", (0f, 95f), (0.35f, 0f)).Rotate("armB", (0f, 80f), (0.35f, 0f))
            .Scale("body", (0.18f, 1.14f, 0.86f), (0.35f, 1f, 1f));

        // The three slide clips chain: the weight goes from 0 to 1, stays at 1 for the loop and
        // returns to 0, so each starts in the pose where the one before it ended.
        Slide(b.Animation("slide_in", 0.2f), 0f, 1f);
        // Slide does not key the fx bone, so the extra shake does not clash with its tracks.
        Slide(b.Animation("slide_loop", 0.3f), 1f, 1f).Move("fx", Sway(0.3f, 0f, 0.01f, 1, 2));
        Slide(b.Animation("slide_out", 0.2f), 1f, 0f);

        b.Animation("caught", 0.9f).Show("fx", (0f, "stars")).Rotate("body", Swing(0.9f, 10f, 0f, 0f, 2)).Rotate("fx", Swing(0.9f, 8f))
            .Move("hip", HoldAt(0f, -0.04f)).Rotate("armF", Hold(-25f)).Rotate("armB", Hold(25f)).Color("visor", (0f, DimVisor));
        // The event at 0.05 comes just before the recoil peaks at 0.08.
        b.Animation("hit", 0.3f).Rotate("body", (0f, 0f), (0.08f, 18f), (0.3f, 0f)).Move("hip", (0f, 0f, 0f), (0.08f, -0.06f, 0f), (0.3f, 0f, 0f))
            .Rotate("armF", (0.08f, 60f), (0.3f, 0f)).Rotate("armB", (0.08f, 240f), (0.3f, 0f)).Event(0.05f, "hit");
        // The arm first draws back to -40, then strikes forward to 95 while the body leans into
        // the blow.
        b.Animation("attack", 0.4f).Rotate("armF", (0f, 0f), (0.1f, -40f), (0.2f, 95f), (0.4f, 0f)).Rotate("body", (0.1f, 5f), (0.2f, -12f), (0.4f, 0f));
        b.Animation("MC_Receive_Dmg2_1", 0.6f).Rotate("armF", Swing(0.6f, 40f, 0f, 160f, 2)).Rotate("armB", Swing(0.6f, 40f, 0.5f, 200f, 2))
            .Rotate("legF", Swing(0.6f, 30f, 0f, 20f, 2)).Rotate("legB", Swing(0.6f, 30f, 0.5f, -20f, 2)).Rotate("body", Swing(0.6f, 12f)).Color("visor", (0f, DimVisor));

        // The sign picks the side: -90 topples the body forward, 90 topples it backward.
        FallBack(b.Animation("die", 0.8f), -90f);
        // FallBack leaves the hip alone, so the hop is added here. It reaches the floor at 0.45,
        // together with the full tilt and the "hit" event.
        FallBack(b.Animation("die_blue", 1f), 90f).Move("hip", (0f, 0f, 0f), (0.2f, 0f, 0.2f), (0.45f, -0.2f, -0.22f), (1f, -0.2f, -0.22f));
        // Squashed into a puddle of slime: flattened to half height with a wobble, arms splayed, feet on the floor.
        b.Animation("die_green", 1f).Scale("hip", (0f, 1f, 1f), (0.15f, 0.9f, 1.15f), (0.4f, 1.4f, 0.45f), (0.55f, 1.25f, 0.58f), (0.7f, 1.32f, 0.5f), (1f, 1.3f, 0.52f))
            .Move("hip", (0f, 0f, 0f), (0.15f, 0f, 0.04f), (0.4f, 0f, -0.21f), (0.55f, 0f, -0.16f), (0.7f, 0f, -0.19f), (1f, 0f, -0.18f))
            .Show("fx", (0f, null), (0.35f, "splat")).Scale("fx", (0.35f, 0.3f, 0.3f), (0.6f, 1f, 1f))
            .Rotate("armF", (0f, 0f), (0.15f, 160f), (0.4f, 95f)).Rotate("armB", (0f, 0f), (0.15f, 200f), (0.4f, 265f))
            .Color("visor", (0.3f, Palette.Visor), (0.4f, DimVisor)).Event(0.35f, "hit");
        // Two full turns while shrinking to a twentieth. The linear curve keeps the spin at an
        // even speed.
        b.Animation("die_purple", 0.8f).Rotate("hip", CurveType.Linear, (0f, 0f), (0.8f, -720f)).Scale("hip", (0f, 1f, 1f), (0.8f, 0.05f, 0.05f))
            .Move("hip", (0f, 0f, 0f), (0.8f, 0f, 0.25f)).Rotate("armF", Hold(150f)).Rotate("armB", Hold(210f)).Event(0.4f, "hit");
        // The shrink starts at 0.35, while the hip is still turning, and reaches zero at 0.8,
        // before the clip ends.
        b.Animation("battle_die_blue", 1f).Move("hip", (0f, 0f, 0f), (0.25f, 0f, 0.35f), (0.6f, 0f, 0.1f)).Rotate("hip", (0f, 0f), (0.6f, 200f))
            .Scale("hip", (0.35f, 1f, 1f), (0.8f, 0f, 0f)).Rotate("armF", Hold(160f)).Rotate("armB", Hold(200f)).Event(0.6f, "hit");

        // The hand stays ahead of the body, between hanging and level with the shoulder, so the blade
        // sweeps in front from forward-low to upright and never back across the crewmate.
        Swing3(b.Animation("battle_attack1", 0.35f), 105f, 0f);
        // Opposite in direction to the first attack: the hand rises from hanging to about shoulder
        // height.
        Swing3(b.Animation("battle_attack2", 0.35f), 0f, 100f);
        // A shorter arc from 30 degrees, with a small forward lunge of the hip in the middle of
        // the swing.
        Swing3(b.Animation("battle_attack3", 0.35f), 30f, 100f).Move("hip", (0f, 0f, 0f), (0.12f, 0.1f, 0f), (0.35f, 0f, 0f));
        b.Animation("battle_idle", 0.8f).Move("hip", Bounce(0.8f, 0.035f, 2, -0.03f)).Rotate("armF", Swing(0.8f, 6f, 0f, 40f, 2)).Rotate("armB", Swing(0.8f, 6f, 0.5f, 20f, 2))
            .Rotate("legF", Hold(14f)).Rotate("legB", Hold(-14f)).Rotate("body", Hold(-4f)).Scale("body", Breathe(0.8f, 0.04f, 2));
        // The shorter the cycle, the longer the stride and the deeper the forward lean: 0.4
        // seconds goes with 58 and -17, 0.6 seconds with 28 and -2.
        foreach (var (name, d, stride, lean) in new[] { ("battle_run", 0.5f, 42f, -9f), ("battle_run2", 0.45f, 48f, -12f), ("battle_run3", 0.4f, 58f, -17f), ("battle_run4", 0.56f, 32f, -5f), ("battle_run5", 0.6f, 28f, -2f) })
        {
            var a = b.Animation(name, d);
            // The front arm swings only 12 degrees around a raised 55, while the back arm swings
            // 45. Only battle_run4 gets the high bounce.
            CrewmateClips.Legs(a, d, stride).Move("hip", Bounce(d, name == "battle_run4" ? 0.13f : 0.06f)).Rotate("body", Hold(lean))
                .Rotate("armF", Swing(d, 12f, 0.5f, 55f)).Rotate("armB", Swing(d, 45f, 0f, 10f)).Footsteps(d);
        }
        // One whole turn ends upright as it began. The limbs stay tucked from 0.1 to 0.4, around
        // the top of the leap at 0.25.
        b.Animation("battle_somersaults", 0.5f).Rotate("hip", CurveType.Linear, (0f, 0f), (0.5f, -360f)).Move("hip", (0f, 0f, 0f), (0.25f, 0f, 0.3f), (0.5f, 0f, 0f))
            .Scale("body", (0f, 1f, 1f), (0.1f, 0.9f, 0.85f), (0.4f, 0.9f, 0.85f), (0.5f, 1f, 1f))
            .Rotate("legF", (0f, 0f), (0.1f, 80f), (0.4f, 80f), (0.5f, 0f)).Rotate("legB", (0f, 0f), (0.1f, 70f), (0.4f, 70f), (0.5f, 0f));
    }

    /// <summary>
    /// Blends between standing (0) and the full slide pose (1): each track gets one key at the
    /// start, scaled by from, and one at the end, scaled by to.
    /// </summary>
    private static AnimationBuilder Slide(AnimationBuilder a, float from, float to)
    {
        float d = a.Duration;
        (float, float)[] K(float v) => [(0f, v * from), (d, v * to)];
        // With from 1 and to 0 the body goes from 52 degrees to 0, and the hip from 0.2 below its
        // rest height back up to it.
        return a.Rotate("body", K(52f)).Move("hip", (0f, -0.05f * from, -0.2f * from), (d, -0.05f * to, -0.2f * to))
            .Rotate("legF", K(85f)).Rotate("legB", K(70f)).Rotate("armF", K(-45f)).Rotate("armB", K(-70f));
    }

    /// <summary>
    /// Tips a tenth of the angle the other way first, so -90 starts with a lean to 9. The keys run
    /// to 0.5 whatever the clip's duration, so a shorter clip would lose the end of the fall.
    /// </summary>
    private static AnimationBuilder FallBack(AnimationBuilder a, float angle) =>
        a.Rotate("body", (0f, 0f), (0.2f, -angle * 0.1f), (0.45f, angle)).Rotate("armF", (0f, 0f), (0.2f, 160f), (0.5f, 120f))
            .Rotate("armB", (0f, 0f), (0.2f, 200f), (0.5f, 230f)).Rotate("legF", (0.3f, 0f), (0.5f, 50f)).Rotate("legB", (0.3f, 0f), (0.5f, 30f))
            .Color("visor", (0.4f, Palette.Visor), (0.5f, DimVisor)).Event(0.45f, "hit");

    /// <summary>
    /// Key times are fixed for a clip of 0.35 seconds. The front arm starts and ends at 40 and the
    /// back arm at 20, the angles battle_idle sways around, so attacks blend with it and with each
    /// other.
    /// </summary>
    private static AnimationBuilder Swing3(AnimationBuilder a, float from, float to) =>
        a.Rotate("armF", (0f, 40f), (0.08f, from), (0.2f, to), (0.35f, 40f)).Rotate("body", (0f, 0f), (0.08f, 6f), (0.2f, -10f), (0.35f, 0f))
            .Rotate("armB", (0f, 20f), (0.2f, -30f), (0.35f, 20f));
}
