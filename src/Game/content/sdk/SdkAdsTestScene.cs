using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Sdk.Ads;
using Game.Sdk.Core;

namespace Game.Content.Sdk;

/// <summary>
/// A tool scene in none of the game's scene lists, opened with --scene sdk-ads-test (or
/// --sdk-ads-test BUTTON, which also presses that button once the ad side is initialised): the
/// services SDK's mediation ad side, which the game never drives, tried on its own. It holds the
/// SDK's configuration store (its defaults written as the store starts), the editor ad simulator
/// made from its template, the mediation ad manager with the AdMob adapter as primary and the
/// ironSource adapter as secondary over the simulated network, a status line and a button per request.
/// </summary>
public static class SdkAdsTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "SdkAdsTest";

    /// <summary>The location the scene's requests are reported at.</summary>
    public const string Location = "sdk_ads_test";

    /// <summary>The configuration the store starts with: ten seconds between two interstitials and between two app-open ads.</summary>
    public static AdsConfig DefaultAdsConfig => new() { interstitialInterval = 10f, appOpenInterval = 10f };

    /// <summary>The native full-screen configuration the store starts with: one after the first interstitial and after every third one from there.</summary>
    public static NativeFullScreenConfig DefaultNativeFullScreenConfig => new()
    {
        useNativeFullscreenAfterInterstitial = true,
        nativeFullscreenAfterInterstitialIntervalTime = 2,
    };

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        SdkContent.Register(World.Current.Resources);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.Night;

        RemoteConfig.OnSetDefaultValues = () =>
        {
            RemoteConfig.Add(AdManager.AdsConfigKey, DefaultAdsConfig);
            RemoteConfig.Add(AdManager.NativeFullScreenConfigKey, DefaultNativeFullScreenConfig);
        };
        new GameObject(nameof(RemoteConfig)).AddComponent<RemoteConfig>();
        _ = EditorAds.Instance;
        var manager = new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        var admob = new GameObject("AdmobAdapter").AddComponent<AdmobSimAdapter>();
        var ironSource = new GameObject("IronSourceAdapter").AddComponent<IronSourceSimAdapter>();

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;
        var title = LookKit.Title(root, "Title", "SDK ad test", FontSizes.Header, new Vector2(1400, 100));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(1400, 100));
        var card = LookKit.Card(root, "StatusCard", new Vector2(1500, 170), radius: 40f);
        card.Place(new Vector2(0.5f, 1f), new Vector2(0, -165), new Vector2(1500, 170));
        var status = LookKit.Label(card, "Status", "", FontSizes.Small, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(1420, 130));
        status.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(1420, 130));

        var panel = root.gameObject.AddComponent<SdkAdsTestPanel>();
        panel.status = status;
        panel.manager = manager;
        panel.primary = admob;
        panel.secondary = ironSource;
        panel.pressOnStart = ToolOptions.Current.SdkAdsTestPress;

        var grid = UiBuilder.Node(root, "Buttons", new Vector2(1560, 470));
        grid.Center(new Vector2(1560, 470), new Vector2(0, -120));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(480, 130);
        layout.Spacing = new Vector2(60, 40);
        layout.ChildAlignment = TextAnchor.MiddleCenter;

        Button(grid, panel, "Interstitial", ButtonStyle.Blue, () => manager.ShowInterstitial(ok => panel.Answered("Interstitial", ok), Location, false));
        Button(grid, panel, "Rewarded", ButtonStyle.Green, () => manager.ShowRewarded(ok => panel.Rewarded(ok), Location));
        Button(grid, panel, "App open", ButtonStyle.Purple, manager.ShowAppOpen);
        Button(grid, panel, "Banner", ButtonStyle.Orange, () => manager.ShowBanner(AdPosition.Bottom, false));
        Button(grid, panel, "Collapsible banner", ButtonStyle.Orange, () => manager.ShowBanner(AdPosition.Top, true));
        Button(grid, panel, "Hide banner", ButtonStyle.Grey, () => manager.HideBanner(AdPosition.Bottom));
        Button(grid, panel, "Native banner", ButtonStyle.Gold, () => manager.ShowNativeBanner(false, true, false));
        Button(grid, panel, "Hide native banner", ButtonStyle.Grey, manager.HideNativeBanner);
        Button(grid, panel, "Native full screen", ButtonStyle.Red, () => manager.ShowNativeFullscreen(ok => panel.Answered("Native full screen", ok)));
    }

    // Each request is reported with the button that asked for it and the scene's location.
    private static void Button(RectTransform parent, SdkAdsTestPanel panel, string label, ButtonStyle style, Action request) =>
        LookKit.BigButton(parent, label, label, style, new Vector2(480, 130), fontSize: FontSizes.Body, onClick: () => panel.Request(label, request));
}
