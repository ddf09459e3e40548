using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using RigLibrary = Game.Content.Rigs.RigLibrary;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Results;

/// <summary>
/// The lose popup's template: a window whose ribbon reads REVIVE? over the countdown ring and the
/// revive button, or NIGHT OVER over the items delivered or the player's monster knocked down,
/// with the home button; "No, thanks" under the window; a native-ad slot at the window's right;
/// the killer's scare fills the screen.
/// </summary>
public static class LosePopupScreen
{
    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.LosePopup, root => Build<LosePopup>(root, ScreenID.Popup_lose));

    /// <summary>Builds the popup with a screen component of a kind (the lose popup or one derived from it); answers it.</summary>
    public static T Build<T>(GameObject root, ScreenID screen) where T : LosePopup, new()
    {
        var rt = root.AddComponent<RectTransform>();
        ScreenAnalytics.AddScreen(root, screen);
        // The window keeps its top under the night's clock and ends above the banner, with room
        // for "No, thanks" between them.
        var parts = LookKit.Popup(rt, "REVIVE?", new Vector2(1080, 680), ButtonStyle.Red);
        parts.Window.AnchoredPosition = new Vector2(0, 30);
        parts.Close.gameObject.SetActive(false);
        var popup = root.AddComponent<T>();
        popup._UILayer = eUILayer.Popup;
        popup.contentObj = parts.Window.gameObject;
        popup.titleText = parts.Window.Find("Header")!.Find("Face")!.Find("Title")!.GetComponent<Engine.UI.Text>();
        var body = parts.Body;

        popup.reviveSprite = ResultArt.Heart();
        popup.loseSprite = GameIcons.Get(GameIcons.Cross);
        popup.titleImage = UiBuilder.Image(parts.Window, "TitleImage", popup.reviveSprite, new Vector2(130, 130));
        popup.titleImage.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(-330, 50), new Vector2(130, 130));

        var countdown = UiBuilder.Node(body, "Countdown", new Vector2(300, 300));
        countdown.Center(new Vector2(300, 300), new Vector2(0, 90));
        popup.countdownObj = countdown.gameObject;
        var track = UiBuilder.Panel(countdown, "Track", Palette.Ink, null, 150f);
        track.RectTransform!.Stretch();
        popup.countdownRing = UiBuilder.Panel(countdown, "Ring", Palette.Gold, null, 150f);
        popup.countdownRing.RectTransform!.Stretch(8, 8, 8, 8);
        popup.countdownRing.Type = ImageType.Filled;
        popup.countdownRing.FillMethod = FillMethod.Radial360;
        popup.countdownRing.FillOrigin = 2;
        popup.countdownRing.FillAmount = 1f;
        var face = UiBuilder.Panel(countdown, "Face", Palette.Cream, new Vector2(230, 230), 115f);
        face.RectTransform!.Center(new Vector2(230, 230));
        popup.waitTimeReviveText = LookKit.Label(countdown, "Seconds", "5", 150f, Palette.Red, TextAnchor.MiddleCenter, null, 8f);

        var items = UiBuilder.Node(body, "ItemCollect", new Vector2(600, 260));
        items.Center(new Vector2(600, 260), new Vector2(0, 90));
        var well = LookKit.Well(items, "Well", new Vector2(560, 240), null, 60f);
        well.RectTransform!.Center(new Vector2(560, 240));
        popup.spriteCollect = LookKit.Icon(items, "Icon", GameIcons.NightItem(0), 190f);
        popup.spriteCollect.RectTransform!.Center(new Vector2(190, 190), new Vector2(-150, 0));
        popup.txtItemCollect = LookKit.Label(items, "Count", "0/15", 96f, Palette.White, TextAnchor.MiddleCenter, new Vector2(300, 130), 7f);
        popup.txtItemCollect.RectTransform!.Center(new Vector2(300, 130), new Vector2(120, 0));
        items.gameObject.SetActive(false);
        popup.itemCollect = items.gameObject;

        popup.bossBlueSkeData = RigLibrary.Get(RigLibrary.Boss(BossType.Blue));
        popup.bossGreenSkeData = RigLibrary.Get(RigLibrary.Boss(BossType.Green));
        popup.bossOrangeSkeData = RigLibrary.Get(RigLibrary.Boss(BossType.Orange));
        popup.bossSke = ResultKit.Skeleton(body, "BossSke", RigLibrary.Boss(BossType.Blue), "default", "idle", new Vector2(0, -40), 250f);
        popup.bossSke.gameObject.SetActive(false);

        popup.btnRevive = ResultKit.AdButton(body, "BtnRevive", "REVIVE", new Vector2(540, 150), new Vector2(0.5f, 0.5f), new Vector2(0, -200));
        ScreenAnalytics.AddButton(popup.btnRevive.gameObject, screen, ButtonID.Button_ad_revive);
        popup.btnReplay = LookKit.BigButton(body, "BtnReplay", "HOME", ButtonStyle.Blue, new Vector2(480, 150));
        ((RectTransform)popup.btnReplay.transform).Center(new Vector2(480, 150), new Vector2(0, -200));
        popup.btnReplay.gameObject.SetActive(false);
        ScreenAnalytics.AddButton(popup.btnReplay.gameObject, screen, ButtonID.Button_home);
        var (noThanks, _) = ResultKit.TextButton(rt, "BtnNoThanks", "No, thanks", new Vector2(420, 70), new Vector2(0.5f, 0.5f), new Vector2(0, -350));
        noThanks.gameObject.SetActive(false);
        popup.btnNoThanks = noThanks;
        ScreenAnalytics.AddButton(noThanks.gameObject, screen, ButtonID.Button_no_thanks);

        // At the window's right, so it hides with the window while the killer's scare plays.
        // Low at the window's right, under the night's counters and above the banner.
        NativeSlotContent.AddSlot(parts.Window, "NativeAd", new Vector2(380, 540), new Vector2(1, 0.5f), new Vector2(400, -143), new NativeSlotOptions("lose"));
        popup.fearBossSkeleton = ResultKit.Skeleton(rt, "FearBoss", RigLibrary.BossFear(BossType.Blue), "default", null, new Vector2(0, -380), 330f);
        popup.fearBossSkeleton.gameObject.SetActive(false);
        root.SetActive(false);
        return popup;
    }
}
