/*
 * Turns a MonsterLook into the bones, slots and default-skin drawings of a big monster. Skeleton
 * does the assembly, taking eye, head, claw and tooth shapes from the private helpers, and hands
 * back the builder unbuilt so that clips can still be added before Build is called. Positions and
 * sizes are fractions of the look's width and height, so the proportions follow those two numbers.
 * Bone, slot and attachment names are a contract with MonsterClips, which refers to them as
 * strings.
 */
using Engine.Rendering;
using Engine.Skeletons;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>
/// The big monsters: a round furry body with a belly, large eyes, a toothy mouth, clawed arms and short
/// legs, with horns, antlers or back spikes by kind. About twice a crewmate's height.
/// </summary>
internal static class MonsterRig
{
    public static SkeletonDataBuilder Skeleton(string rigName, MonsterLook look)
    {
        float w = look.Width, h = look.Height;
        // Longer legs raise the hip by 0.55 of their length, while the foot sits 0.85 down the
        // leg, so the foot's centre ends at h × (0.12 - 0.3 × LegLength). The default 0.32 puts it
        // about 0.024h above the origin, and 0.4 exactly on it.
        float hipY = h * (0.28f + look.LegLength * 0.55f);
        var b = new SkeletonDataBuilder(rigName)
            .Bone("root").Bone("hip", "root", 0f, hipY).Bone("body", "hip").Bone("eyes", "body", w * 0.12f, h * 0.36f)
            .Bone("mouth", "body", w * 0.14f, h * 0.08f).Bone("top", "body", 0f, h * 0.62f)
            .Bone("armF", "body", w * 0.4f, h * 0.14f).Bone("armB", "body", -w * 0.38f, h * 0.14f)
            .Bone("legF", "hip", w * 0.22f, -h * 0.16f).Bone("legB", "hip", -w * 0.2f, -h * 0.16f).Bone("fx", "body", 0f, h * 0.8f);
        // The order is the layering: far limbs and back spikes behind the body, face and near
        // limbs in front. The "fx" slot has no default attachment, so the stars stay hidden until
        // a clip shows them.
        b.Slot("shadow", "root", "shadow").Slot("legB", "legB", "leg").Slot("armB", "armB", "arm").Slot("back", "body", "back")
            .Slot("body", "body", "body").Slot("top", "top", "top").Slot("eyes", "eyes", "eyes").Slot("mouth", "mouth", "mouth")
            .Slot("legF", "legF", "leg").Slot("armF", "armF", "arm").Slot("fx", "fx");

        var c = look.Body;
        var dark = Shade(c, 0.75f);
        float line = Line * 1.6f;
        float leg = h * look.LegLength, arm = h * look.ArmLength;
        const string S = "default";
        b.Attach(S, "shadow", A("shadow", Flat(Ellipse(0f, 0f, w * 1.2f, h * 0.12f, Palette.Shadow))));
        b.Attach(S, "legF", A("leg", Capsule(0f, -leg * 0.4f, w * 0.26f, leg, c, line), Ellipse(w * 0.05f, -leg * 0.85f, w * 0.32f, h * 0.09f, dark, line)));
        b.Attach(S, "legB", A("leg", Capsule(0f, -leg * 0.4f, w * 0.26f, leg, dark, line), Ellipse(w * 0.05f, -leg * 0.85f, w * 0.32f, h * 0.09f, Shade(dark, 0.85f), line)));
        b.Attach(S, "armF", A("arm", Capsule(0f, -arm * 0.42f, w * 0.22f, arm, c, line), Claws(0f, -arm * 0.9f, w * 0.08f, line)));
        b.Attach(S, "armB", A("arm", Capsule(0f, -arm * 0.42f, w * 0.22f, arm, dark, line), Claws(0f, -arm * 0.9f, w * 0.08f, line)));
        b.Attach(S, "body", A("body", Capsule(0f, h * 0.15f, w, h, c, line), Flat(Ellipse(w * 0.1f, h * 0.02f, w * 0.62f, h * 0.5f, look.Belly)),
            Flat(Ellipse(-w * 0.25f, h * 0.4f, w * 0.16f, h * 0.25f, Tint(c, 0.3f)))));
        // Without spikes the slot still gets an attachment, one with no shapes, so its default
        // name "back" exists for every look.
        b.Attach(S, "back", look.Spikes
            ? A("back", Poly(dark, line, (-w * 0.4f, h * 0.5f), (-w * 0.75f, h * 0.42f), (-w * 0.47f, h * 0.3f)),
                Poly(dark, line, (-w * 0.47f, h * 0.22f), (-w * 0.82f, h * 0.1f), (-w * 0.5f, h * 0.02f)),
                Poly(dark, line, (-w * 0.48f, -h * 0.06f), (-w * 0.75f, -h * 0.2f), (-w * 0.45f, -h * 0.22f)))
            : A("back"));
        b.Attach(S, "top", Top(look, dark, line));
        b.Attach(S, "eyes", A("eyes", Eyes(look, w)));
        // Shares the slot with the normal eyes under another name; the defeat clips swap to it.
        b.Attach(S, "eyes", A("eyes_ko", KoEyes(look, w, line)));
        b.Attach(S, "mouth", A("mouth", Flat(Ellipse(0f, 0f, w * 0.5f, h * 0.1f, Hex("#3B0F1E"))), Teeth(-w * 0.2f, w * 0.2f, h * 0.04f, w * 0.07f, h * 0.05f, true)));
        b.Attach(S, "mouth", A("mouth_open", Ellipse(0f, -h * 0.05f, w * 0.58f, h * 0.32f, Hex("#3B0F1E"), line), Flat(Ellipse(0f, -h * 0.14f, w * 0.32f, h * 0.1f, Hex("#E85A7A"))),
            Teeth(-w * 0.24f, w * 0.24f, h * 0.09f, w * 0.08f, h * 0.07f, true), Teeth(-w * 0.18f, w * 0.18f, -h * 0.19f, w * 0.08f, h * 0.06f, false)));
        b.Attach(S, "fx", A("stars", Flat(Ellipse(-w * 0.2f, 0f, w * 0.12f, w * 0.12f, Hex("#FFD83A"))), Flat(Ellipse(w * 0.15f, h * 0.06f, w * 0.14f, w * 0.14f, Hex("#FFD83A"))),
            Flat(Ellipse(w * 0.4f, -h * 0.02f, w * 0.1f, w * 0.1f, Hex("#FFD83A")))));
        return b;
    }

