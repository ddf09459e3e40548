using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Content.Rigs;

namespace Game.Content.Scenes;

/// <summary>
/// The look shared by the scenes' screens: a night sky with stars and a moon, the bold yellow title
/// with its dark drop, rounded outlined buttons and crewmates standing on screen.
/// </summary>
internal static class SceneLook
{
    public static readonly Color Sky = Hex("#141A3C");
    public static readonly Color SkyLow = Hex("#243066");
    public static readonly Color Ground = Hex("#0C1028");
    public static readonly Color Moon = Hex("#FFF2C2");
    public static readonly Color Star = Hex("#E8EEFF");
    public static readonly Color Title = Hex("#FFD83A");
    public static readonly Color TitleDrop = Hex("#3A1F00");
    public static readonly Color Outline = Hex("#0B0F24");
    public static readonly Color Blue = Hex("#2F6BEA");
    public static readonly Color Green = Hex("#2DBE4E");
    public static readonly Color Orange = Hex("#F58A22");
    public static readonly Color Red = Hex("#E8433F");
    public static readonly Color Purple = Hex("#8B4FE0");
    public static readonly Color Panel = new(0.06f, 0.08f, 0.2f, 0.82f);

    /// <summary>Centres a rectangle on an anchor point of its parent, offset by a position, at a size.</summary>
    public static RectTransform At(this RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A colour from "#RRGGBB".</summary>
    public static Color Hex(string hex) => Art.Hex(hex);

    /// <summary>The night sky over the whole parent: two bands of blue, a moon, stars and the dark ground.</summary>
    public static void NightSky(RectTransform parent, int seed, bool ground = true)
    {
        UiBuilder.Panel(parent, "Sky", Sky).RectTransform!.Stretch();
        var low = UiBuilder.Panel(parent, "SkyLow", SkyLow).RectTransform!;
        low.AnchorMin = Vector2.Zero;
        low.AnchorMax = new Vector2(1f, 0.45f);
        low.SizeDelta = Vector2.Zero;
        var moonAt = new Vector2(0.87f, 0.83f);
        UiBuilder.Panel(parent, "MoonGlow", Moon with { A = 0.06f }, new Vector2(300, 300), 150f).RectTransform!.At(moonAt, Vector2.Zero, new Vector2(300, 300));
        UiBuilder.Panel(parent, "MoonHalo", Moon with { A = 0.1f }, new Vector2(220, 220), 110f).RectTransform!.At(moonAt, Vector2.Zero, new Vector2(220, 220));
        UiBuilder.Panel(parent, "Moon", Moon, new Vector2(160, 160), 80f).RectTransform!.At(moonAt, Vector2.Zero, new Vector2(160, 160));
        UiBuilder.Panel(parent, "MoonSpot", Hex("#EADBA6"), new Vector2(38, 38), 19f).RectTransform!.At(moonAt, new Vector2(-28, 22), new Vector2(38, 38));
        UiBuilder.Panel(parent, "MoonSpotSmall", Hex("#EADBA6"), new Vector2(24, 24), 12f).RectTransform!.At(moonAt, new Vector2(30, -30), new Vector2(24, 24));

        var random = new Random(seed);
        for (int i = 0; i < 46; i++)
        {
            float size = 5f + (float)random.NextDouble() * 9f;
            var star = UiBuilder.Panel(parent, "Star", Star with { A = 0.45f + (float)random.NextDouble() * 0.55f }, new Vector2(size, size), size / 2f);
            var at = new Vector2((float)random.NextDouble(), 0.42f + (float)random.NextDouble() * 0.56f);
            star.RectTransform!.At(at, Vector2.Zero, new Vector2(size, size));
        }
        if (!ground) return;
        // Round dark hills along the horizon, half sunk into the ground.
        for (int i = 0; i < 7; i++)
        {
            float size = 260f + (float)random.NextDouble() * 260f;
            var hill = UiBuilder.Panel(parent, "Hill", Hex(i % 2 == 0 ? "#1A2150" : "#161C45"), new Vector2(size * 1.6f, size), size / 2f);
            hill.RectTransform!.At(new Vector2(i / 6f, 0.16f), new Vector2(((float)random.NextDouble() - 0.5f) * 120f, 0f), new Vector2(size * 1.6f, size));
        }
        var floor = UiBuilder.Panel(parent, "Ground", Ground).RectTransform!;
        floor.AnchorMin = Vector2.Zero;
        floor.AnchorMax = new Vector2(1f, 0.16f);
        floor.SizeDelta = Vector2.Zero;
        var edge = UiBuilder.Panel(parent, "GroundEdge", Hex("#2A3A7A")).RectTransform!;
        edge.AnchorMin = new Vector2(0f, 0.16f);
        edge.AnchorMax = new Vector2(1f, 0.16f);
        edge.SizeDelta = new Vector2(0f, 8f);
    }

    /// <summary>The title: bold yellow letters over a dark drop, centred at an anchor.</summary>
    public static void TitleText(RectTransform parent, string text, float fontSize, Vector2 anchor, Vector2 offset)
    {
        var size = new Vector2(1600, fontSize * 1.4f);
        var drop = UiBuilder.Text(parent, "TitleDrop", text, fontSize, TitleDrop, TextAnchor.MiddleCenter, size);
        drop.Bold = true;
        drop.RectTransform!.At(anchor, offset + new Vector2(8, -10), size);
        var title = UiBuilder.Text(parent, "Title", text, fontSize, Title, TextAnchor.MiddleCenter, size);
        title.Bold = true;
        title.RectTransform!.At(anchor, offset, size);
    }

    /// <summary>A big rounded button with a dark outline.</summary>
    public static Button BigButton(RectTransform parent, string name, string label, Color color, Action onClick, Vector2 size, Vector2 anchor, Vector2 offset, float fontSize = 46f)
    {
        var button = UiBuilder.Button(parent, name, label, onClick, size, color, fontSize);
        var image = (Image)button.TargetGraphic!;
        image.OutlineWidth = 6f;
        image.OutlineColor = Outline;
        image.RectTransform!.At(anchor, offset, size);
        return button;
    }

    /// <summary>A player crewmate standing on screen in a skin, playing a clip.</summary>
    public static SkeletonGraphic Crewmate(RectTransform parent, string name, int skinId, string clip, Vector2 anchor, Vector2 offset, float pixelsPerUnit, bool faceLeft = false)
    {
        var node = UiBuilder.Node(parent, name, new Vector2(10, 10));
        node.At(anchor, offset, new Vector2(10, 10));
        if (faceLeft) node.LocalScale = new Vector3(-1f, 1f, 1f);
        // Off while it is set up, so the skeleton builds from the rig when it comes on.
        node.gameObject.SetActive(false);
        var ske = node.gameObject.AddComponent<SkeletonGraphic>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Crewmate);
        ske.initialSkinName = "Char/B" + skinId;
        ske.startingAnimation = clip;
        ske.PixelsPerUnit = pixelsPerUnit;
        ske.useUnscaledTime = true;
        node.gameObject.SetActive(true);
        return ske;
    }
}
