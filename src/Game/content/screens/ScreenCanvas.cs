using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.UI;

namespace Game.Content.Screens;

/// <summary>
/// The screen canvas a scene starts with: the screen stack's canvas (its layers are made by the
/// canvas manager), a toast layer drawn above every screen, and the offline popup with its checker
/// above that. Scenes call <see cref="Create"/> once and then open their first screen.
/// </summary>
public static class ScreenCanvas
{
    /// <summary>Sorting order of the toast layer (above the screens).</summary>
    public const int ToastOrder = 100;

    /// <summary>Sorting order of the offline popup (above the toasts).</summary>
    public const int SystemOrder = 200;

    /// <summary>Builds the scene's screen canvas; the templates come from <see cref="ScreenTemplates.RegisterAll"/>.</summary>
    public static Canvas Create(string name = "Canvas")
    {
        var canvas = UiBuilder.Canvas(name);
        canvas.gameObject.AddComponent<CanvasManager>();
        var root = canvas.RectTransform!;

        var toasts = Layer(root, "ToastLayer", ToastOrder);
        var spawn = UiBuilder.Node(toasts, "ToastSpawn").Place(new System.Numerics.Vector2(0.5f, 0.2f), System.Numerics.Vector2.Zero, SystemScreens.ToastSize);
        var manager = toasts.gameObject.AddComponent<ToastMgr>();
        manager.posSpawnToast = spawn;
        manager.toastDisplayItemPrefab = World.Current.Resources.Load<ToastDisplayItemController>(SystemScreens.ToastPath);

        var system = Layer(root, "SystemLayer", SystemOrder);
        var checker = system.gameObject.AddComponent<InternetChecker>();
        if (World.Current.Resources.Load(SystemScreens.OfflinePath) is { } offline)
            checker.noInternetPopup = EngineObject.Instantiate(offline, system).GetComponent<InternetPopUp>();
        return canvas;
    }

    private static RectTransform Layer(RectTransform root, string name, int order)
    {
        var layer = UiBuilder.Node(root, name).Stretch();
        var canvas = layer.gameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return layer;
    }
}
