using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.UI;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The night display's crew panels: the strip of round avatars under the timer (a face in its
/// ring, a red cross while caught, a small dark count badge at the lower right) and the race
/// night's ranking at the left (a rounded panel with a header, a row per crewmate with its medal,
/// rank and name, and the player's own row pinned below). The row and slot templates are
/// registered on their own paths.
/// </summary>
public static class GamePlayMenuPanels
{
    public const string AvatarSlotPath = "Prefabs/UI/Items/AvatarSlot";
    public const string RankSlotPath = "Prefabs/UI/Items/RankSlot";

    /// <summary>Diameter of an avatar in reference units.</summary>
    public const float AvatarSize = 88f;

    /// <summary>Size of a ranking row in reference units.</summary>
    public static readonly Vector2 RowSize = new(340, 36);

    /// <summary>Registers the two templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(AvatarSlotPath, BuildAvatarSlot);
        store.RegisterTemplate(RankSlotPath, BuildRankSlot);
    }

    /// <summary>The empty avatar strip under the timer, with its slot template.</summary>
    public static void AvatarStrip(RectTransform rt, GamePlayMenu menu)
    {
        var strip = UiBuilder.Node(rt, "parrentSpawnCharacter").Place(new Vector2(0.5f, 1f), new Vector2(0, -156), new Vector2(1100, AvatarSize + 16));
        var row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        menu.parrentSpawnCharacter = strip;
        menu.avatarSlotPrefab = World.Current.Resources.Load(AvatarSlotPath);
    }

    /// <summary>The race ranking's panel at the left, hidden until the race builds it; nothing in it takes a touch.</summary>
    public static void Ranking(RectTransform rt, GamePlayMenu menu)
    {
        var size = new Vector2(RowSize.X + 36, 520);
        var panel = UiBuilder.Panel(rt, "rankPanel", Palette.NightDeep with { A = 0.88f }, size, 30f);
        panel.OutlineWidth = LookKit.Edge;
        panel.OutlineColor = Palette.Ink;
        panel.RaycastTarget = false;
        panel.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(30, -240), size);
        var title = LookKit.Label(panel.transform, "Title", "RANKING", 40f, Palette.GoldLight, TextAnchor.MiddleCenter, new Vector2(size.X, 56), 4f);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -6), new Vector2(size.X, 56));

        var content = UiBuilder.Node(panel.transform, "contentRanking").Place(new Vector2(0.5f, 1f), new Vector2(0, -66), new Vector2(RowSize.X, RowSize.Y * 10 + 18));
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 2f;
        list.ChildAlignment = TextAnchor.UpperCenter;
        menu.contentRanking = content;
        menu.rankSlot_prefab = World.Current.Resources.Load<RankSlot>(RankSlotPath);

        var pinned = EngineObject.Instantiate(World.Current.Resources.Load(RankSlotPath)!, panel.transform);
        pinned.Name = "rankPlayer";
        ((RectTransform)pinned.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 14), RowSize);
        pinned.SetActive(false);
        menu.rankPlayer = pinned.GetComponent<RankSlot>();
        panel.gameObject.SetActive(false);
        menu.rankPanel = panel.gameObject;
    }

    private static void BuildAvatarSlot(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Center(new Vector2(AvatarSize));
        var slot = root.AddComponent<AvatarSlotController>();
        var face = LookKit.Icon(rt, "avatar", GameIcons.PlayerAvatar(0), AvatarSize);
        face.RaycastTarget = false;
        slot.avatar = face;

        // Caught: the face darkens under a big red cross (shown from the start, until the slot is set alive).
        var caught = UiBuilder.Panel(rt, "xIconObj", Palette.Ink with { A = 0.45f }, new Vector2(AvatarSize - 8), (AvatarSize - 8) / 2f);
        caught.RaycastTarget = false;
        var cross = LookKit.Icon(caught.transform, "Cross", GameIcons.Cross, AvatarSize * 0.8f);
        cross.RaycastTarget = false;
        slot.xIconObj = caught.gameObject;

        var badge = UiBuilder.Panel(rt, "Count", Palette.NightDeep, new Vector2(50, 34), 17f);
        badge.OutlineWidth = 3f;
        badge.OutlineColor = Palette.White;
        badge.RaycastTarget = false;
        badge.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(8, -6), new Vector2(50, 34));
        var count = LookKit.Label(badge.transform, "itemCollectValueText", "0", 24f, Palette.White, TextAnchor.MiddleCenter);
        slot.itemCollectValueText = count;
    }

    private static void BuildRankSlot(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Center(RowSize);
        var row = root.AddComponent<RankSlot>();
        var back = root.AddComponent<Image>();
        back.Sprite = GameIcons.Get(GameIcons.RankRowBot);
        back.RaycastTarget = false;
        row.slotImg = back;
        row.aiSlot = back.Sprite;
        row.playerSlot = GameIcons.Get(GameIcons.RankRowPlayer);

        var medal = LookKit.Icon(rt, "rankPanel", GameIcons.Medal, RowSize.Y - 2);
        medal.RaycastTarget = false;
        medal.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(RowSize.Y - 2));
        medal.gameObject.SetActive(false);
        row.rankPanel = medal.gameObject;
        var rank = LookKit.Label(rt, "txtRank", "#1", 26f, Palette.White, TextAnchor.MiddleLeft, new Vector2(70, RowSize.Y), 3f);
        rank.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(70, RowSize.Y));
        row.txtRank = rank;
        var name = LookKit.Label(rt, "txtName", "", 26f, Palette.White, TextAnchor.MiddleLeft, new Vector2(RowSize.X - 124, RowSize.Y), 3f);
        name.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(116, 0), new Vector2(RowSize.X - 124, RowSize.Y));
        row.txtName = name;
    }
}
