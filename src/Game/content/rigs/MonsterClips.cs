/*
 * Writes the keyframes of the big monsters onto a skeleton builder, naming the bones, slots and
 * attachments that MonsterRig.Skeleton sets up. Add makes the regular set and Fear the separate
 * lunge at the viewer. Hip offsets are multiples of h, so one set of keys suits monsters of
 * different sizes, while angles and scales stay the same for all. Idle, Walk and Bite take a fresh
 * clip, read its length, key the shared motion and return the builder, which lets Add chain
 * further poses and mouth changes.
 */
using Engine.Skeletons;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>The monsters' clips: idles, walks and runs, leaps and bites, the win roar, the defeat and the jump-scare.</summary>
internal static class MonsterClips
{
    /// <summary>Adds every clip a hunting monster plays.</summary>
    public static void Add(SkeletonDataBuilder b, float h)
    {
        Idle(b.Animation("idle", 1.4f), h);
        // Swing oscillates about its offset, so the body leans between -13 and -7 degrees and the
        // front arm stays between 60 and 80.
        Idle(b.Animation("transform_idle", 1.2f), h).Rotate("body", Swing(1.2f, 3f, 0f, -10f)).Rotate("armF", Swing(1.2f, 10f, 0f, 70f)).Rotate("armB", Swing(1.2f, 10f, 0.5f, 60f))
            .Show("mouth", (0f, "mouth"), (0.5f, "mouth_open"), (0.9f, "mouth"));
        Walk(b.Animation("walk", 1f), h, 20f, -4f);
        Walk(b.Animation("run", 0.6f), h, 36f, -12f);
        Walk(b.Animation("run1", 0.6f), h, 36f, -12f).Rotate("armF", Swing(0.6f, 15f, 0f, 140f, 2)).Rotate("armB", Swing(0.6f, 15f, 0.5f, 130f, 2)).Show("mouth", (0f, "mouth_open"));
        Walk(b.Animation("transform_run", 0.5f), h, 40f, -28f).Rotate("armF", Swing(0.5f, 30f, 0.5f, 80f)).Rotate("armB", Swing(0.5f, 30f, 0f, 80f)).Show("mouth", (0f, "mouth_open"));

        // Crouches to 0.08h below rest, then springs. The last hip key is 0.15h ahead and 0.05h
        // up, so the clip ends away from the rest position.
        b.Animation("jump", 0.5f).Move("hip", (0f, 0f, 0f), (0.12f, 0f, -h * 0.08f), (0.32f, h * 0.1f, h * 0.28f), (0.5f, h * 0.15f, h * 0.05f))
            .Scale("body", (0f, 1f, 1f), (0.12f, 1.12f, 0.86f), (0.3f, 0.92f, 1.1f), (0.5f, 1f, 1f))
            .Rotate("armF", (0.12f, 10f), (0.32f, 150f)).Rotate("armB", (0.12f, -10f), (0.32f, 140f)).Rotate("legF", (0.12f, 0f), (0.32f, 30f), (0.5f, 0f))
            .Rotate("legB", (0.12f, 0f), (0.32f, -30f), (0.5f, 0f)).Show("mouth", (0f, "mouth"), (0.2f, "mouth_open"));
        Bite(b.Animation("attack", 0.6f), h, 1f);
        Bite(b.Animation("attack1", 0.7f), h, 1.5f);
        b.Animation("attack_moderun2", 0.7f).Rotate("armF", (0f, 20f), (0.25f, 175f), (0.4f, 40f), (0.7f, 0f)).Rotate("armB", (0f, 20f), (0.25f, 170f), (0.4f, 50f), (0.7f, 0f))
            .Rotate("body", (0.25f, 8f), (0.4f, -18f), (0.7f, 0f)).Move("hip", (0.25f, 0f, h * 0.05f), (0.4f, 0f, -h * 0.06f), (0.7f, 0f, 0f))
            .Show("mouth", (0f, "mouth_open"), (0.6f, "mouth")).Event(0.4f, "hit");
        b.Animation("transform", 0.5f).Scale("body", (0f, 1f, 1f), (0.15f, 0.8f, 1.25f), (0.3f, 1.25f, 0.85f), (0.5f, 1f, 1f)).Rotate("body", Swing(0.5f, 6f, 0f, 0f, 3))
            .Scale("eyes", (0f, 1f, 1f), (0.25f, 1.4f, 1.4f), (0.5f, 1f, 1f)).Show("mouth", (0f, "mouth_open"));
        b.Animation("win", 1f).Move("hip", Bounce(1f, h * 0.08f)).Rotate("armF", Swing(1f, 20f, 0f, 160f, 2)).Rotate("armB", Swing(1f, 20f, 0.5f, 150f, 2))
            .Rotate("body", Swing(1f, 5f, 0f, 3f, 2)).Show("mouth", (0f, "mouth_open"));
        b.Animation("lose", 0.8f).Rotate("body", (0f, 0f), (0.2f, -10f), (0.6f, 78f)).Move("hip", (0f, 0f, 0f), (0.6f, -h * 0.15f, -h * 0.22f))
            .Rotate("armF", (0f, 0f), (0.6f, 150f)).Rotate("armB", (0f, 0f), (0.6f, 200f)).Show("eyes", (0f, "eyes"), (0.3f, "eyes_ko")).Show("fx", (0f, null), (0.6f, "stars"));
        // Starts from the values that "lose" ends on (body 78, arms 150 and 200, hip at -0.15h and
        // -0.22h, knocked-out eyes, stars), so passing from one to the other shows no jump; change
        // both together.
        b.Animation("lose_loop", 1f).Rotate("body", Swing(1f, 2f, 0f, 78f)).Move("hip", HoldAt(-h * 0.15f, -h * 0.22f)).Rotate("armF", Hold(150f)).Rotate("armB", Hold(200f))
            .Rotate("legF", Swing(1f, 8f)).Show("eyes", (0f, "eyes_ko")).Show("fx", (0f, "stars")).Rotate("fx", Swing(1f, 12f)).Scale("fx", Breathe(1f, 0.1f));
    }

