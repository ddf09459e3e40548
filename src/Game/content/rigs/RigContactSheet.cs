/*
 * Lays rigs out in a labelled grid, one scene per page. Register ties each scene name to a method
 * that lists its cells, and that method hands them to Lay. Lay works in passes: it makes the
 * camera, spawns every cell's rig, measures its clip with RigBounds, picks one scale per family,
 * and then places, poses and labels. The order matters, as the scale needs all the measurements
 * and measuring resets the pose.
 */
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
/// and "Rigs/Monsters" (monsters, jump-scares, the battle skills' forms, pets and the bubble).
/// </summary>
public static class RigContactSheet
{
    // The camera's half height in world units; the cells fill whatever width the window's shape gives.
    private const float ViewHalfHeight = 6f;

    /// <summary>The sheet scenes by their short option name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Pages = new Dictionary<string, string>
    {
        ["rigs"] = "Rigs/Crew", ["rigs-bots"] = "Rigs/Bots", ["rigs-monsters"] = "Rigs/Monsters",
    };

    /// <summary>Registers the sheet scenes.</summary>
    public static void Register(SceneManager scenes)
    {
        // These names are also the values in Pages; a page renamed in one place must be renamed in
        // the other.
        scenes.Register("Rigs/Crew", _ => Crew());
        scenes.Register("Rigs/Bots", _ => Bots());
        scenes.Register("Rigs/Monsters", _ => Monsters());
    }

    /// <summary>
    /// Position in this list decides both the grid cell and the skin. The 24 clips fill three rows
    /// of eight.
    /// </summary>
    private static readonly string[] CrewClips =
    [
        "idle", "run", "run2", "run3", "run4", "walk", "dance_1", "dance_2", "dance_3", "dance_4", "dance_5", "dance_6",
        "battle_idle", "battle_run", "battle_attack3", "battle_dance2", "jump_up", "slide_loop", "caught", "battle_somersaults",
        "jump_up1", "MC_Receive_Dmg2_1", "hit", "attack",
    ];

    private static void Crew() => Lay(CrewClips.Select((clip, i) =>
    {
        // % binds before +, so the skins run from B0 to B11 and start over: clip 12,
        // "battle_idle", gets "Char/B0".
        string skin = "Char/B" + i % 12;
        // Clips whose names start with "battle" also get the weapon skin. The body skin stays
        // first because the label is made from the first entry.
        return Cell(RigLibrary.Crewmate, clip.StartsWith("battle", StringComparison.Ordinal) ? [skin, "weapon"] : [skin], clip);
    }).ToArray());

    /// <summary>
    /// The knocked-out rig names its skins "skin/..." rather than "Char/...", so the prefix remains
    /// in those labels.
    /// </summary>
    private static void Bots() => Lay(
    [
        Cell(RigLibrary.Crewmate, ["Char/A0", "Item/block"], "idle_carry"), Cell(RigLibrary.Crewmate, ["Char/A1", "Item/block"], "run_carry_2"),
        Cell(RigLibrary.Crewmate, ["Char/A2", "Item/block"], "run_carry2"), Cell(RigLibrary.Crewmate, ["Char/A3", "Item/food"], "run_item"),
        Cell(RigLibrary.Crewmate, ["Char/A4", "Item/fuse"], "idle_item_2"), Cell(RigLibrary.Crewmate, ["Char/A5", "Item/battery", "Flashlight/Flashlight"], "run_flashlight_item"),
        Cell(RigLibrary.Crewmate, ["Char/A6", "Item/battery", "Flashlight/Flashlight"], "run_flashlight"), Cell(RigLibrary.Crewmate, ["Char/A7"], "run_box"),
        Cell(RigLibrary.Crewmate, ["Char/A8"], "idle_box"), Cell(RigLibrary.Crewmate, ["Char/B3"], "box"), Cell(RigLibrary.Crewmate, ["Char/B5"], "box_revert"),
        Cell(RigLibrary.Crewmate, ["Char/B6"], "die_blue"), Cell(RigLibrary.Crewmate, ["Char/B7"], "die_green"), Cell(RigLibrary.Crewmate, ["Char/B8"], "die_purple"),
        Cell(RigLibrary.Crewmate, ["Char/B9"], "battle_die_blue"), Cell(RigLibrary.CrewmateDead, ["skin/B10"], "die_red"), Cell(RigLibrary.CrewmateDead, ["skin/A3"], "die_red"),
        Cell(RigLibrary.Crewmate, ["Char/B11"], "slide_in"), Cell(RigLibrary.Crewmate, ["Char/B0"], "jump_down"), Cell(RigLibrary.Crewmate, ["Char/B2", "weapon"], "battle_attack1"),
        Cell(RigLibrary.Crewmate, ["Char/B4", "weapon"], "battle_attack2"), Cell(RigLibrary.Crewmate, ["Char/B1", "weapon"], "battle_dance5"),
        Cell(RigLibrary.Bubble, ["default"], "run", "Bubble run"), Cell(RigLibrary.Bubble, ["default"], "here", "Bubble here"),
    ]);

