using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Data;
using Game.Content.Look;
using Game.Foundation.Pool;
using Game.UI;

namespace Game.Content.UI;

/// <summary>
/// The reward fly-in's scene data: the badge and the two icon templates (kept in the pool of the
/// kept managers), and the layer a scene that pays puts on its screen canvas, above every popup and
/// toast, with the manager aimed at the scene's coin and diamond counters.
/// </summary>
public static class RewardFlyInContent
{
    public const string BadgePath = "Prefabs/Reward/ItemRewardUIShow";
    public const string IconPath = "Prefabs/Reward/ItemShowUIPrefab";
    public const string SpriteIconPath = "Prefabs/Reward/ItemShowSpritePrefab";

    /// <summary>Sorting order of the fly-in layer: above the screens (0) and the toasts (100), below the offline popup (200).</summary>
    public const int LayerOrder = 150;

    /// <summary>Size of a flying icon in reference units.</summary>
    public static readonly Vector2 IconSize = new(104, 104);

    /// <summary>Size of the badge's icon in reference units.</summary>
    public static readonly Vector2 BadgeSize = new(220, 220);

    /// <summary>Registers the three templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(BadgePath, BuildBadge);
        store.RegisterTemplate(IconPath, BuildIcon);
        store.RegisterTemplate(SpriteIconPath, BuildSpriteIcon);
    }

    /// <summary>Adds the icon, badge and world-icon kinds to a pool's table (the templates are registered when missing).</summary>
    public static void AddPools(PoolingManager pool)
    {
        var store = World.Current.Resources;
        if (!store.Has(BadgePath)) Register(store);
        pool.objectPoolingInfo =
        [
            .. pool.objectPoolingInfo,
            Info(NamePrefabPool.ItemShowUIPrefab, store.Load(IconPath), 10),
            Info(NamePrefabPool.ItemRewardUIShow, store.Load(BadgePath), 2),
            Info(NamePrefabPool.ItemShowSpritePrefab, store.Load(SpriteIconPath), 0),
        ];
    }

    /// <summary>
    /// Puts the fly-in layer on a scene's screen canvas, its icons landing on the two counters' icons;
    /// answers the manager.
    /// </summary>
    public static AddItemEffectManager AddLayer(Canvas screenCanvas, RectTransform coinCounter, RectTransform diamondCounter)
    {
        var layer = UiBuilder.Node(screenCanvas.RectTransform!, "RewardLayer").Stretch();
        var canvas = layer.gameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LayerOrder;
        // The badge's anchor is the first child, so the icons (made second children) fly above it.
        var badgeAnchor = UiBuilder.Node(layer, "RewardPos").Place(new Vector2(0.5f, 0.55f), Vector2.Zero, BadgeSize);
        var manager = layer.gameObject.AddComponent<AddItemEffectManager>();
        manager.itemResourceData = GameDataTables.ItemResources();
        manager.canvasUI = canvas;
        manager.posRewardUI = badgeAnchor;
        manager.posCoinUI = coinCounter;
        manager.posDiamondUI = diamondCounter;
        manager.posDiamond_new = diamondCounter;
        return manager;
    }

    private static PoolingInfo Info(NamePrefabPool kind, GameObject? template, int count) => new()
    {
        name = kind.ToString(),
        namePrefab = kind,
        listPrefabs = template is null ? [] : [template],
        countStartSpawn = count,
    };

    private static void BuildBadge(GameObject root)
    {
        var rt = IconRoot(root, BadgeSize, out _);
        var amount = LookKit.Label(rt, "Amount", "0", 92f, Palette.White, TextAnchor.MiddleCenter, new Vector2(420, 120), 7f);
        amount.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(420, 120));
        amount.RectTransform!.Pivot = new Vector2(0.5f, 1f);
    }

    private static void BuildIcon(GameObject root)
    {
        IconRoot(root, IconSize, out var image);
        root.AddComponent<ItemShowUIController>().displayImage = image;
    }

    // A root that is a coin image (the fly-in sets the kind's icon), letting the pointer through.
    private static RectTransform IconRoot(GameObject root, Vector2 size, out Image image)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Center(size);
        image = root.AddComponent<Image>();
        image.Sprite = GameIcons.Get(GameIcons.Coin);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return rt;
    }

    private static void BuildSpriteIcon(GameObject root)
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameIcons.Get(GameIcons.Coin);
        renderer.SortingOrder = 50;
        root.AddComponent<ItemShowSpriteController>().displayImage = renderer;
    }
}
