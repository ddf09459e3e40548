using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Match.Look;

namespace Game.Content.Rigs;

/// <summary>
/// Tool scenes that lay out every rig in several clips and skins, each labelled, for looking the
/// characters over: "Rigs/Crew" (player skins), "Rigs/Bots" (bot skins, carrying, the box, deaths)
/// and "Rigs/Monsters" (monsters, jump-scares, pets and the bubble).
/// </summary>
public static class RigContactSheet
{
    /// <summary>The sheet scenes by their short option name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Pages = new Dictionary<string, string>
    {
        ["rigs"] = "Rigs/Crew", ["rigs-bots"] = "Rigs/Bots", ["rigs-monsters"] = "Rigs/Monsters",
    };

    /// <summary>Registers the sheet scenes.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register("Rigs/Crew", _ => Crew());
        scenes.Register("Rigs/Bots", _ => Bots());
        scenes.Register("Rigs/Monsters", _ => Monsters());
    }

    private static readonly string[] CrewClips =
    [
        "idle", "run", "run2", "run3", "run4", "walk", "dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6",
        "battle_idle", "battle_run", "battle_attack3", "battle_dance2", "jump_up", "slide_loop", "caught", "battle_somersaults",
        "jump_up1", "MC_Receive_Dmg2_1", "hit", "attack",
    ];

    private static void Crew()
    {
        Camera(5.6f);
        for (int i = 0; i < CrewClips.Length; i++)
        {
            string clip = CrewClips[i];
            int skin = i % 12;
            var skins = clip.StartsWith("battle", StringComparison.Ordinal) ? new[] { "Char/B" + skin, "weapon" } : new[] { "Char/B" + skin };
            Cell(Grid(i, 8, 3.4f, 4.3f), RigLibrary.Crewmate, skins, clip, $"B{skin} {clip}");
        }
    }

    private static void Bots()
    {
        Camera(5.6f);
        var cells = new (string Rig, string[] Skins, string Clip)[]
        {
            (RigLibrary.Crewmate, ["Char/A0", "Item/block"], "idle_carry"), (RigLibrary.Crewmate, ["Char/A1", "Item/block"], "run_carry_2"),
            (RigLibrary.Crewmate, ["Char/A2", "Item/block"], "run_carry2"), (RigLibrary.Crewmate, ["Char/A3", "Item/food"], "run_item"),
            (RigLibrary.Crewmate, ["Char/A4", "Item/fuse"], "idle_item_2"), (RigLibrary.Crewmate, ["Char/A5", "Item/battery", "Flashlight/Flashlight"], "run_flashlight_item"),
            (RigLibrary.Crewmate, ["Char/A6", "Item/battery", "Flashlight/Flashlight"], "run_flashlight"), (RigLibrary.Crewmate, ["Char/A7"], "run_box"),
            (RigLibrary.Crewmate, ["Char/A8"], "idle_box"), (RigLibrary.Crewmate, ["Char/B3"], "box"), (RigLibrary.Crewmate, ["Char/B5"], "box_revert"),
            (RigLibrary.Crewmate, ["Char/B6"], "die_blue"), (RigLibrary.Crewmate, ["Char/B7"], "die_green"), (RigLibrary.Crewmate, ["Char/B8"], "die_purple"),
            (RigLibrary.Crewmate, ["Char/B9"], "battle_die_blue"), (RigLibrary.CrewmateDead, ["skin/B10"], "die_red"), (RigLibrary.CrewmateDead, ["skin/A3"], "die_red"),
            (RigLibrary.Crewmate, ["Char/B11"], "slide_in"), (RigLibrary.Crewmate, ["Char/B0"], "jump_down"), (RigLibrary.Crewmate, ["Char/B2"], "battle_attack1"),
            (RigLibrary.Crewmate, ["Char/B4", "weapon"], "battle_attack2"), (RigLibrary.Crewmate, ["Char/B1", "weapon"], "battle_dance5"),
            (RigLibrary.Bubble, ["default"], "run"), (RigLibrary.Bubble, ["default"], "here"),
        };
        for (int i = 0; i < cells.Length; i++)
            Cell(Grid(i, 8, 3.4f, 3.9f), cells[i].Rig, cells[i].Skins, cells[i].Clip, $"{cells[i].Skins[0].Replace("Char/", "")} {cells[i].Clip}", cells[i].Rig == RigLibrary.Bubble ? 1.4f : 1f);
    }

    private static void Monsters()
    {
        Camera(7.5f);
        var cells = new List<(string Rig, string Skin, string Clip, float Scale)>
        {
            (RigLibrary.Boss(BossType.Blue), "default", "run", 1f), (RigLibrary.Boss(BossType.Blue), "default", "attack", 1f),
            (RigLibrary.Boss(BossType.Green), "0", "attack_right", 1f), (RigLibrary.Boss(BossType.Green), "A4", "run1", 1f),
            (RigLibrary.Boss(BossType.Orange), "default", "jump", 1f), (RigLibrary.Boss(BossType.Orange), "default", "lose_loop", 1f),
            (RigLibrary.Boss(BossType.Purple), "default", "open_idle", 1f), (RigLibrary.Boss(BossType.Purple), "default", "attack", 1f),
            (RigLibrary.Boss(BossType.Red), "default", "walk", 1f), (RigLibrary.Boss(BossType.Druvane), "default", "transform_run", 1f),
            (RigLibrary.Boss(BossType.Druvane), "default", "transform_idle", 1f), (RigLibrary.Boss(BossType.Brisum), "default", "attack_moderun2", 1f),
            (RigLibrary.BossFear(BossType.Blue), "default", "fear", 0.45f), (RigLibrary.BossFear(BossType.Orange), "default", "fear", 0.45f),
            (RigLibrary.Boss(BossType.Blue), "default", "win", 1f), (RigLibrary.Boss(BossType.Brisum), "default", "idle", 1f),
        };
        string[] petClips = ["idle_smile", "run", "scare", "idle_sad", "run_smile", "idle"];
        for (int id = 0; id < 6; id++) cells.Add((RigLibrary.Pet(id), "default", petClips[id], 2f));
        for (int i = 0; i < cells.Count; i++)
        {
            var at = i < 16 ? Grid(i, 8, 4.7f, 4.2f) : Grid(i - 16, 8, 0f, -5.9f);
            Cell(at, cells[i].Rig, [cells[i].Skin], cells[i].Clip, $"{cells[i].Rig.Replace("Boss/", "")} {cells[i].Clip}", cells[i].Scale);
        }
        Cell(Grid(6, 8, 0f, -5.9f), RigLibrary.Bubble, ["default"], "hurry", "Bubble hurry", 1.6f);
    }

    private static void Camera(float size)
    {
        var camera = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        camera.transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Engine.Rendering.Camera>();
        cam.OrthographicSize = size;
        cam.BackgroundColor = new Color(0.16f, 0.19f, 0.3f);
    }

    // The centre of a cell: columns across the whole view, rows going down from the first row's height.
    private static Vector3 Grid(int index, int columns, float rowHeight, float firstRowY)
    {
        var cam = EngineObject.FindFirstObjectOfType<Engine.Rendering.Camera>()!;
        float width = cam.OrthographicSize * 2f * 16f / 9f;
        float colWidth = width / columns;
        return new Vector3(-width / 2f + colWidth * (index % columns + 0.5f), firstRowY - rowHeight * (index / columns), 0f);
    }

    private static void Cell(Vector3 at, string rig, string[] skins, string clip, string label, float scale = 1f)
    {
        var go = new GameObject(label);
        go.transform.Position = at;
        go.transform.LocalScale = new Vector3(scale, scale, 1f);
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.Initialize(true);
        MixSkinManager.ChangeSkinSkeleton(ske, skins);
        // Each clip is shown part way in, so a still picture catches it in motion.
        var entry = ske.AnimationState!.SetAnimation(0, clip, true);
        if (entry is not null) entry.TrackTime = entry.Animation.Duration * 0.35f;

        var text = new GameObject(label + " label").AddComponent<TextRenderer>();
        text.transform.Position = at + new Vector3(0f, -0.35f, 0f);
        text.Text = label;
        text.FontSize = 0.24f;
        text.Color = new Color(0.9f, 0.93f, 1f);
    }
}
