using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Foundation.UI;

public sealed partial class CanvasManager
{
    private static Image? _bannerBackground;

    /// <summary>Shows or hides the system loading overlay, making it under the canvas on first use.</summary>
    public static void ShowSystemLoadingPopup(bool show)
    {
        if (!sSystemLoadingPopup.IsAlive())
        {
            if (!show) return;
            if (!_UICanvas.IsAlive()) _ = instance;
            var go = new GameObject("SystemLoadingPopup", typeof(RectTransform));
            go.SetActive(false);
            go.transform.SetParent(_UICanvas!.transform, false);
            ((RectTransform)go.transform).SetFullScreen();
            sSystemLoadingPopup = go.AddComponent<SystemLoadingPopup>();
        }
        sSystemLoadingPopup!.transform.SetAsLastSibling();
        sSystemLoadingPopup.gameObject.SetActive(show);
    }

    /// <summary>Whether the system loading overlay exists and is shown.</summary>
    public static bool IsSystemLoadingScreenShowing() => sSystemLoadingPopup.IsAlive() && sSystemLoadingPopup!.gameObject.ActiveInHierarchy;

    /// <summary>Sets the camera of the screen canvas.</summary>
    public static void SetRenderCamera(Camera? newCamera)
    {
        if (_UICanvas.IsAlive()) _UICanvas!.WorldCamera = newCamera;
    }

    /// <summary>Stretches a rectangle over its parent: scale 1, anchors (0, 0)–(1, 1), no offsets.</summary>
    public static void SetFullScreenRect(RectTransform target) => target.SetFullScreen();

    /// <summary>Leaves a banner's height, as a share of the canvas width, free at the top or bottom of the screens.</summary>
    public static void SetAdsBannerSizeByRatio(bool top, float ratioByWidth)
    {
        if (_UICanvas?.RectTransform is { } canvas) SetAdsBannerSize(top, (int)(canvas.Size.X * ratioByWidth));
    }

    /// <summary>Leaves a banner's height in reference units free at the top or bottom of all screens.</summary>
    public static void SetAdsBannerSize(bool top, int height)
    {
        if (_UIRectTrans.IsAlive()) Shrink(_UIRectTrans!, top, height);
    }

    /// <summary>Leaves a banner's height free at the top or bottom of one layer.</summary>
    public static void SetAdsBannerSize(bool top, int height, eUILayer layer)
    {
        if (_UIRectTrans.IsAlive() && (int)layer < _UIRectTrans!.ChildCount) Shrink((RectTransform)_UIRectTrans.GetChild((int)layer), top, height);
    }

    /// <summary>Colours the strip behind the banner area.</summary>
    public static void SetBannerBackgroundColor(Color input)
    {
        if (BannerBackground() is { } image) image.Color = input;
    }

    /// <summary>Shows a sprite in the strip behind the banner area.</summary>
    public static void SetBannerBackgroundSprite(Sprite? input)
    {
        if (BannerBackground() is { } image) image.Sprite = input;
    }

    private static void Shrink(RectTransform rt, bool top, int height)
    {
        rt.SetFullScreen();
        if (top) rt.OffsetMax = new System.Numerics.Vector2(0, -height);
        else rt.OffsetMin = new System.Numerics.Vector2(0, height);
    }

    // A full-screen image drawn behind every screen; the shrunk root leaves part of it visible.
    private static Image? BannerBackground()
    {
        if (_bannerBackground.IsAlive()) return _bannerBackground;
        if (!_UICanvas.IsAlive()) return null;
        _bannerBackground = UiBuilder.Panel(_UICanvas!.transform, "BannerBackground", Color.Black);
        _bannerBackground.RectTransform!.SetFullScreen();
        _bannerBackground.RaycastTarget = false;
        _bannerBackground.transform.SetAsFirstSibling();
        return _bannerBackground;
    }
}
