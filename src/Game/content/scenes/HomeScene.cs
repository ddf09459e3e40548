using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.UI;
using Game.Content.Screens;
using Game.Content.UI;
using Game.UI.Home;

namespace Game.Content.Scenes;

/// <summary>
/// "HomeScene": the camera, the night sky behind the scene's canvas, the coin and diamond counters
/// of the top bar that rewards fly to, and the home manager, which opens the home popup with the
/// mode cards.
/// </summary>
internal static class HomeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "HomeScene";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        SceneCamera.Add(SceneLook.Sky);
        var canvas = ScreenCanvas.Create();
        var backdrop = UiBuilder.Node(canvas.RectTransform!, "Backdrop").Stretch();
        backdrop.SetAsFirstSibling();
        SceneLook.NightSky(backdrop, seed: 11);
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new Vector2(0.5f, 1f), new Vector2(40, -82), offers: true);
        // The counters sit at the back of the menu layer: over home's own screen, under every popup,
        // so a tall popup's title never has a counter drawn across it.
        var bar = coins.Parent!.Parent!;
        bar.SetParent(CanvasManager.UIRectTrans!.GetChild((int)eUILayer.Menu), worldPositionStays: false);
        bar.SetAsFirstSibling();
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
        new GameObject("HomeSceneManager").AddComponent<HomeSceneManager>();
    }
}