    private static void Monsters()
    {
        var cells = new List<SheetCell>
        {
            Monster(BossType.Blue, "run"), Monster(BossType.Blue, "attack"), Monster(BossType.Green, "attack_right", "0"), Monster(BossType.Green, "run1", "A4"),
            Monster(BossType.Orange, "jump"), Monster(BossType.Orange, "lose_loop"), Monster(BossType.Purple, "open_idle"), Monster(BossType.Purple, "attack"),
            Monster(BossType.Red, "walk"), Monster(BossType.Druvane, "transform_run"), Monster(BossType.Druvane, "transform_idle"), Monster(BossType.Brisum, "attack_moderun2"),
            Cell(RigLibrary.BossFear(BossType.Blue), ["default"], "fear", "Blue fear"),
            Cell(RigLibrary.BattleBlue, ["default"], "dance_2", "Blue form dance_2"), Monster(BossType.Brisum, "idle"),
            Cell(RigLibrary.BattleHulk, ["default"], "mode6_hulk", "Hulk mode6_hulk"), Cell(RigLibrary.BattleShield, ["default"], "spawn", "Shield spawn"),
        };
        // The index is the pet id, so pet 0 shows "idle_smile" and pet 5 "idle". Reordering the
        // clips changes which pet shows which.
        string[] petClips = ["idle_smile", "run", "scare", "idle_sad", "run_smile", "idle"];
        for (int id = 0; id < petClips.Length; id++) cells.Add(Cell(RigLibrary.Pet(id), ["default"], petClips[id], $"Pet {id} {petClips[id]}"));
        cells.Add(Cell(RigLibrary.Bubble, ["default"], "hurry", "Bubble hurry"));
        Lay(cells);
    }

    private readonly record struct SheetCell(string Rig, string[] Skins, string Clip, string Label);

    /// <summary>
    /// Without a label, the first skin minus "Char/" is joined to the clip: "Char/A7" with
    /// "run_box" reads "A7 run_box". An empty skin list therefore needs an explicit label.
    /// </summary>
    private static SheetCell Cell(string rig, string[] skins, string clip, string? label = null) =>
        new(rig, skins, clip, label ?? $"{skins[0].Replace("Char/", "", StringComparison.Ordinal)} {clip}");

    private static SheetCell Monster(BossType type, string clip, string skin = "default") =>
        Cell(RigLibrary.Boss(type), [skin], clip, skin == "default" ? $"{type} {clip}" : $"{type} {skin} {clip}");

