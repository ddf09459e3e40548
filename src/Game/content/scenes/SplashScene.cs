using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Screens;
using Game.Content.Services;
using Game.Foundation.Scenes;
using Game.Foundation.UI;

namespace Game.Content.Scenes;

/// <summary>
/// "SplashScene": the camera, the kept object with the managers, the consent popup, the
/// attribution initializer and the launch counter, and the scene's canvas with the start-up manager; and the splash screen "MainUI/SplMenu" (the night sky, the title and three
/// crewmates waiting on the ground), which the manager opens.
/// </summary>
internal static class SplashScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SplashScene";

    /// <summary>Registers the splash screen's template.</summary>
    public static void RegisterScreens(ResourceStore store) =>
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SplMenu, BuildSplMenu);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        SceneCamera.Add(SceneLook.Sky);
        PersistentManagers.Build();
        SdkContent.AddStartupObjects();
        var canvas = ScreenCanvas.Create();
        canvas.gameObject.AddComponent<SplashSceneManager>();
    }

    private static void BuildSplMenu(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Stretch();
        root.AddComponent<SplMenu>()._UILayer = eUILayer.Menu;
        SceneLook.NightSky(rt, seed: 7);
        SceneLook.TitleText(rt, Game.GameInfo.Title.ToUpperInvariant(), 190f, new Vector2(0.5f, 0.68f), Vector2.Zero);
        var tag = UiBuilder.Text(rt, "Tagline", "Survive the night. Deliver the goods. Trust no shadow.", 44f, SceneLook.Star, TextAnchor.MiddleCenter, new Vector2(1500, 70));
        tag.RectTransform!.At(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1500, 70));
        SceneLook.Crewmate(rt, "CrewLeft", 1, "idle", new Vector2(0.5f, 0.16f), new Vector2(-260, 4), 130f);
        SceneLook.Crewmate(rt, "CrewMiddle", 0, "dance_1", new Vector2(0.5f, 0.16f), new Vector2(0, 4), 150f);
        SceneLook.Crewmate(rt, "CrewRight", 5, "idle", new Vector2(0.5f, 0.16f), new Vector2(260, 4), 130f, faceLeft: true);
    }
}
