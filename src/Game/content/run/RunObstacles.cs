using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Modes.Run;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;

namespace Game.Content.Run;

/// <summary>
/// The obstacles of the run level's carrier, each from its cells' box (x from its left to its right
/// edge, y from its low to its high edge, in carrier units):
/// <list type="bullet">
/// <item>wall: a solid box on the ground layer and, as the obstacle's own collider, a "Wall" trigger
/// from 0.7 before it to just past it and 1.6 above it, which a blocked runner stands in and a
/// vaulting runner leaves once it is past the wall;</item>
/// <item>bar: a hanging board whose stun volume is its box, inside the obstacle's own trigger;</item>
/// <item>knife: a trap plate with blades and its own trigger, the knives' kill volume (half a unit
/// high) an object of its own beside it;</item>
/// <item>flame: a sewer grate with its own trigger and the flame's damage box (off until it bursts);</item>
/// <item>finish: the gate and its win line.</item>
/// </list>
/// Every trigger is on the trigger layer, off the ground.
/// </summary>
public static class RunObstacles
{
    /// <summary>How far before a wall its trigger starts: more than the 0.6 at which a runner stops.</summary>
    public const float WallTriggerLead = 0.7f;

    /// <summary>How far its trigger reaches past a wall.</summary>
    public const float WallTriggerTail = 0.05f;

    /// <summary>How far above a wall its trigger reaches: over a runner lifted by a vault.</summary>
    public const float WallTriggerAbove = 1.6f;

    /// <summary>The knives' kill volume height.</summary>
    public const float KnifeHeight = 0.5f;

    /// <summary>The flame's damage box height.</summary>
    public const float FlameDamageHeight = 0.75f;

    /// <summary>How high the win line reaches.</summary>
    public const float FinishHeight = 8f;

    private static readonly Color Brick = Hex("#C4553B"), BrickDark = Hex("#8E3A2A"), Mortar = Hex("#E9C9A6");
    private static readonly Color Wood = Hex("#C88B4E"), WoodDark = Hex("#8A5A2E"), WoodLight = Hex("#E8B577");
    private static readonly Color Hazard = Hex("#FFC83A"), Metal = Hex("#5E6A80");

    /// <summary>A wall; every other one is a stack of crates instead of bricks.</summary>
    public static WallObstacleRunModeController Wall(Transform carrier, Rect box, int index)
    {
        var root = Node(carrier, "Wall", box.Left, 0f, CharacterRunModeBase.WallTag);
        var wall = root.AddComponent<WallObstacleRunModeController>();
        wall.myCollider = Trigger(root, new Vector2(-WallTriggerLead, box.Bottom), new Vector2(box.Width + WallTriggerTail, box.Top + WallTriggerAbove));
        var solid = Node(root.transform, "Body", 0f, 0f, "Untagged", RunLayers.GroundLayer);
        Collider(solid, new Vector2(0f, box.Bottom), new Vector2(box.Width, box.Top), trigger: false);
        if (index % 2 == 0) BrickArt(root.transform, box);
        else CrateArt(root.transform, box);
        return wall;
    }

    /// <summary>A hanging bar with its stun volume.</summary>
    public static WoodBarObstacleRunModeController Bar(Transform carrier, Rect box)
    {
        var root = Node(carrier, "Bar", box.Left, 0f);
        var bar = root.AddComponent<WoodBarObstacleRunModeController>();
        bar.myCollider = Trigger(root, new Vector2(-0.05f, box.Bottom - 0.05f), new Vector2(box.Width + 0.05f, box.Top + 0.05f));
        var stun = Node(root.transform, "Stun", 0f, 0f);
        Trigger(stun, new Vector2(0f, box.Bottom), new Vector2(box.Width, box.Top));
        stun.AddComponent<DamageCharacterRunModeController>().isStun = true;
        BarArt(root.transform, box);
        return bar;
    }