    private static AttachmentShape[] Eyes(MonsterLook look, float w)
    {
        // Any count other than 1 or 3 gives two eyes. KoEyes repeats these x positions, so moving
        // an eye here means moving its cross there.
        return look.Eyes switch
        {
            1 => Eye(0f, 0f, w * 0.2f, look.Iris),
            3 => [.. Eye(-w * 0.2f, -w * 0.02f, w * 0.11f, look.Iris), .. Eye(w * 0.06f, w * 0.1f, w * 0.13f, look.Iris), .. Eye(w * 0.26f, -w * 0.04f, w * 0.1f, look.Iris)],
            _ => [.. Eye(-w * 0.16f, 0f, w * 0.14f, look.Iris), .. Eye(w * 0.18f, 0f, w * 0.14f, look.Iris)],
        };
    }

    private static AttachmentShape[] KoEyes(MonsterLook look, float w, float line)
    {
        // Each eye becomes a cross of two strokes, so three eyes give six shapes. The crosses all
        // sit at y = 0, unlike the open eyes of a three-eyed look.
        var xs = look.Eyes == 1 ? new[] { 0f } : look.Eyes == 3 ? new[] { -w * 0.2f, w * 0.06f, w * 0.26f } : new[] { -w * 0.16f, w * 0.18f };
        float r = w * 0.08f;
        return xs.SelectMany(x => new[] { Stroke(Ink, line, (x - r, -r), (x + r, r)), Stroke(Ink, line, (x - r, r), (x + r, -r)) }).ToArray();
    }

    private static Attachment Top(MonsterLook look, Color dark, float line)
    {
        float w = look.Width, h = look.Height;
        var horn = Hex("#F4EEDC");
        // Horns win when both flags are set; with neither, the head gets three tufts in the darker
        // body colour.
        if (look.Horns)
            return A("top", Poly(horn, line, (-w * 0.3f, -h * 0.02f), (-w * 0.45f, h * 0.22f), (-w * 0.14f, h * 0.02f)),
                Poly(horn, line, (w * 0.14f, h * 0.02f), (w * 0.45f, h * 0.22f), (w * 0.3f, -h * 0.02f)));
        if (look.Antlers)
            return A("top", Stroke(Hex("#6B4A2E"), line * 1.6f, (-w * 0.15f, -h * 0.02f), (-w * 0.3f, h * 0.2f), (-w * 0.5f, h * 0.28f)),
                Stroke(Hex("#6B4A2E"), line * 1.6f, (-w * 0.3f, h * 0.2f), (-w * 0.28f, h * 0.36f)),
                Stroke(Hex("#6B4A2E"), line * 1.6f, (w * 0.15f, -h * 0.02f), (w * 0.3f, h * 0.2f), (w * 0.5f, h * 0.28f)),
                Stroke(Hex("#6B4A2E"), line * 1.6f, (w * 0.3f, h * 0.2f), (w * 0.28f, h * 0.36f)));
        return A("top", Flat(Ellipse(-w * 0.12f, -h * 0.01f, w * 0.16f, h * 0.09f, dark, 0f, 30f)), Flat(Ellipse(w * 0.04f, h * 0.01f, w * 0.16f, h * 0.1f, dark)),
            Flat(Ellipse(w * 0.18f, -h * 0.01f, w * 0.14f, h * 0.08f, dark, 0f, -30f)));
    }

    /// <summary>
    /// Outlines two points reaching 1.4s below y, with a notch between them at 0.2s below; s is
    /// half the total width.
    /// </summary>
    private static AttachmentShape Claws(float x, float y, float s, float line) =>
        Poly(Color.White, line * 0.6f, (x - s, y), (x - s * 0.6f, y - s * 1.4f), (x, y - s * 0.2f), (x + s * 0.6f, y - s * 1.4f), (x + s, y));

    private static AttachmentShape Teeth(float x0, float x1, float y, float tooth, float height, bool down)
    {
        var pts = new List<(float, float)>();
        // Rounds to a whole number of teeth, at least two, then fits the step so the row ends
        // exactly on x1. The closed mouth spans 0.4w with teeth of 0.07w: 5.7 rounds to 6, each
        // about 0.067w wide.
        int n = Math.Max(2, (int)MathF.Round((x1 - x0) / tooth));
        float step = (x1 - x0) / n;
        for (int i = 0; i < n; i++)
        {
            float x = x0 + i * step;
            pts.Add((x, y));
            pts.Add((x + step * 0.5f, down ? y - height : y + height));
        }
        pts.Add((x1, y));
        return Stroke(Color.White, tooth * 0.55f, pts.ToArray());
    }
}