    /// <summary>Adds the jump-scare: the monster lunges at the viewer with its mouth wide open.</summary>
    public static void Fear(SkeletonDataBuilder b, float h) =>
        b.Animation("fear", 1.2f).Scale("hip", (0f, 0.35f, 0.35f), (0.25f, 1.7f, 1.7f), (0.9f, 1.8f, 1.8f), (1.2f, 1.85f, 1.85f))
            .Move("hip", (0f, 0f, 0f), (0.25f, 0f, -h * 0.5f), (0.3f, h * 0.04f, -h * 0.5f), (0.35f, -h * 0.04f, -h * 0.5f), (0.4f, h * 0.03f, -h * 0.5f), (0.45f, 0f, -h * 0.5f))
            .Rotate("armF", (0f, 0f), (0.25f, 120f)).Rotate("armB", (0f, 0f), (0.25f, 110f)).Show("mouth", (0f, "mouth"), (0.15f, "mouth_open"))
            .Scale("eyes", (0.2f, 1f, 1f), (0.3f, 1.3f, 1.3f));

    private static AnimationBuilder Idle(AnimationBuilder a, float h)
    {
        float d = a.Duration;
        // The blink is a quick squash of the eyes: in a 1.4 second clip they stay open until 1.12,
        // shrink to a tenth at about 1.18 and are open again at about 1.23.
        return a.Scale("body", Breathe(d, 0.04f)).Move("hip", Sway(d, 0f, h * 0.01f, 1, 1, 0.25f)).Rotate("armF", Swing(d, 6f, 0f, 8f)).Rotate("armB", Swing(d, 6f, 0.5f, -4f))
            .Scale("eyes", (0f, 1f, 1f), (d * 0.8f, 1f, 1f), (d * 0.84f, 1f, 0.1f), (d * 0.88f, 1f, 1f));
    }

    private static AnimationBuilder Walk(AnimationBuilder a, float h, float stride, float lean)
    {
        float d = a.Duration;
        // The legs are half a cycle apart and each arm moves against the leg on its own side. The
        // step events fall at a quarter and three quarters of the clip, where the leg swings reach
        // their extremes: 0.15 and 0.45 in a 0.6 second run.
        return a.Rotate("legF", Swing(d, stride)).Rotate("legB", Swing(d, stride, 0.5f)).Rotate("armF", Swing(d, stride * 1.1f, 0.5f, 10f)).Rotate("armB", Swing(d, stride * 1.1f, 0f, 10f))
            .Move("hip", Bounce(d, h * 0.035f)).Rotate("body", Swing(d, 3f, 0.25f, lean, 2)).Rotate("top", Swing(d, 3f, 0f, 0f, 2))
            .Event(d * 0.25f, "l").Event(d * 0.75f, "r").Footsteps(d);
    }

    private static AnimationBuilder Bite(AnimationBuilder a, float h, float reach)
    {
        float d = a.Duration;
        // Times are fractions of the length, so the "hit" event stays with the deepest lunge and
        // the closing mouth: 0.27 seconds into a 0.6 second clip, 0.315 into a 0.7 second one. A
        // reach of 1.5 bends the body to -30 degrees instead of -20 and moves the hip 0.15h
        // instead of 0.1h.
        return a.Rotate("body", (0f, 0f), (d * 0.2f, 10f), (d * 0.45f, -20f * reach), (d, 0f)).Move("hip", (0f, 0f, 0f), (d * 0.45f, h * 0.1f * reach, 0f), (d, 0f, 0f))
            .Rotate("armF", (0f, 0f), (d * 0.2f, 150f), (d * 0.45f, 60f), (d, 0f)).Rotate("armB", (0f, 0f), (d * 0.2f, 140f), (d * 0.45f, 70f), (d, 0f))
            .Show("mouth", (0f, "mouth_open"), (d * 0.45f, "mouth"), (d * 0.6f, "mouth_open"), (d * 0.85f, "mouth"))
            .Scale("mouth", (0f, 1f, 1f), (d * 0.2f, 1.2f, 1.3f), (d * 0.45f, 1f, 0.7f), (d, 1f, 1f)).Event(d * 0.45f, "hit");
    }
}
