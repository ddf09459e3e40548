using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Foundation.Pool;
using Game.Match.Effects;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The night's floating words and rewards: the coin or diamond with its amount that rises from a
/// delivery ("ItemIngameVFXPrefab"), drawn unlit over the night, and the "was found" line on the
/// overlay canvas ("TextLable"), a bold outlined text on a dark rounded strip that hides itself.
/// Both built inactive for the pool.
/// </summary>
public static class FloatingTemplates
{
    public const string RewardPath = "Effects/ItemIngameVFXPrefab";
    public const string TextPath = "Effects/TextLable";

    /// <summary>How high over the crewmate's feet the reward starts: above its name.</summary>
    public const float RewardHeight = 2.4f;

    /// <summary>Seconds the "was found" line stays.</summary>
    public const float TextSeconds = 2.5f;

    /// <summary>The kinds and their template paths.</summary>
    public static readonly (NamePrefabPool Kind, string Path)[] Kinds =
    [
        (NamePrefabPool.ItemIngameVFXPrefab, RewardPath),
        (NamePrefabPool.TextLable, TextPath),
    ];

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(RewardPath, BuildReward);
        store.RegisterTemplate(TextPath, BuildText);
    }

    private static void BuildReward(GameObject root)
    {
        var reward = root.AddComponent<ItemIngamePrefabVFXController>();
        var iconGo = new GameObject("Icon");
        iconGo.transform.SetParent(root.transform, false);
        iconGo.transform.LocalPosition = new Vector3(-0.62f, RewardHeight, 0f);
        var icon = iconGo.AddComponent<SpriteRenderer>();
        icon.Sprite = GameIcons.Get(GameIcons.Coin);
        icon.Size = new Vector2(0.9f);
        icon.SortingLayerName = "UI";
        icon.SortingOrder = 5;
        reward.iconSpriterender = icon;
        var canvas = WorldSpaceCanvas.Create(root.transform, "Value Canvas", new Vector2(200, 90), new Vector3(0.87f, RewardHeight, 0f));
        canvas.Canvas!.SortingOrder = 6;
        var value = LookKit.Label(canvas.transform, "Value", "100", 70f, Palette.GoldLight, TextAnchor.MiddleLeft, null, 6f);
        reward.valueText = value;
        root.SetActive(false);
    }

    private static void BuildText(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(1100, 110);
        var strip = UiBuilder.Panel(rt, "Strip", Palette.NightDeep with { A = 0.8f }, new Vector2(1100, 110), 55f);
        strip.RaycastTarget = false;
        strip.RectTransform!.Stretch();
        var text = LookKit.Label(rt, "Text", "", FontSizes.Header - 4f, Palette.White, TextAnchor.MiddleCenter, null, 4f);
        var effect = root.AddComponent<TextEffect>();
        effect.duration = TextSeconds;
        effect.nameDisplay = text;
        root.SetActive(false);
    }
}
