using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Screens;
using Game.Content.UI;
using Game.Match.View;
using Game.Modes.Run;

namespace Game.Content.Run;

/// <summary>
/// "RunModeScene": the side-view gravity of the run, the still camera the level asks for, the
/// screen canvas with the coin and diamond counters that rewards fly to, the run's managers (the
/// match controller, which opens the run display when it starts, and the buttons' relay) and the
/// level's parent, which loads the run level as it is created.
/// </summary>
public static class RunModeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "RunModeScene";

    /// <summary>The run's gravity, in units per second squared.</summary>
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>Registers what the scene loads beside the screens: the level.</summary>
    public static void RegisterContent(ResourceStore store) => RunLevelTemplates.Register(store);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        Physics2D.Gravity = Gravity;
        var view = RunLevelTemplates.View();
        Camera(view);
        var canvas = ScreenCanvas.Create();
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);

        var managers = new GameObject("RunModeManager");
        managers.AddComponent<RunModeGameManager>();
        managers.AddComponent<RunModeGameControlCharacter>();
        new GameObject("LevelParent").AddComponent<RunModeLevelManager>();
    }

    private static void Camera(RunLevelView view)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.transform.Position = new Vector3(view.Lead, view.GroundY, -10f);
        var cam = go.AddComponent<Engine.Rendering.Camera>();
        cam.OrthographicSize = view.Size;
        cam.BackgroundColor = new Color(0.06f, 0.08f, 0.2f);
        go.AddComponent<CameraController>().mainCamera = cam;
    }
}
