using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.UI;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.Remote;
using Game.Foundation.Timing;
using Game.Services.Ads;
using Game.Services.Purchases;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Services;

/// <summary>
/// A scene that is in none of the game's scene lists, opened by the program's tool option
/// --scene ads-test (or --ads-test BUTTON, which also presses that button): the saved record, the
/// remote client and the services, with one button for each kind of ad the facade offers (the
/// native banner's five among them), the three rewarded shop offers paying through the reward
/// fly-in into the counters, a native slot with a panel that can be laid over it, an audio-ad
/// unit, the more-games row, and a line that shows how the last request ended.
/// </summary>
public static class AdsTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "AdsTest";

    private static readonly Vector2 Cell = new(360, 70);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        ServicesContent.Register(World.Current.Resources);
        AdsTestServices.TurnOnInDefaults();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.16f, 0.2f, 0.38f);
        new GameObject("GameData").AddComponent<GameData>();
        new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        new GameObject("TimeManager").AddComponent<TimeManager>();
        RewardFlyInContent.AddPools(new GameObject("Pool").AddComponent<PoolingManager>());
        var services = new GameObject("Services");
        var api = ServicesContent.AddServices(services);
        Game.Services.Mediation.AdNetworkSetup.AddManagers(api);
        SlotsContent.AddManagers(services);

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;
        var title = UiBuilder.Text(root, "Title", "Ad test", 70f, Color.White, TextAnchor.MiddleCenter, new Vector2(1000, 90));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(1000, 90));
        var status = UiBuilder.Text(root, "Status", "", 34f, new Color(0.85f, 0.9f, 1f), TextAnchor.MiddleCenter, new Vector2(1100, 100));
        status.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -112), new Vector2(1100, 100));
        var (coins, diamonds) = RewardCounters.Build(root, new Vector2(0f, 1f), new Vector2(60, -30), stacked: true);

        var panel = root.gameObject.AddComponent<AdsTestPanel>();
        panel.status = status;
        panel.pressOnStart = ToolOptions.Current.AdsTestPress;

        var grid = UiBuilder.Node(root, "Buttons", new Vector2(1116, 490));
        grid.Place(new Vector2(0f, 1f), new Vector2(40, -236), new Vector2(1116, 490));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = Cell;
        layout.Spacing = new Vector2(18, 14);
        layout.ChildAlignment = TextAnchor.UpperLeft;

        Button(grid, "Interstitial", () => api.ShowFull(ok => panel.Answered("Interstitial", ok), LocationTracking.gameplay));
        Button(grid, "AdMob interstitial", () => api.ShowFullAdmob(ok => panel.Answered("AdMob interstitial", ok), LocationTracking.splash,
            showWithInterval: false, checkWithLevel: false));
        Button(grid, "Rewarded", () => api.ShowReward(ok => panel.Rewarded(ok), LocationTracking.GetCoinAds));
        Button(grid, "App open", () =>
        {
            if (API.IsEditor) api.ShowAdsFake(AdsType.app_open, ok => panel.Answered("App open", ok));
            else if (api.admobAdsManager is { } admob)
            {
                panel.Note(admob.IsAppOpenAdAvailable() ? "App open: shown by the AdMob manager" : "App open: none loaded yet, loading one");
                admob.ShowAdIfAvailable(false);
            }
        });
        Button(grid, "Banner", () => api.ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.main_menu, null));
        Button(grid, "Hide banner", () => api.HideBanner(false));
        Button(grid, "Buy coins", () => Platform.Store.PurchaseStore.Purchase("com.crewnight.coinpack", (_, outcome) => panel.Note($"Store: {outcome}")));
        // The facade's native banner: shown collapsed or expanded (with the collapse button, collapsing by itself), expanded, collapsed, hidden.
        Button(grid, "Native collapsed", () => api.ShowNativeBanner(false, true, false));
        Button(grid, "Native expanded", () => api.ShowNativeBanner(true, true, true));
        Button(grid, "Native expand", () => api.ExpandNativeBanner(true));
        Button(grid, "Native collapse", api.CollapseNativeBanner);
        Button(grid, "Native hide", api.HideNativeBanner);
        // The shop's rewarded offers: a rewarded ad, then the amount flies into the counters (and one diamond more).
        Offer(grid, "Ad for coins", BuyIAP.ItemType.coinFree);
        Offer(grid, "Ad for diamonds", BuyIAP.ItemType.diamonFree);
        Offer(grid, "Ad: Black Friday", BuyIAP.ItemType.diamondFreeBlackFriday);

        var unit = AdsTestServices.Build(root, panel);
        Button(grid, "Play audio ad", unit.ShowOdeeoAdUnit);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
    }

    private static Button Button(RectTransform parent, string label, Action onClick) =>
        UiBuilder.Button(parent, label, label, onClick, Cell, fontSize: 32f);

    // A shop offer's button: the BuyIAP component taps it, and the amount from the remote record shows at its right.
    private static void Offer(RectTransform parent, string label, BuyIAP.ItemType kind)
    {
        var button = UiBuilder.Button(parent, label, label, null, Cell, new Color(0.96f, 0.62f, 0.16f), 30f);
        button.transform.Find("Text")!.GetComponent<RectTransform>()!.Stretch(right: 96);
        var amount = UiBuilder.Text(button.transform, "Amount", "", 30f, Color.White, TextAnchor.MiddleRight, new Vector2(90, Cell.Y));
        amount.Bold = true;
        amount.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(90, Cell.Y));
        button.gameObject.SetActive(false);
        var buy = button.gameObject.AddComponent<BuyIAP>();
        buy.itemType = kind;
        buy.button = button;
        if (kind == BuyIAP.ItemType.coinFree) buy.txtAmountCoin = amount;
        else buy.txtAmountDiamon = amount;
        button.gameObject.SetActive(true);
    }
}
