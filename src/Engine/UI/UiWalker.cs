using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Visits the graphics of a canvas in draw order (depth first, components in order, children in
/// sibling order) with the state that applies to each: nested canvases that override sorting,
/// canvas groups (alpha multiplies, interactable and blocks-pointer both must hold unless a group
/// ignores its parents) and masks (children are clipped to the mask's rectangle).
/// </summary>
internal static class UiWalker
{
    public static void Walk<TVisitor>(Canvas root, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var state = new UiWalkState
        {
            Layer = root.SortingLayerIndex,
            Order = root.SortingOrder,
            Alpha = 1f,
            Interactable = true,
            BlocksRaycasts = true,
        };
        Visit(root.RectTransform!, state, ref visitor, isRoot: true);
    }

    // Reads the object's own component list in place: drawing and hit-testing change no components.
    private static void Visit<TVisitor>(RectTransform node, UiWalkState state, ref TVisitor visitor, bool isRoot) where TVisitor : struct, IUiVisitor
    {
        var go = node.gameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas { Enabled: true, OverrideSorting: true } canvas when !isRoot:
                    state.Layer = canvas.SortingLayerIndex;
                    state.Order = canvas.SortingOrder;
                    break;
                case CanvasGroup { Enabled: true } group:
                    if (group.IgnoreParentGroups)
                    {
                        state.Alpha = group.Alpha;
                        state.Interactable = group.Interactable;
                        state.BlocksRaycasts = group.BlocksRaycasts;
                    }
                    else
                    {
                        state.Alpha *= group.Alpha;
                        state.Interactable &= group.Interactable;
                        state.BlocksRaycasts &= group.BlocksRaycasts;
                    }
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Graphic { Enabled: true } g) visitor.Graphic(g, state);
            else if (c is ICanvasDrawable { Enabled: true } d) visitor.Drawable(d, state);
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IClipper { Enabled: true } clipper && !components[i].IsDestroyed) state.Clip = Intersect(state.Clip, clipper.ClipRect);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, state, ref visitor, false);
    }

    public static ViewRect? Intersect(ViewRect? a, ViewRect b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Width, b.X + b.Width), y1 = MathF.Min(r.Y + r.Height, b.Y + b.Height);
        return new ViewRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
