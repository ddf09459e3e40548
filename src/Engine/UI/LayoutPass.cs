using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Runs the layout of a canvas: first, from the leaves up, content size fitters take the size their
/// content asks for; then, from the root down, layout groups place their children.
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        Fit(root);
        Arrange(root);
    }

    private static void Fit(RectTransform rt)
    {
        if (!rt.gameObject.ActiveSelf) return;
        var children = rt.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) Fit(c);
        var fitter = rt.gameObject.GetComponent<ContentSizeFitter>();
        if (fitter is not { Enabled: true }) return;
        Vector2 wanted;
        if (rt.gameObject.GetComponent<LayoutGroup>() is { Enabled: true } group) wanted = group.PreferredSize();
        else if (rt.gameObject.GetComponent<Text>() is { Enabled: true } text) wanted = text.PreferredSize;
        else return;
        if (fitter.FitWidth && MathF.Abs(rt.Size.X - wanted.X) > 1e-3f) rt.SetSizeWithCurrentAnchors(0, wanted.X);
        if (fitter.FitHeight && MathF.Abs(rt.Size.Y - wanted.Y) > 1e-3f) rt.SetSizeWithCurrentAnchors(1, wanted.Y);
    }

    private static void Arrange(RectTransform rt)
    {
        if (!rt.gameObject.ActiveSelf) return;
        if (rt.gameObject.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange();
        var children = rt.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) Arrange(c);
    }
}
