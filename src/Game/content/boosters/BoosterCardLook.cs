using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Services.Analytics;
using static Game.Content.Look.Shapes;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Boosters;

/// <summary>
/// The booster card that both booster shops deal: a panel whose sprite tells its state (not chosen,
/// owned, equipped), the booster's name, its icon in a round well, a value line, and the three
/// buttons (EQUIP, the diamond price, TRY with the ad mark) stacked at its foot.
/// </summary>
internal static class BoosterCardLook
{
    public const string PanelNotSelected = "Panel/Booster/NotSelected";
    public const string PanelSelected = "Panel/Booster/Selected";
    public const string PanelOwner = "Panel/Booster/Owner";

    /// <summary>Width of a card.</summary>
    public const float Width = 330f;

    /// <summary>Height of a battle card, which stacks the price above TRY.</summary>
    public const float BattleCardHeight = 560f;

    /// <summary>The parts of one built card.</summary>
    public sealed record Parts(RectTransform Card, Image Panel, LookText Title, LookText Value, Image Icon,
        Button Equip, Button Buy, Button Try, LookText Price);

    /// <summary>Registers the three panel sprites.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterAsset(PanelNotSelected, () => Sprite.FromShapes(PanelNotSelected, Panel(Palette.Cream, Palette.CardLine, false)));
        store.RegisterAsset(PanelOwner, () => Sprite.FromShapes(PanelOwner, Panel(Palette.Lighter(Palette.Sky, 0.72f), Palette.Blue, false)));
        store.RegisterAsset(PanelSelected, () => Sprite.FromShapes(PanelSelected, Panel(Palette.Lighter(Palette.Green, 0.7f), Palette.Green, true)));
    }

    /// <summary>
    /// Builds a card of <paramref name="height"/> under the parent; <paramref name="stacked"/> puts
    /// the buy button above the try button (the battle card offers both), else every button sits at the foot.
    /// </summary>
    public static Parts Build(Transform parent, string name, float height, bool stacked, ScreenID screen)
    {
        var card = UiBuilder.Node(parent, name, new Vector2(Width, height));
        var panel = UiBuilder.Image(card, "displayPanelImage", GameIcons.Get(PanelNotSelected));
        panel.PreserveAspect = false;
        panel.RectTransform!.Stretch();
        var title = LookKit.Label(card, "titleText", "", 42f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(Width - 30, 60));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -22), new Vector2(Width - 30, 60));
        var well = UiBuilder.Panel(card, "IconWell", Palette.Darker(Palette.CreamShade, 0.04f), new Vector2(170, 170), 85f);
        well.OutlineWidth = 5f;
        well.OutlineColor = Palette.Ink;
        well.RaycastTarget = false;
        well.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -86), new Vector2(170, 170));
        var icon = LookKit.Icon(well.transform, "skillIconImage", GameIcons.Skill(Game.Foundation.Data.SkillNameType.MoreTime), 136f);
        icon.RectTransform!.Center(new Vector2(136, 136));
        var value = LookKit.Label(card, "valueItemText", "", 44f, Palette.GoldLight, TextAnchor.MiddleCenter, new Vector2(Width - 30, 56), 4f);
        value.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -258), new Vector2(Width - 30, 56));

        var size = new Vector2(Width - 50, 104);
        var equip = Foot(card, LookKit.BigButton(card, "equipButton", "EQUIP", ButtonStyle.Blue, size), 18f);
        var buy = Foot(card, LookKit.BigButton(card, "buyWithDiamondButton", "0", ButtonStyle.Green, size, GameIcons.Diamond), stacked ? 132f : 18f);
        var tryButton = Foot(card, LookKit.BigButton(card, "tryButton", "TRY", ButtonStyle.Purple, size, GameIcons.Ads), 18f);
        var price = buy.GetComponentInChildren<LookText>()!;
        ScreenAnalytics.AddButton(equip.gameObject, screen, ButtonID.Button_select);
        ScreenAnalytics.AddButton(buy.gameObject, screen, screen == ScreenID.Popup_skill_battle ? ButtonID.Button_buy_skill_battle : ButtonID.Button_buyWithDiamond);
        ScreenAnalytics.AddButton(tryButton.gameObject, screen, ButtonID.Button_try);
        return new Parts(card, panel, title, value, icon, equip, buy, tryButton, price);
    }

    private static Button Foot(RectTransform card, Button button, float bottom)
    {
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, bottom), new Vector2(Width - 50, 104));
        _ = card;
        return button;
    }

    // A card panel in the unit box (stretched over the card): ink edge, a darker lip, the face, a
    // soft band behind the icon; the equipped panel adds a green band with a check at its foot.
    private static SpriteShape[] Panel(Color face, Color rim, bool check)
    {
        var parts = new List<SpriteShape>
        {
            Box(0, 0, 1f, 1f, Palette.Ink, 0.1f),
            Box(0, -0.005f, 0.965f, 0.97f, Palette.Darker(rim, 0.15f), 0.085f),
            Box(0, 0.008f, 0.93f, 0.945f, rim, 0.08f),
            Box(0, 0.01f, 0.89f, 0.915f, face, 0.07f),
            Box(0, 0.11f, 0.78f, 0.44f, Palette.Shine, 0.06f),
        };
        if (check)
        {
            // A band where the buttons stand, with a check mark; drawn for the battle card's proportions.
            const float squash = Width / BattleCardHeight;
            parts.Add(Box(0, -0.375f, 0.8f, 0.17f, Palette.Ink, 0.05f));
            parts.Add(Box(0, -0.37f, 0.76f, 0.145f, Palette.Green, 0.045f));
            parts.Add(Poly(Palette.White,
                P(-0.12f, -0.37f + 0.02f * squash), P(-0.07f, -0.37f + 0.075f * squash), P(-0.025f, -0.37f + 0.02f * squash),
                P(0.09f, -0.37f + 0.16f * squash), P(0.14f, -0.37f + 0.11f * squash), P(-0.025f, -0.37f - 0.09f * squash)));
        }
        return parts.ToArray();
    }
}
