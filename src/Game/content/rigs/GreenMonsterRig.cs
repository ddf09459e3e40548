using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Data;
using static Game.Content.Rigs.Art;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>
/// The green monster: a crewmate-shaped impostor, bigger, with glowing eyes behind its visor, a maw that
/// opens over its body and a lashing tongue. It puts on its victims' skins: the bare skin id for the
/// player's skin and "A" + id for a bot's.
/// </summary>
internal static class GreenMonsterRig
{
    public static SkeletonData Build(string rigName)
    {
        var b = new SkeletonDataBuilder(rigName);
        CrewmateRig.Skeleton(b, 1.35f);
        b.Bone("tongue", "visor", 0.1f, -0.2f).Slot("tongue", "tongue").Slot("maw", "visor");
        var green = Hex("#3FBF4A");
        CrewmateRig.Dress(b, "default", green);
        b.Attach("default", "shadow", A("shadow", Flat(Ellipse(0f, 0f, 0.8f, 0.16f, Palette.Shadow))));
        b.Attach("default", "visor", A("visor", Ellipse(0f, 0f, 0.46f, 0.28f, Hex("#1E2A33")), Flat(Ellipse(-0.08f, 0f, 0.1f, 0.08f, Hex("#FF3B3B"))),
            Flat(Ellipse(0.1f, 0f, 0.1f, 0.08f, Hex("#FF3B3B")))));
        b.Attach("default", "maw", A("maw", Ellipse(-0.02f, -0.28f, 0.5f, 0.5f, Hex("#3B0F1E"), Line), Flat(Ellipse(-0.02f, -0.42f, 0.3f, 0.12f, Hex("#E85A7A"))),
            Stroke(Color.White, 0.05f, (-0.22f, -0.1f), (-0.16f, -0.2f), (-0.1f, -0.08f), (-0.03f, -0.2f), (0.04f, -0.08f), (0.11f, -0.2f), (0.18f, -0.1f))));
        b.Attach("default", "tongue", A("tongue", Capsule(0.45f, 0f, 0.95f, 0.14f, Hex("#E85A7A")), Flat(Ellipse(0.86f, 0f, 0.2f, 0.2f, Hex("#C23A5A")))));
        b.Attach("default", "fx", A("stars", Flat(Ellipse(-0.2f, 1.2f, 0.1f, 0.1f, Hex("#FFD83A"))), Flat(Ellipse(0.1f, 1.28f, 0.12f, 0.12f, Hex("#FFD83A")))));
        foreach (int id in ContentIds.PlayerSkinIds) CrewmateRig.Dress(b, id.ToString(System.Globalization.CultureInfo.InvariantCulture), Palette.PlayerColor(id));
        // Every bot skin a night can have (the tenth bot of a monster role wears 9) in the bot's own
        // colour; ids beyond them only a bot in a player's skin can bring, in that skin's colour.
        foreach (int id in ContentIds.PlayerSkinIds.Concat(ContentIds.NightBotSkinIds).Distinct())
            CrewmateRig.Dress(b, "A" + id, id < ContentIds.NightBotSkinIds.Count ? Palette.BotColor(id) : Palette.PlayerColor(id));

        CrewmateClips.Idle(b.Animation("idle", 1.6f));
        CrewmateClips.Walk(b.Animation("walk", 0.8f));
        CrewmateClips.Run(b.Animation("run", 0.5f));
        CrewmateClips.Run(b.Animation("run1", 0.45f)).Rotate("armF", Swing(0.45f, 25f, 0f, 120f)).Show("maw", (0f, "maw"));
        Lash(b.Animation("attack_right", 0.7f), 0f);
        Lash(b.Animation("attack_left", 0.7f), 180f);
        b.Animation("attack", 0.6f).Show("maw", (0f, "maw"), (0.5f, null)).Scale("visor", (0f, 1f, 1f), (0.2f, 1.3f, 1.5f), (0.35f, 1f, 0.6f), (0.6f, 1f, 1f))
            .Rotate("body", (0f, 0f), (0.2f, 8f), (0.35f, -15f), (0.6f, 0f)).Event(0.35f, "hit");
        b.Animation("jump", 0.5f).Move("hip", (0f, 0f, 0f), (0.12f, 0f, -0.08f), (0.32f, 0.1f, 0.35f), (0.5f, 0.15f, 0.05f)).Scale("body", (0f, 1f, 1f), (0.12f, 1.12f, 0.86f), (0.3f, 0.9f, 1.12f), (0.5f, 1f, 1f))
            .Rotate("armF", (0.1f, 0f), (0.3f, 160f)).Rotate("armB", (0.1f, 0f), (0.3f, 200f));
        b.Animation("win", 1f).Move("hip", Bounce(1f, 0.14f)).Rotate("armF", Swing(1f, 25f, 0f, 160f, 2)).Rotate("armB", Swing(1f, 25f, 0.5f, 200f, 2)).Show("maw", (0f, "maw"));
        b.Animation("lose", 0.8f).Rotate("body", (0f, 0f), (0.6f, 80f)).Move("hip", (0f, 0f, 0f), (0.6f, -0.2f, -0.25f)).Rotate("armF", (0f, 0f), (0.6f, 150f))
            .Show("fx", (0f, null), (0.6f, "stars")).Color("visor", (0f, Color.White), (0.5f, new Color(0.5f, 0.5f, 0.5f)));
        b.Animation("lose_loop", 1f).Rotate("body", Swing(1f, 2f, 0f, 80f)).Move("hip", HoldAt(-0.2f, -0.25f)).Rotate("armF", Hold(150f)).Show("fx", (0f, "stars"))
            .Rotate("fx", Swing(1f, 10f)).Color("visor", (0f, new Color(0.5f, 0.5f, 0.5f)));
        return b.Build();
    }

    private static void Lash(AnimationBuilder a, float angle) =>
        a.Show("tongue", (0f, "tongue"), (0.6f, null)).Show("maw", (0f, "maw"), (0.6f, null)).Rotate("tongue", (0f, angle + 20f), (0.25f, angle - 10f), (0.6f, angle))
            .Scale("tongue", (0f, 0.1f, 1f), (0.2f, 1.6f, 1f), (0.45f, 1.4f, 1f), (0.6f, 0.1f, 1f)).Rotate("body", (0f, 0f), (0.2f, angle == 0f ? -10f : 10f), (0.7f, 0f))
            .Event(0.2f, "hit");
}
