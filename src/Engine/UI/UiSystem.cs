using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The screen-space UI of one world: the enabled canvases, the <see cref="EventSystem"/> and the
/// drawing of the canvases into the screen pass. Made on first use and hooked into the frame:
/// at the start of each frame (after input, before any update) the canvases are fitted to the
/// window, layout groups arrange their children and the pointer events are sent; after the late
/// updates the layout runs again and the canvases are drawn, root canvases in the order they were
/// enabled, each sorted by its layer and order.
/// </summary>
public sealed class UiSystem : IScreenSpaceSubmitter
{
    private static readonly ConditionalWeakTable<World, UiSystem> Systems = new();
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    // Copies of the canvas list taken before laying out and drawing, which may enable or disable canvases.
    private readonly List<Canvas> _layoutOrder = new();
    private readonly List<Canvas> _drawOrder = new();
    private readonly UiDrawer _drawer = new();

    private UiSystem(World world)
    {
        _world = world;
        Events = new EventSystem(this, world);
        world.FrameStarted += OnFrameStarted;
        world.Renderer.ScreenSpaceSubmitters.Add(this);
    }

    /// <summary>The UI of a world, made on first use.</summary>
    public static UiSystem Of(World world) => Systems.GetValue(world, w => new UiSystem(w));

    /// <summary>The UI of the running world.</summary>
    public static UiSystem Current => Of(World.Current);

    /// <summary>Pointer hit-testing and event dispatch.</summary>
    public EventSystem Events { get; }

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Size of the window in pixels (the drawing surface).</summary>
    public Vector2 ScreenSize => _world.Renderer.ScreenSize;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Fits every root canvas to the window and runs the layout; the frame does this twice, tests may call it between.</summary>
    public void RefreshLayout()
    {
        var screen = ScreenSize;
        _layoutOrder.Clear();
        _layoutOrder.AddRange(_canvases);
        foreach (var canvas in _layoutOrder)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace || canvas.RectTransform is not { } rt) continue;
            canvas.FitToScreen(screen);
            rt.ForceUpdateRectTransforms();
            LayoutPass.Run(rt);
        }
        _layoutOrder.Clear();
    }

    /// <summary>Fills a list with the root canvases to draw and hit-test, back to front as registered.</summary>
    internal void CollectRootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.RenderMode != RenderMode.WorldSpace && canvas.RectTransform is not null) into.Add(canvas);
    }

    private void OnFrameStarted()
    {
        RefreshLayout();
        Events.Step();
    }

    /// <inheritdoc />
    public void SubmitScreenSpace(DrawPass pass)
    {
        RefreshLayout();
        _drawer.Target(pass);
        var visitor = new UiDrawVisitor(_drawer, drawables: true);
        CollectRootCanvases(_drawOrder);
        foreach (var canvas in _drawOrder) UiWalker.Walk(canvas, ref visitor);
        _drawOrder.Clear();
    }
}
