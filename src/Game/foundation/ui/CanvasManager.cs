using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Singletons;

namespace Game.Foundation.UI;

/// <summary>
/// The screen stack: every menu and popup is opened here by its path under <see cref="DefaultDataPath"/>,
/// on one of four layers, and closed copies are kept inactive for reuse. The state and the operations
/// are static; the component on each scene's canvas only builds that scene's layer objects and runs the
/// per-frame step.
///
/// Creation: "UI" root (full screen) and an empty "Ads" twin under the canvas, then one child of "UI"
/// per layer in value order, so a layer's child index is its value.
/// Push: fill the path's cache → take a closed copy → close every popup when a menu opens → activate
/// the copy → append it to its layer → <see cref="BaseUIMenu.Init"/> → reset its active time → draw it
/// last in its layer → <see cref="EventOnMenuPushed"/>. Activating before appending means a screen
/// whose enabling closes its own layer does not close itself.
/// Per frame: the newest menu counts real time; the back key, unless the system loading overlay is up,
/// reaches the topmost screen's <see cref="BaseUIMenu.HandleSafeChoice"/> at most once per 0.15 real seconds,
/// unless an overlay above the stack took the key (a taken key reads as not held until it is let go).
/// </summary>
public sealed partial class CanvasManager : SingletonAutoComponent<CanvasManager>
{
    /// <summary>Real seconds the back key is ignored after it was handled.</summary>
    public const float BackKeyDelay = 0.15f;

    private static Canvas? _UICanvas;
    private static RectTransform? _UIRectTrans;
    private static RectTransform? _AdsRectTrans;

    /// <summary>Canvas height in reference units divided by 1080.</summary>
    public static float ScreenScale = 1f;

    /// <summary>Folder prefix of every screen path.</summary>
    public static string DefaultDataPath = GlobalUIInfo.UIDefaultPath;

    /// <summary>Closed copies ready for reuse, per path (the top of a stack is reused first).</summary>
    public static Dictionary<string, Stack<BaseUIMenu>> UICached = new();

    /// <summary>Open screens per layer, oldest first.</summary>
    public static List<List<BaseUIMenu>> OpenedUIStack = NewLayerLists();

    /// <summary>Called after every push with the screen opened.</summary>
    public static Action<BaseUIMenu>? EventOnMenuPushed;

    /// <summary>Called after every close with the screen closed.</summary>
    public static Action<BaseUIMenu>? EventOnMenuPopped;

    /// <summary>The system loading overlay once made; while it is shown the back key is ignored.</summary>
    public static SystemLoadingPopup? sSystemLoadingPopup;

    /// <summary>The real time before which the back key is ignored.</summary>
    public float mLastBackeyTime = -1f;

    private static readonly Predicate<BaseUIMenu> IsDead = static m => !m.IsAlive();

    // The scenes of the world whose unloads drop the screens that died with them.
    private static Engine.Scenes.SceneManager? _watchedScenes;

    static CanvasManager() => EngineStatics.RegisterReset(() =>
    {
        _UICanvas = null;
        _UIRectTrans = null;
        _AdsRectTrans = null;
        ScreenScale = 1f;
        DefaultDataPath = GlobalUIInfo.UIDefaultPath;
        UICached = new();
        OpenedUIStack = NewLayerLists();
        EventOnMenuPushed = null;
        EventOnMenuPopped = null;
        sSystemLoadingPopup = null;
        _bannerBackground = null;
        _watchedScenes = null;
    });

    /// <summary>The canvas of the current scene's screen stack.</summary>
    public static Canvas? UICanvas => _UICanvas;

    /// <summary>The "UI" root whose children are the layer objects.</summary>
    public static RectTransform? UIRectTrans => _UIRectTrans;

    /// <summary>The empty "Ads" twin of the root.</summary>
    public static RectTransform? AdsRectTrans => _AdsRectTrans;

    /// <inheritdoc />
    protected override void Awake()
    {
        _UICanvas = GetComponent<Canvas>() ?? MakeCanvas();
        var root = (RectTransform)_UICanvas.transform;
        _UIRectTrans = FullScreenChild(root, "UI");
        _AdsRectTrans = FullScreenChild(root, "Ads");
        foreach (var layer in Enum.GetValues<eUILayer>()) FullScreenChild(_UIRectTrans, layer.ToString());
        ScreenScale = FittedScreenScale(_UICanvas);
        var scenes = World.Current.Scenes;
        if (!ReferenceEquals(_watchedScenes, scenes))
        {
            // Background and always-on-top screens stay open through a switch and die with their scene.
            scenes.SceneUnloaded += _ => DropDestroyedScreens();
            _watchedScenes = scenes;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_UICanvas.IsAlive()) ScreenScale = FittedScreenScale(_UICanvas!);
        GetCurrentMenuByLayer(eUILayer.Menu)?.UpdateActiveTime(Time.UnscaledDeltaTime);
        if (IsSystemLoadingScreenShowing()) return;
        float now = Time.RealtimeSinceStartup;
        if (Inputs.HasFocus && Inputs.GetKey(KeyCode.Escape) && mLastBackeyTime < now)
        {
            mLastBackeyTime = now + BackKeyDelay;
            GetCurrentMenu(eUILayer.AlwaysOnTop)?.HandleSafeChoice();
        }
    }

    // The manager was put on an object without a canvas (found or made by the single-instance lookup).
    private Canvas MakeCanvas()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        var canvas = gameObject.AddComponent<Canvas>();
        gameObject.AddComponent<CanvasScaler>();
        return canvas;
    }

    private static RectTransform FullScreenChild(RectTransform parent, string name)
    {
        var rt = UiBuilder.Node(parent, name);
        rt.LocalPosition = Vector3.Zero;
        rt.SetFullScreen();
        return rt;
    }

    /// <summary>Forgets every open screen and closed copy whose object is gone (a screen that died with its scene).</summary>
    public static void DropDestroyedScreens()
    {
        foreach (var list in OpenedUIStack) list.RemoveAll(IsDead);
        foreach (var stack in UICached.Values)
        {
            if (AllAlive(stack)) continue;
            var kept = stack.Reverse().Where(m => m.IsAlive()).ToArray();
            stack.Clear();
            foreach (var menu in kept) stack.Push(menu);
        }
    }

    private static bool AllAlive(Stack<BaseUIMenu> stack)
    {
        foreach (var menu in stack)
            if (!menu.IsAlive()) return false;
        return true;
    }

    // Canvas height in reference units ÷ 1080, from the scale the canvas's scaler gives the window
    // now: when the manager is made the canvas may still have the size it was fitted at without its scaler.
    private static float FittedScreenScale(Canvas canvas)
    {
        var screen = UiSystem.Of(World.Current).ScreenSize;
        var scaler = canvas.GetComponent<CanvasScaler>();
        float factor = scaler is { Enabled: true } ? scaler.ScaleFor(screen) : 1f;
        return screen.Y > 0 && factor > 0 ? screen.Y / factor / 1080f : 1f;
    }

    private static List<List<BaseUIMenu>> NewLayerLists() =>
        Enum.GetValues<eUILayer>().Select(_ => new List<BaseUIMenu>()).ToList();

    private static List<BaseUIMenu>? LayerList(eUILayer layer) =>
        (int)layer >= 0 && (int)layer < OpenedUIStack.Count ? OpenedUIStack[(int)layer] : null;

    // A layer's open screens, any that are gone dropped first, so no query answers a dead screen.
    private static List<BaseUIMenu>? LiveLayer(eUILayer layer)
    {
        var list = LayerList(layer);
        list?.RemoveAll(IsDead);
        return list;
    }
}