    // Cells fill the view in rows of a fixed column count. Each rig family (crewmates, monsters,
    // jump-scares, pets, bubbles) shares one scale: the largest at which every pose of every clip of
    // the family fits its cell above the label.
    private static void Lay(IReadOnlyList<SheetCell> cells, int columns = 8)
    {
        // The camera comes first, since its aspect sets the width of the grid.
        var cam = Camera(ViewHalfHeight);
        // Falls back to 16:9 while the screen has no height. The view is then 12 high and about
        // 21.3 wide, making eight columns about 2.67 wide.
        float aspect = cam.ScreenSize.Y > 0f ? cam.Aspect : 16f / 9f;
        float viewH = 2f * ViewHalfHeight, viewW = viewH * aspect;
        // Rounds up, so 24 cells take 3 rows and 25 take 4.
        int rows = (cells.Count + columns - 1) / columns;
        float cellW = viewW / columns, cellH = viewH / rows;
        // With 3 rows a cell is 4 high: the margin is 0.16 and the label band 0.55, leaving 4 -
        // 0.55 - 0.32 = 3.13 for the figure.
        float margin = cellH * 0.04f, labelH = Math.Min(0.55f, cellH * 0.15f);
        float fitW = cellW * 0.9f, fitH = cellH - labelH - 2f * margin;

        // ToArray is needed twice over: Spawn creates objects, so a lazy query would create them
        // again on each pass, and array elements let Bounds be filled in place below.
        var placed = cells.Select(c => (Cell: c, Ske: Spawn(c), Bounds: default(ViewRect))).ToArray();
        for (int i = 0; i < placed.Length; i++)
        {
            var ske = placed[i].Ske;
            var clip = ske.skeletonDataAsset!.FindAnimation(placed[i].Cell.Clip);
            // A clip the rig lacks gets a one-unit box standing on the origin, so its cell still
            // has a size to scale by.
            placed[i].Bounds = clip is null ? new ViewRect(-0.5f, 0f, 1f, 1f) : RigBounds.OverClip(ske.Skeleton!, clip);
        }
        // The tightest cell decides for its family. The 0.01 floor avoids dividing by zero when a
        // clip shows no shapes and its bounds are empty.
        var scales = placed.GroupBy(p => Family(p.Cell.Rig))
            .ToDictionary(g => g.Key, g => g.Min(p => Math.Min(fitW / Math.Max(p.Bounds.Width, 0.01f), fitH / Math.Max(p.Bounds.Height, 0.01f))));

        for (int i = 0; i < placed.Length; i++)
        {
            var (cell, ske, b) = placed[i];
            float s = scales[Family(cell.Rig)];
            float centreX = -viewW / 2f + cellW * (i % columns + 0.5f);
            // Rows count down from the top through integer division: cells 0 to 7 give 6 - 4 +
            // 0.16 = 2.16 in a three-row sheet.
            float bottom = viewH / 2f - cellH * (i / columns + 1) + margin;
            // The pose's lowest point stands on the label band, centred across the cell.
            ske.transform.Position = new Vector3(centreX - (b.X + b.Width / 2f) * s, bottom + labelH - b.Y * s, 0f);
            ske.transform.LocalScale = new Vector3(s, s, 1f);
            // Posed here because OverClip left the skeleton in its setup pose.
            Play(ske, cell.Clip);
            // Takes 0.55 of the font size as a character's width and shrinks long labels to 95% of
            // the cell; at 16:9 that starts at 18 characters.
            Label(cell.Label, new Vector3(centreX, bottom + labelH * 0.5f, 0f), Math.Min(0.26f, cellW * 0.95f / (cell.Label.Length * 0.55f)));
        }
    }

    /// <summary>
    /// The part before the slash is the family, so "Boss/Blue" and "Boss/Red" share a scale while
    /// "BossFear/Blue" does not. The knocked-out crewmate is mapped by hand to keep it the size of
    /// the standing ones.
    /// </summary>
    private static string Family(string rig) => rig == RigLibrary.CrewmateDead ? RigLibrary.Crewmate : rig.Split('/')[0];

    /// <summary>
    /// The asset is set before Initialize, and the skins are applied after it, once there is a
    /// skeleton to dress.
    /// </summary>
    private static SkeletonAnimation Spawn(SheetCell cell)
    {
        var ske = new GameObject(cell.Label).AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(cell.Rig);
        ske.Initialize(true);
        MixSkinManager.ChangeSkinSkeleton(ske, cell.Skins);
        return ske;
    }

    private static void Play(SkeletonAnimation ske, string clip)
    {
        // Each clip is shown part way in, so a still picture catches it in motion.
        var entry = ske.AnimationState!.SetAnimation(0, clip, true);
        // A 0.7 s clip is shown at 0.245 s. The null check leaves a rig without this clip in the
        // pose it has.
        if (entry is not null) entry.TrackTime = entry.Animation.Duration * 0.35f;
        // Advancing by zero applies the new track time without moving past it.
        ske.Advance(0f);
    }

    /// <summary>
    /// The method shares its name with the component, hence the full type names.
    /// </summary>
    private static Engine.Rendering.Camera Camera(float size)
    {
        var camera = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        camera.transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Engine.Rendering.Camera>();
        cam.OrthographicSize = size;
        cam.BackgroundColor = new Color(0.16f, 0.19f, 0.3f);
        return cam;
    }

    /// <summary>
    /// The text is its own object, not a child of the rig, so the rig's scale does not touch it.
    /// </summary>
    private static void Label(string label, Vector3 at, float size)
    {
        var text = new GameObject(label + " label").AddComponent<TextRenderer>();
        text.transform.Position = at;
        text.Text = label;
        text.FontSize = size;
        text.Color = new Color(0.9f, 0.93f, 1f);
    }
}
