using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;

namespace Game.NativeAds.Tools;

/// <summary>
/// A tool scene in none of the game's scene lists, opened with --scene native-demo (or
/// --native-demo BUTTON, which also presses that button once the manager is set up): the native-ad
/// manager driven by the plug-in's demo (<see cref="CompatAdmobDemo"/>) with its eight buttons, a
/// status line, and a panel kept free for the immersive ad with a button that puts a popup over it.
/// </summary>
public static class NativeDemoScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "NativeDemo";

    /// <summary>The immersive ad's unit in this scene.</summary>
    public const string ImmersiveUnit = "standin-native-immersive";

    private static readonly (string Name, string Label, Action<CompatAdmobDemo> Press)[] Buttons =
    [
        ("ShowBanner", "Show banner", d => d.ShowBanner()),
        ("ShowCollapsedBanner", "Collapsed banner", d => d.ShowCollapsedBanner()),
        ("ShowExpandedBanner", "Expanded banner", d => d.ShowExpandedBanner()),
        ("HideBanner", "Hide banner", d => d.HideBanner()),
        ("ExpandBanner", "Expand banner", d => d.ExpandBanner()),
        ("ShowFullscreen", "Full-screen ad", d => d.ShowFullscreen()),
        ("ShowRewarded", "Rewarded", d => d.ShowRewarded()),
        ("ShowNative", "Native", d => d.ShowNative()),
    ];

    private const string About =
        "Test ids in two-id mode: a two-unit banner at the left edge, collapsible and refreshed every 5 s, "
        + "and a full-screen ad. Each button is one call on the manager.\n"
        + "Editor and desktop: no two-unit banner, no full-screen ad; the immersive ad is faked.";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var store = Engine.Core.World.Current.Resources;
        GameIcons.RegisterAll(store);
        NativeAdsFakeLook.Register(store);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.Night;

        var ads = new GameObject("NativeAds");
        var manager = ads.AddComponent<CompatAdsManager>();
        var demo = ads.AddComponent<CompatAdmobDemo>();
        demo._compatAdsManager = manager;
        NativeImmersiveController.Instance.SetAdUnitIds([ImmersiveUnit]);

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;
        var title = LookKit.Title(root, "Title", "Native ads demo", FontSizes.Header, new Vector2(1400, 100));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1400, 100));
        var status = LookKit.Label(root, "Status", "", FontSizes.Small, Palette.White, TextAnchor.MiddleCenter, new Vector2(1700, 60));
        status.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(1700, 60));

        // What the demo does, on the left; the banner comes in over the middle of the screen.
        var about = LookKit.Card(root, "About", new Vector2(980, 210), Palette.Cream, 40f);
        about.Place(new Vector2(0f, 1f), new Vector2(60, -240), new Vector2(980, 210));
        var text = LookKit.Label(about, "Text", About, FontSizes.Tiny, Palette.InkSoft, TextAnchor.UpperLeft, new Vector2(910, 170));
        text.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(910, 170));

        var grid = UiBuilder.Node(root, "Buttons", new Vector2(1800, 200));
        grid.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1800, 200));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(420, 92);
        layout.Spacing = new Vector2(40, 16);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var (name, label, press) in Buttons)
        {
            var style = name is "ShowRewarded" or "ShowNative" ? ButtonStyle.Grey : name == "HideBanner" ? ButtonStyle.Red : ButtonStyle.Blue;
            LookKit.BigButton(grid, name, label, style, new Vector2(420, 92), onClick: () => press(demo), fontSize: FontSizes.Body);
        }

        var panel = LookKit.Card(root, "ImmersivePanel", new Vector2(760, 380), Palette.NightDeep, 40f);
        panel.Place(new Vector2(1f, 1f), new Vector2(-60, -240), new Vector2(760, 380));
        var hint = LookKit.Label(panel, "Hint", "The immersive ad shows here", FontSizes.Body, Palette.Grey, TextAnchor.MiddleCenter, new Vector2(700, 80));
        hint.RectTransform!.Center(new Vector2(700, 80));
        var slot = UiBuilder.Node(panel, "AdSlot").Stretch(36, 36, 36, 48);
        slot.gameObject.AddComponent<NativeImmersiveView>().layout = "demo";

        var popup = Popup(root);
        var toggle = LookKit.BigButton(root, "Overlay", "Popup over the ad", ButtonStyle.Orange, new Vector2(520, 96), fontSize: FontSizes.Body,
            onClick: () => popup.SetActive(!popup.ActiveSelf));
        ((RectTransform)toggle.transform).Place(new Vector2(1f, 1f), new Vector2(-180, -640), new Vector2(520, 96));

        var statusPanel = root.gameObject.AddComponent<NativeDemoPanel>();
        statusPanel.status = status;
        statusPanel.demo = demo;
        statusPanel.manager = manager;
        statusPanel.pressOnStart = ToolOptions.Current.NativeDemoPress;
    }

    // A popup card over the immersive panel; while it shows, the views give the ad back.
    private static GameObject Popup(RectTransform root)
    {
        var card = LookKit.Card(root, "Popup", new Vector2(600, 300), Palette.Cream, 40f);
        card.Place(new Vector2(1f, 1f), new Vector2(-140, -280), new Vector2(600, 300));
        var text = LookKit.Label(card, "Text", "A popup covers the panel:\nthe immersive ad steps aside", FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(540, 200));
        text.RectTransform!.Center(new Vector2(540, 200));
        card.gameObject.SetActive(false);
        card.gameObject.AddComponent<NativeImmersiveOverlayObject>();
        return card.gameObject;
    }
}
