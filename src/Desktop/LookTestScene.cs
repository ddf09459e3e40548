using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Screens;
using Game.Foundation.Events;
using Game.Foundation.UI;

namespace Desktop;

/// <summary>
/// A screen of the game's look, opened by the hidden --look-test option: a home-like menu and a shop
/// popup opened through the screen stack and a toast posted on the event bus; the popup closes at
/// <see cref="PopupClosesAt"/> real seconds (the menu alone) and the system loading overlay shows from
/// <see cref="LoadingAt"/> on, so screenshots at 1.5, 3.8 and 5 seconds show the three looks.
/// </summary>
public static class LookTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "LookTest";

    /// <summary>Real seconds after which the loading overlay is shown.</summary>
    public const float LoadingAt = 4.5f;

    /// <summary>Real seconds after which the shop popup closes.</summary>
    public const float PopupClosesAt = 3f;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var store = World.Current.Resources;
        ScreenTemplates.RegisterAll(store);
        LookTestScreens.Register(store);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Palette.SkyDeep;
        var canvas = ScreenCanvas.Create();
        canvas.gameObject.AddComponent<LookTestDirector>();
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, LookTestScreens.MenuPath, null);
        CanvasManager.Push(LookTestScreens.PopupPath, null);
    }

    private sealed class LookTestDirector : Component
    {
        private bool _toast;
        private bool _loading;
        private bool _closed;

        protected override void Update()
        {
            float t = Time.RealtimeSinceStartup;
            if (!_toast && t > 0.3f)
            {
                _toast = true;
                this.PostEvent(EventID.ShowToast, ["Coming soon"]);
            }
            if (!_closed && t > PopupClosesAt)
            {
                _closed = true;
                CanvasManager.Pop(LookTestScreens.PopupPath);
            }
            if (!_loading && t > LoadingAt)
            {
                _loading = true;
                CanvasManager.ShowSystemLoadingPopup(true);
            }
        }
    }
}
