using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Look;
using Platform;

namespace Game.NativeAds.Tools;

/// <summary>
/// A tool scene in none of the game's scene lists, opened with --scene native-clients: it walks the
/// four Android native-ad clients over the Java-bridge stand-in in about 15 seconds (see
/// <see cref="NativeClientsWalk"/>), with a card that lists the events the clients raised and a
/// panel kept free for the immersive ad. On any other platform it says that it needs android.
/// </summary>
public static class NativeClientsScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "NativeClients";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        GameIcons.RegisterAll(Engine.Core.World.Current.Resources);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.Night;

        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;
        var title = LookKit.Title(root, "Title", "Native ad clients", FontSizes.Header, new Vector2(1400, 100));
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -165), new Vector2(1400, 100));

        var log = LookKit.Card(root, "Events", new Vector2(640, 560), radius: 40f);
        log.Place(new Vector2(0f, 0.5f), new Vector2(40, -20), new Vector2(640, 560));
        var stage = LookKit.Label(log, "Stage", "", FontSizes.Body, Palette.Ink, TextAnchor.UpperLeft, new Vector2(580, 60));
        stage.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(580, 60));
        var lines = UiBuilder.Text(log, "Lines", "", FontSizes.Small, Palette.InkSoft, TextAnchor.UpperLeft, new Vector2(580, 440));
        lines.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -96), new Vector2(580, 440));

        var panel = LookKit.Card(root, "ImmersivePanel", new Vector2(1060, 560), Palette.NightDeep, 40f);
        panel.Place(new Vector2(1f, 0.5f), new Vector2(-60, -20), new Vector2(1060, 560));
        var hint = LookKit.Label(panel, "Hint", "The immersive ad shows here", FontSizes.Body, Palette.Grey, TextAnchor.MiddleCenter, new Vector2(900, 80));
        hint.RectTransform!.Center(new Vector2(900, 80));

        var walk = root.gameObject.AddComponent<NativeClientsWalk>();
        walk.stageText = stage;
        walk.eventsText = lines;
        walk.immersivePanel = panel;
        if (!PlatformSettings.IsAndroid)
        {
            walk.Enabled = false;
            stage.Value = "Needs --platform android";
            lines.Value = "This scene walks the Android native-ad clients over the Java-bridge stand-in. Start it with --platform android.";
        }
    }
}
