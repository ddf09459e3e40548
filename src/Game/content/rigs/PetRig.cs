/*
 * Builds the skeleton, drawings and clips of one pet from its id. Build turns the id into a kind,
 * a body colour and an accent, lays out one bone and slot plan shared by the kinds, then attaches
 * shapes; Ear and Tail supply the parts that vary most by kind. The clips come last and address
 * bones, slots and attachments by string, so a renamed part must be renamed in the clips too.
 * RigLibrary calls Build on first use of a pet's name and keeps the result.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>The pets: small round companions (a kitten, a bunny, a puppy, a chick and two slimes) with idle, smile, sad, run and scared clips.</summary>
internal static class PetRig
{
    // By pet id, the same animal and colour as the pet's shop icon: a kitten, a bunny, a brown puppy, a chick, a lilac slime and a green one.
    private static readonly (string Kind, Color Body, Color Accent)[] Looks =
    [
        ("kitten", Hex("#FFA21F"), Hex("#F4A6C0")), ("bunny", Hex("#F4EEF2"), Hex("#F4A6C0")), ("puppy", Hex("#A0663C"), Hex("#6B3F22")),
        ("chick", Hex("#FFD83A"), Hex("#F58A22")), ("slime", Hex("#B9A8FF"), Hex("#6F5BD0")), ("slime", Hex("#5BD04A"), Hex("#2A8C2A")),
    ];

    /// <summary>
    /// The rig name is passed to the builder as it is; the look depends on the id alone.
    /// </summary>
    public static SkeletonData Build(string rigName, int id)
    {
        // Wraps ids in both directions, because % keeps the sign in C#: 7 gives 1 (bunny), and -1
        // gives -1 + 6 = 5 (the green slime) instead of an index error.
        var (kind, c, accent) = Looks[((id % Looks.Length) + Looks.Length) % Looks.Length];
        // The darker shade goes to the back leg and back ear, so they stand apart from the front
        // pair drawn in the full colour.
        var dark = Shade(c, 0.78f);
        // The legs hang from the hip, not the body, so breathing and tilting the body leaves them
        // alone, while a hip bounce lifts the whole pet. Ears and face follow the head. The shadow
        // sits on the root and stays on the ground.
        var b = new SkeletonDataBuilder(rigName)
            .Bone("root").Bone("hip", "root", 0f, 0.2f).Bone("body", "hip").Bone("head", "body", 0.12f, 0.2f).Bone("earF", "head", 0.08f, 0.16f).Bone("earB", "head", -0.1f, 0.16f)
            .Bone("tail", "body", -0.2f, 0.02f).Bone("legF", "hip", 0.1f, -0.08f).Bone("legB", "hip", -0.1f, -0.08f).Bone("face", "head", 0.06f, -0.01f);
        // The third name is the attachment a slot starts with, and must match a name given to
        // A(...) below. Both ears use "ear" and both legs "leg", told apart by their slots.
        b.Slot("shadow", "root", "shadow").Slot("tail", "tail", "tail").Slot("earB", "earB", "ear").Slot("legB", "legB", "leg").Slot("body", "body", "body")
            .Slot("legF", "legF", "leg").Slot("head", "head", "head").Slot("earF", "earF", "ear").Slot("eyes", "face", "eyes").Slot("mouth", "face", "mouth");
        const string S = "default";
        float line = Line * 0.8f;
        b.Attach(S, "shadow", A("shadow", Flat(Ellipse(0f, 0f, 0.5f, 0.1f, Palette.Shadow))));
        b.Attach(S, "body", kind == "robot" ? A("body", Rect(0f, 0f, 0.42f, 0.26f, c, 0.08f, line)) : A("body", Ellipse(0f, 0f, 0.44f, 0.3f, c, line), Flat(Ellipse(0.04f, -0.04f, 0.24f, 0.14f, Tint(c, 0.4f)))));
        b.Attach(S, "head", kind == "robot" ? A("head", Rect(0f, 0f, 0.32f, 0.28f, c, 0.07f, line), Flat(Rect(0.03f, 0f, 0.24f, 0.16f, Hex("#1E2A33"), 0.05f)))
            : A("head", Ellipse(0f, 0f, 0.34f, 0.32f, c, line)));
        b.Attach(S, "legB", A("leg", Capsule(0f, -0.04f, 0.08f, 0.12f, dark, line)));
        b.Attach(S, "legF", A("leg", Capsule(0f, -0.04f, 0.08f, 0.12f, c, line)));
        // Both ears share one drawing and differ in the colour passed in. The chick's crest uses
        // just the accent, so its two ears come out alike.
        b.Attach(S, "earF", Ear(kind, c, accent, line));
        b.Attach(S, "earB", Ear(kind, dark, accent, line));
        b.Attach(S, "tail", Tail(kind, c, accent, line));
        var eye = kind == "robot" ? Hex("#5FE0FF") : Ink;
        b.Attach(S, "eyes", A("eyes", Flat(Ellipse(-0.02f, 0.03f, 0.05f, 0.07f, eye)), Flat(Ellipse(0.08f, 0.03f, 0.05f, 0.07f, eye)),
            Flat(Ellipse(-0.01f, 0.05f, 0.02f, 0.02f, Color.White)), Flat(Ellipse(0.09f, 0.05f, 0.02f, 0.02f, Color.White))));
        // A second drawing on the same slot. It stays hidden until a clip swaps it in by name, as
        // "scare" does.
        b.Attach(S, "eyes", A("eyes_scared", Ellipse(-0.02f, 0.03f, 0.09f, 0.1f, Color.White, line * 0.6f), Ellipse(0.09f, 0.03f, 0.09f, 0.1f, Color.White, line * 0.6f),
            Flat(Ellipse(-0.02f, 0.03f, 0.03f, 0.03f, Ink)), Flat(Ellipse(0.09f, 0.03f, 0.03f, 0.03f, Ink))));
        var mouthColor = kind == "chick" ? accent : Ink;
        b.Attach(S, "mouth", kind == "chick"
            ? A("mouth", Poly(accent, line * 0.6f, (0.1f, -0.04f), (0.2f, -0.07f), (0.1f, -0.1f)))
            : A("mouth", Stroke(mouthColor, 0.02f, (0f, -0.06f), (0.03f, -0.08f), (0.06f, -0.06f))));
        b.Attach(S, "mouth", A("mouth_smile", Ellipse(0.03f, -0.07f, 0.1f, 0.07f, Hex("#3B0F1E"), line * 0.5f), Flat(Ellipse(0.03f, -0.09f, 0.06f, 0.03f, Hex("#E85A7A")))));
        // The middle point is higher than the ends (-0.065 against -0.09), which turns the mouth
        // down; the resting stroke dips in the middle instead.
        b.Attach(S, "mouth", A("mouth_sad", Stroke(mouthColor, 0.02f, (0f, -0.09f), (0.03f, -0.065f), (0.06f, -0.09f))));

        float d = 1.2f;
        b.Animation("idle", d).Scale("body", Breathe(d, 0.05f)).Rotate("tail", Swing(d, 15f, 0f, 0f, 2)).Rotate("head", Swing(d, 4f)).Rotate("earF", Swing(d, 6f, 0.3f));
        // The length 0.8 is repeated in the bounce and swings; change them together, or the
        // motions no longer match the clip's length.
        b.Animation("idle_smile", 0.8f).Move("hip", Bounce(0.8f, 0.06f)).Rotate("tail", Swing(0.8f, 30f, 0f, 10f, 3)).Rotate("head", Swing(0.8f, 8f, 0f, 0f, 2))
            .Show("mouth", (0f, "mouth_smile")).Rotate("earF", Swing(0.8f, 12f, 0f, 0f, 2)).Rotate("earB", Swing(0.8f, 12f, 0.5f, 0f, 2));
        b.Animation("idle_sad", 1.6f).Move("head", HoldAt(0.02f, -0.05f)).Rotate("head", Swing(1.6f, 2f, 0f, -12f)).Rotate("earF", Hold(-35f)).Rotate("earB", Hold(-30f))
            .Rotate("tail", Hold(-40f)).Show("mouth", (0f, "mouth_sad")).Scale("body", Breathe(1.6f, 0.03f));
        Run(b.Animation("run", 0.35f));
        // Same motion as "run" with the mouth swapped; this chains because Run hands its builder
        // back.
        Run(b.Animation("run_smile", 0.35f)).Show("mouth", (0f, "mouth_smile"));
        // Cowers by holding the body at 0.92 by 0.9 of its size and the hip 0.03 lower, with ears
        // and tail pinned down.
        b.Animation("scare", 0.5f).Move("body", Sway(0.5f, 0.015f, 0f, 6, 1)).Rotate("earF", Hold(-50f)).Rotate("earB", Hold(-45f)).Rotate("tail", Hold(-60f))
            .Show("eyes", (0f, "eyes_scared")).Show("mouth", (0f, "mouth_sad")).Scale("body", HoldAt(0.92f, 0.9f)).Move("hip", HoldAt(0f, -0.03f));
        return b.Build();
    }

    /// <summary>
    /// Adds the motion shared by both running clips. The length is read from the builder, so the
    /// clip must have its duration before this is called.
    /// </summary>
    private static AnimationBuilder Run(AnimationBuilder a)
    {
        float d = a.Duration;
        return a.Rotate("legF", Swing(d, 45f)).Rotate("legB", Swing(d, 45f, 0.5f)).Move("hip", Bounce(d, 0.05f, 1)).Rotate("body", Swing(d, 6f))
            .Rotate("tail", Swing(d, 20f, 0f, 20f)).Rotate("earF", Hold(-25f)).Rotate("earB", Hold(-25f));
    }

    /// <summary>
    /// The attachment must be called "ear" in every arm, since that is the name the ear slots ask
    /// for. A kind with no arm of its own gets the last drawing instead of an exception.
    /// </summary>
    private static Attachment Ear(string kind, Color c, Color accent, float line) => kind switch
    {
        "puppy" => A("ear", Ellipse(0f, -0.05f, 0.1f, 0.18f, Shade(c, 0.8f), line, -20f)),
        "kitten" => A("ear", Poly(c, line, (-0.06f, -0.02f), (0f, 0.12f), (0.06f, -0.02f)), Flat(Poly(accent, 0f, (-0.03f, 0f), (0f, 0.07f), (0.03f, 0f)))),
        "bunny" => A("ear", Capsule(0f, 0.1f, 0.08f, 0.26f, c, line), Flat(Capsule(0f, 0.1f, 0.04f, 0.18f, accent))),
        "chick" => A("ear", Stroke(accent, 0.03f, (0f, 0f), (0.02f, 0.08f))),
        "slime" => A("ear", Flat(Ellipse(0f, 0.02f, 0.06f, 0.06f, Tint(c, 0.5f)))),
        _ => A("ear", Stroke(Ink, 0.025f, (0f, 0f), (0f, 0.1f)), Ellipse(0f, 0.12f, 0.06f, 0.06f, accent, line * 0.6f)),
    };

    /// <summary>
    /// The last arm is the ordinary tail of the kitten and the puppy, a tilted capsule, and also
    /// serves a kind not listed here.
    /// </summary>
    private static Attachment Tail(string kind, Color c, Color accent, float line) => kind switch
    {
        "bunny" => A("tail", Ellipse(-0.04f, 0.02f, 0.11f, 0.11f, Color.White, line)),
        "chick" => A("tail", Poly(c, line, (0f, 0f), (-0.1f, 0.08f), (-0.06f, -0.02f))),
        "slime" => A("tail", Flat(Ellipse(-0.02f, -0.08f, 0.12f, 0.06f, Shade(c, 0.8f)))),
        "robot" => A("tail", Stroke(Ink, 0.025f, (0f, 0f), (-0.08f, 0.06f)), Flat(Ellipse(-0.09f, 0.07f, 0.04f, 0.04f, accent))),
        _ => A("tail", Capsule(-0.08f, 0.05f, 0.18f, 0.06f, c, line, 35f)),
    };
}
