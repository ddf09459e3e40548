using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI.WorldSpace;

/// <summary>
/// Draws the <see cref="Canvas"/> on its object in the world instead of over it: name labels and
/// skill icons that stand over characters and move with them. The canvas's rectangle is laid out
/// in reference units and placed in the world by its transform (the scale turns reference units
/// into world units, 0.01 by default). Its elements are drawn with the canvas's sorting layer and
/// order ("UI" by default, which the light map leaves unlit), in hierarchy order; masks do not clip
/// and the pointer does not reach them.
/// </summary>
public sealed class WorldSpaceCanvas : Renderer
{
    [NonSerialized] private UiDrawer? _drawer;

    /// <summary>The canvas drawn (the one on this object).</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>
    /// Builds a world canvas under a parent (a character): a rectangle of a size in reference units at
    /// a local position, scaled to world units, with its canvas on the "UI" sorting layer. Answers it.
    /// </summary>
    public static WorldSpaceCanvas Create(Transform parent, string name, Vector2 size, Vector3 localPosition = default, float worldUnitsPerReferenceUnit = 0.01f)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        // A canvas fits itself to the window when it is added; the world placement comes after.
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingLayerName = "UI";
        rt.SetParent(parent, false);
        rt.LocalRotation = Quaternion.Identity;
        rt.SizeDelta = size;
        rt.LocalPosition = localPosition;
        rt.LocalScale = new Vector3(worldUnitsPerReferenceUnit, worldUnitsPerReferenceUnit, 1f);
        return go.AddComponent<WorldSpaceCanvas>();
    }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (Canvas is not { IsActiveAndEnabled: true, RenderMode: RenderMode.WorldSpace } canvas || canvas.RectTransform is not { } rt) return;
        rt.ForceUpdateRectTransforms();
        LayoutPass.Run(rt);
        _drawer ??= new UiDrawer(inWorld: true);
        _drawer.Target(pass);
        var visitor = new UiDrawVisitor(_drawer, drawables: false);
        UiWalker.Walk(canvas, ref visitor);
    }
}