    /// <summary>A knife trap, a blade plate per column; its knives' kill volume stands beside it.</summary>
    public static KnifeTrapRunModeController Knife(Transform carrier, Rect box)
    {
        var root = Node(carrier, "KnifeTrap", box.Left, 0f);
        var trap = root.AddComponent<KnifeTrapRunModeController>();
        trap.myCollider = Trigger(root, new Vector2(0f, 0f), new Vector2(box.Width, 1f));
        for (int i = 0; i < (int)MathF.Round(box.Width); i++)
        {
            var ske = Rig(root.transform, "Blades", RigLibrary.RunKnife, new Vector2(i + 0.5f, 0f), 6);
            trap.mainSkeleton ??= ske;
        }
        var knives = Node(carrier, "Knives", box.Left, 0f);
        Trigger(knives, new Vector2(0.15f, 0f), new Vector2(box.Width - 0.15f, KnifeHeight));
        var kill = knives.AddComponent<DamageCharacterRunModeController>();
        kill.isStun = false;
        kill.deadType = DeadType.Knife;
        trap.knifeObj = knives;
        return trap;
    }

    /// <summary>A sewer flame, a grate per column, with its damage box.</summary>
    public static FlameSewerModeRunController Flame(Transform carrier, Rect box)
    {
        var root = Node(carrier, "Flame", box.Left, 0f);
        var flame = root.AddComponent<FlameSewerModeRunController>();
        flame.myCollider = Trigger(root, new Vector2(0f, 0f), new Vector2(box.Width, 1.2f));
        for (int i = 0; i < (int)MathF.Round(box.Width); i++)
        {
            var ske = Rig(root.transform, "Fire", RigLibrary.RunFlame, new Vector2(i + 0.5f, 0f), 7);
            flame.mainSkeleton ??= ske;
        }
        var damage = Node(root.transform, "Damage", 0f, 0f);
        var hurt = Trigger(damage, new Vector2(0.1f, 0f), new Vector2(box.Width - 0.1f, FlameDamageHeight));
        hurt.Enabled = false;
        flame.colliderDamage = hurt;
        var burn = damage.AddComponent<DamageCharacterRunModeController>();
        burn.isStun = false;
        burn.deadType = DeadType.Flame;
        return flame;
    }

    /// <summary>The finish gate over its win line at the middle of its cell.</summary>
    public static RunModeWinCollider Finish(Transform carrier, Rect box)
    {
        float x = (box.Left + box.Right) * 0.5f;
        var root = Node(carrier, "Finish", x, 0f);
        Trigger(root, new Vector2(-0.2f, 0f), new Vector2(0.2f, FinishHeight));
        var line = root.AddComponent<RunModeWinCollider>();
        GateArt(root.transform);
        return line;
    }

    /// <summary>A box of carrier units: left, right, bottom and top edges.</summary>
    public readonly record struct Rect(float Left, float Right, float Bottom, float Top)
    {
        public float Width => Right - Left;
    }

