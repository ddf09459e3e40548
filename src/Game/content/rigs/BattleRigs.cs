using Engine.Rendering;
using Engine.Skeletons;
using Game.Foundation.Data;
using static Game.Content.Rigs.Art;
using static Game.Content.Rigs.Motion;

namespace Game.Content.Rigs;

/// <summary>
/// The battle skills' rigs: the blue form (the blue monster with its steps, bite and the dances of a
/// time-up), the hulk (a broad green brute whose "mode6_hulk" slam fires the event of that name when
/// its fists hit the floor) and the shield (a glowing dome that pops up and shimmers).
/// </summary>
internal static class BattleRigs
{
    public const string Blue = "Battle/Blue", Hulk = "Battle/Hulk", Shield = "Battle/Shield";

    /// <summary>When in its slam the hulk's fists hit the floor.</summary>
    public const float SlamAt = 0.55f;

    private static readonly MonsterLook HulkLook = new("Hulk", Hex("#3FAE45"), Hex("#A8E89A"), 1.9f, 1.7f, 2, Hex("#FF4A3A"), Horns: false, ArmLength: 0.62f, LegLength: 0.3f);

    /// <summary>The blue form: the blue monster's clips and six dances.</summary>
    public static SkeletonData BuildBlue()
    {
        var look = RigLibrary.Look(BossType.Blue);
        var b = MonsterRig.Skeleton(Blue, look);
        MonsterClips.Add(b, look.Height);
        for (int i = 1; i <= 6; i++) Dance(b.Animation("dance_" + i, 1f), i, look.Height);
        return b.Build();
    }

    /// <summary>The hulk: a breathing stance and the two-fisted slam.</summary>
    public static SkeletonData BuildHulk()
    {
        float h = HulkLook.Height;
        var b = MonsterRig.Skeleton(Hulk, HulkLook);
        b.Animation("idle", 1.2f).Scale("body", Breathe(1.2f, 0.05f)).Rotate("armF", Swing(1.2f, 8f, 0f, 20f)).Rotate("armB", Swing(1.2f, 8f, 0.5f, 15f))
            .Show("mouth", (0f, "mouth"));
        b.Animation(Game.Match.Look.CharacterState.HulkShockware, 0.9f)
            .Scale("hip", (0f, 0.6f, 0.6f), (0.15f, 1.1f, 1.1f), (0.25f, 1f, 1f))
            .Rotate("armF", (0f, 20f), (0.35f, 175f), (SlamAt, 20f), (0.9f, 30f)).Rotate("armB", (0f, 15f), (0.35f, 170f), (SlamAt, 25f), (0.9f, 20f))
            .Move("hip", (0f, 0f, 0f), (0.35f, 0f, h * 0.12f), (SlamAt, 0f, -h * 0.06f), (0.9f, 0f, 0f))
            .Scale("body", (0.35f, 0.95f, 1.1f), (SlamAt, 1.15f, 0.85f), (0.75f, 1f, 1f))
            .Show("mouth", (0f, "mouth_open")).Event(SlamAt, Game.Match.Look.CharacterState.HulkShockware);
        return b.Build();
    }

    /// <summary>The shield: a dome around the fighter's feet and body.</summary>
    public static SkeletonData BuildShield()
    {
        var glow = new Color(0.45f, 0.85f, 1f, 0.32f);
        var rim = new Color(0.65f, 0.95f, 1f, 0.9f);
        var b = new SkeletonDataBuilder(Shield).Bone("root").Bone("dome", "root", 0f, 0f);
        b.Slot("dome", "dome", "dome").Slot("shine", "dome", "shine");
        b.Attach("default", "dome", A("dome", Ellipse(0f, 2.2f, 4.6f, 5.2f, glow, 0.12f)));
        b.Attach("default", "shine", A("shine", Flat(Ellipse(-1.1f, 3.5f, 1f, 1.6f, new Color(1f, 1f, 1f, 0.45f))), Stroke(rim, 0.14f, (-2.1f, 0.4f), (-2.3f, 2.2f), (-1.6f, 4f))));
        b.Animation("spawn", 0.35f).Scale("dome", (0f, 0.1f, 0.1f), (0.22f, 1.15f, 1.15f), (0.35f, 1f, 1f));
        b.Animation("idle", 1.2f).Scale("dome", Breathe(1.2f, 0.04f)).Rotate("dome", Swing(1.2f, 2f));
        return b.Build();
    }

    private static AnimationBuilder Dance(AnimationBuilder a, int kind, float h)
    {
        float d = a.Duration;
        return (kind % 3) switch
        {
            0 => a.Move("hip", Bounce(d, h * 0.1f)).Rotate("armF", Swing(d, 40f, 0f, 150f, 2)).Rotate("armB", Swing(d, 40f, 0.5f, 150f, 2)).Show("mouth", (0f, "mouth_open")),
            1 => a.Rotate("body", Swing(d, 12f, 0f, 0f, 2)).Move("hip", Sway(d, h * 0.08f, h * 0.05f, 1, 2)).Rotate("armF", Swing(d, 60f, 0f, 90f, 2)).Rotate("armB", Swing(d, 60f, 0f, 90f, 2)),
            _ => a.Move("hip", Bounce(d, h * 0.16f, 1)).Scale("body", (0f, 1f, 1f), (d * 0.5f, 0.9f, 1.12f), (d, 1f, 1f)).Rotate("armF", Hold(160f)).Rotate("armB", Hold(165f))
                .Rotate("legF", Swing(d, 25f, 0f, 0f, 2)).Rotate("legB", Swing(d, 25f, 0.5f, 0f, 2)),
        };
    }
}
