using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.Timing;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Services;

/// <summary>
/// A scene that is in none of the game's scene lists, opened by the program's tool option
/// --scene ads-test (or --ads-test BUTTON, which also presses that button): the saved record, the
/// remote client and the services, with one button for each kind of ad the facade offers (the
/// native banner's five among them) and a line that shows how the last request ended.
/// </summary>
public static class AdsTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "AdsTest";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        ServicesContent.Register(World.Current.Resources);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.16f, 0.2f, 0.38f);
        new GameObject("GameData").AddComponent<GameData>();
        new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        new GameObject("TimeManager").AddComponent<TimeManager>();
        var api = ServicesContent.AddServices(new GameObject("Services"));
        Game.Services.Mediation.AdNetworkSetup.AddManagers(api);

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;
        var title = UiBuilder.Text(root, "Title", "Ad test", 80f, Color.White, TextAnchor.MiddleCenter, new Vector2(1400, 110));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1400, 110));
        var status = UiBuilder.Text(root, "Status", "", 40f, new Color(0.85f, 0.9f, 1f), TextAnchor.MiddleCenter, new Vector2(1700, 140));
        status.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(1700, 140));

        var panel = root.gameObject.AddComponent<AdsTestPanel>();
        panel.status = status;
        panel.pressOnStart = ToolOptions.Current.AdsTestPress;

        var grid = UiBuilder.Node(root, "Buttons", new Vector2(1560, 560));
        grid.Center(new Vector2(1560, 560), new Vector2(0, -60));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(500, 112);
        layout.Spacing = new Vector2(30, 36);
        layout.ChildAlignment = TextAnchor.MiddleCenter;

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
    }

    private static void Button(RectTransform parent, string label, Action onClick) =>
        UiBuilder.Button(parent, label, label, onClick, new Vector2(500, 112), fontSize: 42f);
}
