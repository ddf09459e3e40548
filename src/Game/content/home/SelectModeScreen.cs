using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.UI.Home;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Home;

/// <summary>
/// The home popup's template: the top bar (the player's avatar and name, the gear; the scene's
/// coin and diamond counters sit between them), the spin, skin and pet buttons at the left, the
/// no-ads button and the native slot in its frame at the right, two rows of mode cards, and the bottom
/// left clear for the banner.
/// </summary>
public static class SelectModeScreen
{
    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SelectModePopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_selectmode);
        var popup = root.AddComponent<SelectModePopup>();
        popup._UILayer = eUILayer.Popup;

        TopBar(rt, popup);
        popup.spinButton = SideButton(rt, "spinButton", "SPIN", GameIcons.Star, ButtonStyle.Purple, new Vector2(0, 0.5f), new Vector2(120, 230), ButtonID.Button_spin);
        popup.skinButton = SideButton(rt, "skinButton", "SKINS", GameIcons.SkinItem, ButtonStyle.Blue, new Vector2(0, 0.5f), new Vector2(120, 20), ButtonID.Button_shop_skin);
        popup.petButton = SideButton(rt, "petButton", "PETS", GameIcons.Pet(0), ButtonStyle.Green, new Vector2(0, 0.5f), new Vector2(120, -190), ButtonID.Button_shop_pet);
        popup.noAdsButton = SideButton(rt, "noAdsButton", "NO ADS", GameIcons.Ads, ButtonStyle.Red, new Vector2(1, 0.5f), new Vector2(-120, 230), ButtonID.Button_buy);
        var buy = popup.noAdsButton.gameObject.AddComponent<BuyIAP>();
        buy.itemType = BuyIAP.ItemType.removeAds;
        buy.button = popup.noAdsButton;

        var native = UiBuilder.Panel(rt, "NativeAd", Palette.NightDeep with { A = 0.55f }, new Vector2(190, 300), 28f);
        native.RectTransform!.Place(new Vector2(1, 0.5f), new Vector2(-120, -120), new Vector2(190, 300));
        native.OutlineWidth = 4f;
        native.OutlineColor = Palette.InkSoft;
        native.RaycastTarget = false;
        NativeSlotContent.AddSlot(native.RectTransform!, "NativeSlot", new Vector2(174, 284), new Vector2(0.5f), Vector2.Zero, new NativeSlotOptions("home"));
        native.gameObject.SetActive(false);
        popup.nativeAd = native.gameObject;

        var cards = UiBuilder.Node(rt, "Modes", new Vector2(1560, 760));
        cards.Center(new Vector2(1560, 760), new Vector2(0, -5));
        float[] rowY = [172f, -190f];
        for (int row = 0; row < ModeCards.Rows.Length; row++)
        {
            var modes = ModeCards.Rows[row];
            for (int i = 0; i < modes.Length; i++)
            {
                float x = (i - (modes.Length - 1) / 2f) * (ModeCards.CardSize.X + 14f);
                ModeCards.Card(cards, modes[i], new Vector2(x, rowY[row]));
            }
        }
        root.SetActive(false);
    }

    private static void TopBar(RectTransform rt, SelectModePopup popup)
    {
        var avatarRing = UiBuilder.Panel(rt, "Avatar", Palette.Ink, new Vector2(124, 124), 62f);
        avatarRing.RectTransform!.Place(new Vector2(0, 1), new Vector2(96, -82), new Vector2(124, 124));
        var face = UiBuilder.Panel(avatarRing.transform, "Face", Palette.Sky, new Vector2(110, 110), 55f);
        face.RectTransform!.Center(new Vector2(110, 110));
        var avatar = LookKit.Icon(face.transform, "Icon", GameIcons.PlayerAvatar(0), 104f);
        avatar.gameObject.AddComponent<HomeAvatar>().image = avatar;
        var name = LookKit.Label(rt, "PlayerName", "Player 0", FontSizes.Body, Palette.White, TextAnchor.MiddleLeft, new Vector2(360, 60), 4f);
        name.RectTransform!.Place(new Vector2(0, 1), new Vector2(350, -82), new Vector2(360, 60));
        name.gameObject.AddComponent<HomeAvatar>().nameText = name;
        popup.settingBtn = LookKit.RoundButton(rt, "settingBtn", GameIcons.Gear, ButtonStyle.Blue, 116f);
        ((RectTransform)popup.settingBtn.transform).Place(new Vector2(1, 1), new Vector2(-90, -82), new Vector2(116, 116));
        ScreenAnalytics.AddButton(popup.settingBtn.gameObject, ScreenID.Popup_selectmode, ButtonID.Button_settings);
    }

    private static Button SideButton(RectTransform rt, string name, string label, string icon, ButtonStyle style, Vector2 anchor, Vector2 offset, ButtonID id)
    {
        var button = LookKit.RoundButton(rt, name, icon, style, 150f);
        ((RectTransform)button.transform).Place(anchor, offset, new Vector2(150, 150));
        var text = LookKit.Label(button.transform, "Label", label, FontSizes.Tiny, Palette.White, TextAnchor.MiddleCenter, new Vector2(200, 40), 3f);
        text.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(200, 40));
        ScreenAnalytics.AddButton(button.gameObject, ScreenID.Popup_selectmode, id);
        return button;
    }
}

/// <summary>Shows the player's avatar (the worn skin) and name on the home screen each time it opens and whenever the player's details change.</summary>
public sealed class HomeAvatar : Component
{
    private readonly Action<Component, object[]?> _onPlayerInfo;

    /// <summary>Makes the view with its bus listener.</summary>
    public HomeAvatar() => _onPlayerInfo = (_, _) => Refresh();

    /// <summary>The avatar picture, when this shows the avatar.</summary>
    public Image? image;

    /// <summary>The name label, when this shows the name.</summary>
    public Text? nameText;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Refresh();
        this.RegisterListener(EventID.UpdatePlayerInfo, _onPlayerInfo);
    }

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.UpdatePlayerInfo, _onPlayerInfo);

    /// <summary>Shows the worn skin and the name.</summary>
    public void Refresh()
    {
        if (GameData.Instance is not { } data) return;
        if (image is not null) image.Sprite = GameIcons.Get(GameIcons.PlayerAvatar(data.SkinSelectedID)) ?? image.Sprite;
        if (nameText is not null) nameText.Value = data.PlayerName;
    }
}
