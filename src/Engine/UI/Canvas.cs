using System.Numerics;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space UI: every active element below it is drawn over the world, in
/// hierarchy order (later siblings on top), and takes part in pointer hit-testing. A root canvas
/// fills the window: its rectangle is the window size divided by the <see cref="ScaleFactor"/>
/// of its <see cref="CanvasScaler"/> (1 without one), and its world space is window pixels with the
/// origin at the top left. Canvases are ordered by sorting layer, then <see cref="SortingOrder"/>;
/// a canvas nested in another one keeps its parent's place unless it sets <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Objects.Component
{
    /// <summary>How the canvas is drawn.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-space canvas (kept for code that reads it; drawing does not use it).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Sorting layer of the canvas among the other canvases.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher canvases are drawn on top and hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas sorts by its own layer and order rather than its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Pixels per reference unit (the root canvas's scale for nested ones).</summary>
    public float ScaleFactor => IsRootCanvas ? RootScale : RootCanvas.RootScale;

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() is null;

    /// <summary>The topmost canvas above this one (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public ViewRect PixelRect => RectTransform?.ScreenRect ?? default;

    /// <summary>The canvas's rectangle transform, or null when its object was made without one.</summary>
    public RectTransform? RectTransform => transform as RectTransform;

    internal float RootScale { get; private set; } = 1f;

    /// <summary>The sorting order an element is drawn at: that of the nearest canvas on or above it that sorts by itself; 0 outside every canvas.</summary>
    public static int SortingOrderOf(Objects.Component element)
    {
        for (var t = element.transform; t is not null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is { Enabled: true } && (c.OverrideSorting || c.IsRootCanvas)) return c.SortingOrder;
        }
        return 0;
    }

    internal int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (RectTransform is null)
        {
            Log.Error($"The canvas on '{Name}' needs a RectTransform; create its object with new GameObject(name, typeof(RectTransform)). It is not drawn.");
            return;
        }
        var ui = UiSystem.Of(gameObject.World);
        ui.Register(this);
        // Fitted at once, so screens built right after know their sizes before the next frame.
        if (IsRootCanvas && RenderMode != RenderMode.WorldSpace) FitToScreen(ui.ScreenSize);
    }

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.Of(gameObject.World).Unregister(this);

    // Fits a root canvas to the window: centred, flipped so that y grows upwards inside, scaled.
    internal void FitToScreen(Vector2 screen)
    {
        var rt = RectTransform;
        if (rt is null) return;
        var scaler = GetComponent<CanvasScaler>();
        float scale = scaler is { Enabled: true } ? scaler.ScaleFor(screen) : 1f;
        if (scale <= 0 || float.IsNaN(scale)) scale = 1f;
        RootScale = scale;
        var size = screen / scale;
        if (rt.AnchorMin != new Vector2(0.5f) || rt.AnchorMax != new Vector2(0.5f)) { rt.AnchorMin = new Vector2(0.5f); rt.AnchorMax = new Vector2(0.5f); }
        if (rt.Pivot != new Vector2(0.5f)) rt.Pivot = new Vector2(0.5f);
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        var scale3 = new Vector3(scale, -scale, 1f);
        if (rt.LocalScale != scale3) rt.LocalScale = scale3;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
        var centre = new Vector3(screen.X / 2f, screen.Y / 2f, 0f);
        if (rt.Parent is null ? rt.LocalPosition != centre : rt.Position != centre) rt.Position = centre;
    }

    private Canvas? ParentCanvas()
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }
}