    private static GameObject Node(Transform parent, string name, float x, float y, string tag = "Untagged", int layer = RunLayers.TriggerLayer)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }

    // A box collider from one corner to the other, in the object's units.
    private static BoxCollider2D Collider(GameObject go, Vector2 min, Vector2 max, bool trigger)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = max - min;
        box.Offset = (min + max) * 0.5f;
        box.IsTrigger = trigger;
        return box;
    }

    private static BoxCollider2D Trigger(GameObject go, Vector2 min, Vector2 max) => Collider(go, min, max, trigger: true);

    private static SkeletonAnimation Rig(Transform parent, string name, string rig, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(at, 0f);
        var renderer = go.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = order;
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.startingAnimation = "idle";
        return ske;
    }

    private static void BrickArt(Transform parent, Rect box)
    {
        float w = box.Width, h = box.Top;
        var shapes = new List<SpriteShape>
        {
            Box(w * 0.5f, -0.02f, w + 0.3f, 0.12f, Alpha(Ink, 0.35f), 0.06f),
            Box(w * 0.5f, h * 0.5f, w + 0.06f, h + 0.06f, Ink, 0.08f),
            Box(w * 0.5f, h * 0.5f, w - 0.02f, h - 0.02f, Mortar, 0.06f),
        };
        int rows = Math.Max(1, (int)MathF.Round(h * 4f));
        float rh = (h - 0.1f) / rows;
        for (int r = 0; r < rows; r++)
        {
            float y = 0.05f + rh * (r + 0.5f);
            float shift = r % 2 == 0 ? 0f : 0.22f;
            for (float x = -shift; x < w - 0.05f; x += 0.44f)
            {
                float x0 = MathF.Max(x + 0.03f, 0.05f), x1 = MathF.Min(x + 0.41f, w - 0.05f);
                if (x1 - x0 < 0.06f) continue;
                shapes.Add(Box((x0 + x1) * 0.5f, y, x1 - x0, rh - 0.05f, (r + (int)(x * 3)) % 3 == 0 ? BrickDark : Brick, 0.03f));
            }
        }
        shapes.Add(Box(w * 0.5f, h - 0.04f, w + 0.14f, 0.14f, Hex("#9AA3B5"), 0.05f));
        shapes.Add(Box(w * 0.5f, h, w + 0.14f, 0.05f, Hex("#D9DEE8"), 0.03f));
        Piece(parent, "Bricks", Vector2.Zero, shapes, "Characters", 5);
    }

    private static void CrateArt(Transform parent, Rect box)
    {
        float w = box.Width, h = box.Top;
        var shapes = new List<SpriteShape> { Box(w * 0.5f, -0.02f, w + 0.3f, 0.12f, Alpha(Ink, 0.35f), 0.06f) };
        for (float x = 0f; x < w - 0.01f; x += 1f)
        {
            float cx = x + 0.5f, cy = h * 0.5f;
            shapes.Add(Box(cx, cy, 1.02f, h + 0.02f, Ink, 0.08f));
            shapes.Add(Box(cx, cy, 0.92f, h - 0.08f, Wood, 0.05f));
            shapes.Add(Box(cx, cy, 0.7f, h - 0.3f, WoodDark, 0.03f));
            shapes.Add(Poly(Wood, new(cx - 0.35f, cy - h * 0.5f + 0.15f), new(cx - 0.22f, cy - h * 0.5f + 0.15f), new(cx + 0.35f, cy + h * 0.5f - 0.15f), new(cx + 0.22f, cy + h * 0.5f - 0.15f)));
            shapes.Add(Box(cx, cy + h * 0.5f - 0.08f, 0.92f, 0.1f, WoodLight, 0.03f));
            shapes.Add(Box(cx, cy - h * 0.5f + 0.08f, 0.92f, 0.1f, WoodDark, 0.03f));
        }
        Piece(parent, "Crates", Vector2.Zero, shapes, "Characters", 5);
    }

    private static void BarArt(Transform parent, Rect box)
    {
        float w = box.Width, y0 = box.Bottom, y1 = box.Top;
        float beam = y1 + 0.55f;
        // The frame stands behind the runner: two posts and the beam the board hangs from.
        var frame = new List<SpriteShape>
        {
            Box(-0.35f, beam * 0.5f, 0.26f, beam + 0.1f, Dark(WoodDark, 0.35f), 0.05f),
            Box(w + 0.35f, beam * 0.5f, 0.26f, beam + 0.1f, Dark(WoodDark, 0.35f), 0.05f),
            Box(w * 0.5f, beam, w + 1.2f, 0.28f, Dark(WoodDark, 0.2f), 0.06f),
        };
        Piece(parent, "Frame", Vector2.Zero, frame, "Characters", 3);
        var board = new List<SpriteShape>
        {
            Box(w * 0.3f, (y1 + beam) * 0.5f, 0.05f, beam - y1, Hex("#B9C0CC")),
            Box(w * 0.7f, (y1 + beam) * 0.5f, 0.05f, beam - y1, Hex("#B9C0CC")),
            Box(w * 0.5f, (y0 + y1) * 0.5f, w + 0.08f, y1 - y0 + 0.08f, Ink, 0.08f),
        };
        int planks = Math.Max(2, (int)MathF.Round(w * 3f));
        float pw = (w - 0.04f) / planks;
        for (int i = 0; i < planks; i++)
            board.Add(Box(0.02f + pw * (i + 0.5f), (y0 + y1) * 0.5f + 0.04f, pw - 0.04f, y1 - y0 - 0.1f, i % 2 == 0 ? Wood : WoodLight, 0.03f));
        board.Add(Box(w * 0.5f, y0 + 0.12f, w - 0.02f, 0.22f, Hazard, 0.03f));
        for (float x = 0.05f; x < w - 0.1f; x += 0.3f)
            board.Add(Poly(Ink, new(x, y0 + 0.02f), new(x + 0.12f, y0 + 0.02f), new(x + 0.24f, y0 + 0.22f), new(x + 0.12f, y0 + 0.22f)));
        // A sign with a downward arrow: get down.
        float sx = w * 0.5f, sy = (y0 + y1) * 0.5f + 0.35f;
        board.Add(Oval(sx, sy, 0.62f, 0.62f, Ink));
        board.Add(Oval(sx, sy, 0.54f, 0.54f, Hex("#FF4F5E")));
        board.Add(Box(sx, sy + 0.07f, 0.1f, 0.26f, Color.White, 0.03f));
        board.Add(Poly(Color.White, new(sx - 0.16f, sy - 0.02f), new(sx + 0.16f, sy - 0.02f), new(sx, sy - 0.2f)));
        Piece(parent, "Board", Vector2.Zero, board, "Characters", 8);
    }

    private static void GateArt(Transform parent)
    {
        const float half = 1.6f, top = 4.4f;
        var posts = new List<SpriteShape>();
        foreach (float x in new[] { -half, half })
        {
            posts.Add(Box(x, top * 0.5f, 0.3f, top, Ink, 0.08f));
            for (float y = 0.05f; y < top - 0.3f; y += 0.5f)
                posts.Add(Box(x, y + 0.25f, 0.22f, 0.46f, (int)(y * 2) % 2 == 0 ? Color.White : Hex("#FF4F5E"), 0.02f));
            posts.Add(Oval(x, top + 0.05f, 0.42f, 0.42f, Hazard));
        }
        posts.Add(Box(0f, top - 0.45f, half * 2f + 0.5f, 0.92f, Ink, 0.12f));
        for (int i = 0; i < 16; i++)
            for (int j = 0; j < 2; j++)
                posts.Add(Box(-half - 0.1f + 0.22f * i + 0.11f, top - 0.72f + 0.18f * j, 0.2f, 0.17f, (i + j) % 2 == 0 ? Color.White : Hex("#20243A")));
        posts.Add(Box(0f, top - 0.2f, half * 2f + 0.3f, 0.42f, Hex("#2DBE4E"), 0.08f));
        // The checked line on the ground.
        for (int i = 0; i < 4; i++)
            posts.Add(Box(0f, -0.1f - 0.12f * i, 0.3f, 0.11f, i % 2 == 0 ? Color.White : Hex("#20243A")));
        Piece(parent, "Gate", Vector2.Zero, posts, "Characters", 3);
        var label = new GameObject("Label");
        label.transform.SetParent(parent, false);
        label.transform.LocalPosition = new Vector3(0f, top - 0.2f, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.Text = "FINISH";
        text.FontSize = 0.34f;
        text.Bold = true;
        text.Color = Color.White;
        text.SortingLayerName = "Characters";
        text.SortingOrder = 4;
    }

    private static Color Hex(string hex) => Art.Hex(hex);
}
