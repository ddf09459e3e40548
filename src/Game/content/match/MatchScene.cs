using System.Numerics;
using Engine.Camera2D;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Game.Content.Levels;
using Game.Content.Look;
using Game.Content.Screens;
using Game.Content.UI;
using Game.Match;
using Game.Match.Characters;
using Game.Match.View;

namespace Game.Content.Match;

/// <summary>
/// A night scene ("Level_1" to "Level_10"): the camera with its follow rig, bounds and shake, the
/// night's global light, the screen canvas with the coin and diamond counters at the top right and
/// the reward fly-in aimed at them, the in-level canvas with the day label and the overlay canvas
/// for floating texts, and the match controller, which opens the night's display and instantiates
/// a level template on its first frame.
/// </summary>
public static class MatchScene
{
    /// <summary>Seconds of a night's match.</summary>
    public const float MatchSeconds = 150f;

    /// <summary>The ambient light of nights 0 to 2: moonlit blue at the intensity the player's crewmate gives it (1.5).</summary>
    public static readonly Color NightLight = new(0.2f, 0.23f, 0.39f);

    /// <summary>The dark night's ambient light: near black at its intensity (0.5), so only the lights show the way.</summary>
    public static readonly Color DarkNightLight = new(0.08f, 0.09f, 0.16f);

    /// <summary>Registers every template the night scenes use.</summary>
    public static void RegisterContent(ResourceStore store)
    {
        LevelTemplates.Register(store);
        TargetTemplates.Register(store);
        CrewmateTemplates.Register(store);
        PetTemplates.Register(store);
        MonsterTemplates.Register(store);
        RouteMonsterTemplates.Register(store);
        SteeredMonsterTemplates.Register(store);
        ItemTemplates.Register(store);
        EffectTemplates.Register(store);
        FloatingTemplates.Register(store);
        GamePlayMenuScreen.Register(store);
        NightCards.Register(store);
    }

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        Physics2D.Gravity = Vector2.Zero;
        var camera = Camera();
        var light = new GameObject("Global Light").AddComponent<Light2D>();
        light.LightType = LightType.Global;
        bool dark = (Game.Foundation.Data.GameData.Instance?.CurrentNight ?? 0) == 3;
        light.Color = dark ? DarkNightLight : NightLight;
        light.Intensity = dark ? CharControl.DarkGlobalIntensity : CharControl.GlobalIntensity;

        var screen = ScreenCanvas.Create();
        // Under the display's settings button; made before the screens, so popups draw over them.
        var (coins, diamonds) = RewardCounters.Build(screen.RectTransform!, new Vector2(1f, 1f), new Vector2(-20, -170), stacked: true);
        RewardFlyInContent.AddLayer(screen, coins, diamonds);
        var gamePlay = UiBuilder.Canvas("CanvasGamePlay", -10);
        var day = LookKit.Title(gamePlay.transform, "DayLabel", "DAY 1", 60f, new Vector2(300, 90));
        day.Color = Palette.GoldLight;
        day.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-170, -45), new Vector2(300, 90));
        day.gameObject.SetActive(false);
        var overlay = UiBuilder.Canvas("CanvasOverlay", -5);

        var go = new GameObject("GameController");
        go.SetActive(false);
        var controller = go.AddComponent<GameController>();
        controller.timeGamePlay = MatchSeconds;
        controller.globalLightMap = light;
        controller.canvasGamePlay = gamePlay.gameObject;
        controller.canvasOverlay = overlay.transform;
        controller.txtCurrentDay = day;
        go.SetActive(true);
        _ = camera;
    }

    internal static CameraController Camera()
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.transform.Position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Engine.Rendering.Camera>();
        cam.OrthographicSize = 7f;
        cam.BackgroundColor = new Color(0.02f, 0.03f, 0.08f);
        var rig = go.AddComponent<CameraRig>();
        var bounds = go.AddComponent<CameraBoundaries>();
        bounds.UseNumericBoundaries = false;
        rig.Boundaries = bounds;
        var shake = go.AddComponent<CameraShake>();
        shake.ShakePresets.Add(new ShakePreset { Name = "Win", Strength = new Vector2(0.35f, 0.35f), Duration = 0.5f });
        var controller = go.AddComponent<CameraController>();
        controller.mainCamera = cam;
        controller.followCamera = rig;
        controller.shakePresets = shake;
        controller.viewBoundaries = bounds;
        return controller;
    }
}
