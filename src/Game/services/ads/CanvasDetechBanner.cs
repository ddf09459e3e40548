using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Events;

namespace Game.Services.Ads;

/// <summary>
/// Keeps a screen rectangle clear of the banner: while a banner shows, the rectangle moves to
/// <see cref="anchorPosBanner"/> (with <see cref="useForAnchor"/>) or shrinks by <see cref="bottom"/>
/// and <see cref="top"/>; when the banner goes, it moves back, or its offsets return to zero, but
/// only once advertisements have been removed, so the banner's space stays free otherwise. With
/// <see cref="keepPosition"/> the return waits half a second, and a banner shown again cancels it.
/// </summary>
public sealed class CanvasDetechBanner : Component
{
    /// <summary>Seconds before a kept rectangle returns to normal.</summary>
    public const float ReturnDelay = 0.5f;

    /// <summary>Whether a banner was last reported shown.</summary>
    public static bool isShowBanner;

    public RectTransform? rect;
    public float top;
    public float bottom;
    public Vector2 anchorPosBanner;
    public Vector2 anchorPosNormal;
    public bool useForAnchor;
    public bool keepPosition;

    private Action<Component, object[]?>? _onBannerShowing;

    static CanvasDetechBanner() => EngineStatics.RegisterReset(() => isShowBanner = false);

    protected override void OnEnable()
    {
        rect ??= transform as RectTransform;
        SetBanner(isShowBanner);
        _onBannerShowing ??= (_, args) =>
        {
            if (args is { Length: > 0 } && args[0] is bool shown) SetBanner(shown);
        };
        this.RegisterListener(EventID.BannerShowing, _onBannerShowing);
        if (keepPosition && API.IsRemoveAds) keepPosition = false;
    }

    protected override void OnDisable()
    {
        if (_onBannerShowing is not null) this.RemoveListener(EventID.BannerShowing, _onBannerShowing);
    }

    /// <summary>Brings the rectangle's offsets back to zero, once advertisements have been removed.</summary>
    public void ReturnNormal()
    {
        if (rect is null || !API.IsRemoveAds) return;
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, 0f);
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, 0f);
    }

    private void SetBanner(bool shown)
    {
        isShowBanner = shown;
        if (rect is null) return;
        if (shown)
        {
            if (useForAnchor)
            {
                rect.AnchoredPosition = anchorPosBanner;
                return;
            }
            rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
            rect.OffsetMax = new Vector2(rect.OffsetMax.X, -top);
            if (keepPosition) CancelInvoke(nameof(ReturnNormal));
            return;
        }
        if (useForAnchor) rect.AnchoredPosition = anchorPosNormal;
        else if (keepPosition) Invoke(nameof(ReturnNormal), ReturnDelay);
        else ReturnNormal();
    }
}
