using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Data;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>
/// The crewmate: a capsule body with a visor, a backpack, stubby arms and little legs. Skins colour it
/// ("Char/B" player skins with a hat each, "Char/A" bot skins), and the carried items, the flashlight and
/// the weapon are skins that add what the clips show. About 1.1 units tall, standing on its origin.
/// </summary>
internal static class CrewmateRig
{
    public const string Name = "Crewmate";

    public static SkeletonData Build()
    {
        var b = new SkeletonDataBuilder(Name);
        Skeleton(b, 1f);
        Dress(b, "default", Art.Hex("#D9DEE6"));
        b.Attach("default", "shadow", A("shadow", Flat(Ellipse(0f, 0f, 0.78f, 0.16f, Palette.Shadow))));
        b.Attach("default", "visor", A("visor", Ellipse(0f, 0f, 0.44f, 0.27f, Palette.Visor), Flat(Ellipse(0.07f, 0.05f, 0.16f, 0.07f, new Color(1f, 1f, 1f, 0.85f)))));
        b.Attach("default", "box", A("box", Rect(0f, 0.62f, 0.98f, 0.9f, Art.Hex("#C89B62"), 0.06f), Rect(0f, 1.02f, 0.98f, 0.12f, Art.Hex("#B0854F"), 0.03f),
            Flat(Rect(0f, 0.62f, 0.14f, 0.9f, Art.Hex("#E3C48F"), 0f)), Flat(Rect(0.28f, 0.5f, 0.2f, 0.07f, Art.Hex("#5B4126"), 0.03f))));
        b.Attach("default", "fx", A("stars", Star(-0.22f, 1.2f, 0.09f), Star(0.05f, 1.28f, 0.11f), Star(0.3f, 1.18f, 0.08f)));
        b.Attach("default", "fx", A("splat", Flat(Ellipse(0f, 0.02f, 1.3f, 0.26f, new Color(0.35f, 0.85f, 0.3f, 0.85f))), Flat(Ellipse(0.4f, 0.05f, 0.3f, 0.12f, new Color(0.3f, 0.75f, 0.25f, 0.85f)))));

        foreach (int id in ContentIds.PlayerSkinIds)
        {
            Dress(b, "Char/B" + id, Palette.PlayerColor(id));
            var hat = Hats.For(id);
            if (hat is not null) b.Attach("Char/B" + id, "hat", hat);
        }
        foreach (int id in ContentIds.NightBotSkinIds) Dress(b, "Char/A" + id, Palette.BotColor(id));

        b.Attach("weapon", "weapon", A("weapon",
            Poly(Art.Hex("#DDE6F0"), Line * 0.8f, (-0.045f, 0.1f), (0.045f, 0.1f), (0.045f, 0.58f), (0f, 0.68f), (-0.045f, 0.58f)),
            Rect(0f, 0.09f, 0.24f, 0.06f, Art.Hex("#F2C230"), 0.02f, Line * 0.8f), Rect(0f, 0.01f, 0.06f, 0.14f, Art.Hex("#7A4B2A"), 0.02f, Line * 0.8f)));
        Items.Attach(b);
        b.Attach("Flashlight/Flashlight", "flashlight", A("flashlight",
            Flat(Poly(new Color(1f, 0.95f, 0.55f, 0.35f), 0f, (0.22f, 0.04f), (1.2f, 0.35f), (1.2f, -0.3f), (0.22f, -0.04f))),
            Capsule(0.08f, 0f, 0.3f, 0.1f, Art.Hex("#3A3F4A"), Line * 0.8f), Ellipse(0.23f, 0f, 0.07f, 0.14f, Art.Hex("#FFF2A0"), Line * 0.6f)));

        CrewmateClips.Add(b);
        CrewmateActionClips.Add(b);
        return b.Build();
    }

    /// <summary>
    /// How far the grip turns the sword from the hanging arm's line: nearly square to it, so the blade
    /// points ahead of a hanging arm and up from a raised one, clear of the body either way.
    /// </summary>
    public const float GripTurn = 180f + 80f;

    /// <summary>The crewmate's bones and slots, at a size (the green monster wears a bigger copy).</summary>
    public static void Skeleton(SkeletonDataBuilder b, float size)
    {
        b.Bone("root", null, 0f, 0f, 0f, size, size)
            .Bone("hip", "root", 0f, 0.4f)
            .Bone("body", "hip")
            .Bone("visor", "body", 0.14f, 0.3f)
            .Bone("pack", "body", -0.3f, 0.1f)
            .Bone("hat", "body", 0f, 0.56f)
            .Bone("armF", "body", 0.2f, 0.06f)
            .Bone("handF", "armF", 0f, -0.24f)
            // The sword's blade points up its grip bone, which turns it forward out of the fist.
            .Bone("grip", "handF", 0f, 0f, GripTurn)
            .Bone("armB", "body", -0.17f, 0.06f)
            .Bone("carry", "body", 0.02f, 0.86f)
            .Bone("carry2", "carry", 0f, 0.3f)
            .Bone("legF", "hip", 0.11f, -0.16f)
            .Bone("legB", "hip", -0.1f, -0.16f)
            .Bone("box", "root")
            .Bone("fx", "root");
        b.Slot("shadow", "root", "shadow").Slot("legB", "legB", "leg").Slot("armB", "armB", "arm").Slot("pack", "pack", "pack")
            .Slot("body", "body", "body").Slot("visor", "visor", "visor").Slot("hat", "hat", "hat").Slot("legF", "legF", "leg")
            .Slot("item1", "carry").Slot("item2", "carry2").Slot("armF", "armF", "arm").Slot("weapon", "grip", "weapon")
            .Slot("flashlight", "handF").Slot("box", "box").Slot("fx", "fx");
    }

    /// <summary>Puts the coloured body parts of one skin.</summary>
    public static void Dress(SkeletonDataBuilder b, string skin, Color c)
    {
        var dark = Shade(c, 0.78f);
        b.Attach(skin, "body", A("body", Capsule(0f, 0.14f, 0.66f, 0.92f, c), Flat(Capsule(-0.17f, 0.16f, 0.13f, 0.5f, Tint(c, 0.35f)))));
        b.Attach(skin, "pack", A("pack", Rect(0f, 0f, 0.24f, 0.52f, dark, 0.09f)));
        b.Attach(skin, "armF", A("arm", Capsule(0f, -0.12f, 0.14f, 0.32f, c)));
        b.Attach(skin, "armB", A("arm", Capsule(0f, -0.12f, 0.14f, 0.32f, dark)));
        b.Attach(skin, "legF", A("leg", Capsule(0f, -0.1f, 0.19f, 0.3f, c)));
        b.Attach(skin, "legB", A("leg", Capsule(0f, -0.1f, 0.19f, 0.3f, dark)));
    }

    private static AttachmentShape Star(float x, float y, float r)
    {
        var pts = new (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = (x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
        }
        // The star is concave, so it is drawn as its outline stroke over a round core.
        return Stroke(Art.Hex("#FFD83A"), r * 0.5f, pts.Append(pts[0]).ToArray());
    }
}
