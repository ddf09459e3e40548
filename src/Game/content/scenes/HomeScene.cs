using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.Data;
using Game.Content.Screens;
using Game.Content.UI;
using Game.Foundation.Scenes;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Scenes;

/// <summary>
/// "HomeScene": the camera and the scene's canvas with a home screen that leads to every scene:
/// the four nights, the waiting room, the battle arena and the run mode, under the coin and diamond
/// counters that rewards fly to. The full home screen with its mode cards replaces this one.
/// </summary>
internal static class HomeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "HomeScene";

    /// <summary>The nights a player can open from home.</summary>
    public const int PlayableNights = 4;

    // What each night's button reports to analytics.
    private static readonly ButtonID[] NightButtons = [ButtonID.Button_selectMode1, ButtonID.Button_selectMode2, ButtonID.Button_selectMode3, ButtonID.Button_selectMode4];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        SceneCamera.Add(SceneLook.Sky);
        var canvas = ScreenCanvas.Create();
        var root = UiBuilder.Node(canvas.RectTransform!, "HomeMenu").Stretch();
        // Under the screen stack's layers, so the popups it opens draw over home.
        root.SetAsFirstSibling();
        ScreenAnalytics.AddScreen(root.gameObject, ScreenID.UI_home);
        SceneLook.NightSky(root, seed: 11);
        SceneLook.TitleText(root, Game.GameInfo.Title.ToUpperInvariant(), 120f, new Vector2(0.5f, 1f), new Vector2(0, -120));

        var panel = UiBuilder.Panel(root, "Modes", SceneLook.Panel, new Vector2(1240, 560), 48f);
        panel.OutlineWidth = 6f;
        panel.OutlineColor = SceneLook.SkyLow;
        panel.RectTransform!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(1240, 560));
        var modes = panel.RectTransform!;
        var heading = UiBuilder.Text(modes, "Heading", "Choose your night", 52f, SceneLook.Star, TextAnchor.MiddleCenter, new Vector2(1000, 80));
        heading.Bold = true;
        heading.RectTransform!.At(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1000, 80));

        Color[] nightColors = [SceneLook.Blue, SceneLook.Purple, SceneLook.Orange, SceneLook.Red];
        for (int i = 0; i < PlayableNights; i++)
        {
            int night = i;
            var button = SceneLook.BigButton(modes, "Night" + (i + 1), "NIGHT " + (i + 1), nightColors[i], () => OpenNight(night),
                new Vector2(260, 130), new Vector2(0.5f, 0.62f), new Vector2(-435 + i * 290, 0), 44f);
            ScreenAnalytics.AddButton(button.gameObject, ScreenID.UI_home, NightButtons[i]);
        }
        SceneLook.BigButton(modes, "WaitingRoom", "LOBBY", SceneLook.Green, () => Loader()?.LoadSceneWatingRoom(),
            new Vector2(360, 130), new Vector2(0.5f, 0.28f), new Vector2(-390, 0));
        SceneLook.BigButton(modes, "Battle", "BATTLE", SceneLook.Red, () => Loader()?.LoadSceneBattle(),
            new Vector2(360, 130), new Vector2(0.5f, 0.28f), new Vector2(0, 0));
        SceneLook.BigButton(modes, "Run", "RUN", SceneLook.Orange, () => Loader()?.LoadSceneRun(),
            new Vector2(360, 130), new Vector2(0.5f, 0.28f), new Vector2(390, 0));

        SceneLook.Crewmate(root, "CrewLeft", 2, "idle", new Vector2(0.08f, 0.16f), new Vector2(0, 4), 140f);
        SceneLook.Crewmate(root, "CrewRight", 3, "dance_2", new Vector2(0.92f, 0.16f), new Vector2(0, 4), 140f, faceLeft: true);

        var (coins, diamonds) = RewardCounters.Build(root, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
    }

    private static void OpenNight(int night)
    {
        var data = GameData.Instance;
        if (data is not null) data.CurrentNight = night;
        Loader()?.LoadSceneGamePlay();
    }

    private static SceneLoadManager? Loader() => SceneLoadManager.Instance;
}
