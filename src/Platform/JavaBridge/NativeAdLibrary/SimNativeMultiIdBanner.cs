using Platform.JavaBridge.Android;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>
/// The library's NativeMultiIdBanner: one banner filled from two ad units at once, each unit's ad
/// on its own half. It always has both forms; a collapse button is drawn on its expanded form only
/// while the fake collapse button is switched on, and with multiple expanding switched off it
/// expands no more once it was collapsed.
/// </summary>
public sealed class SimNativeMultiIdBanner : LibraryBanner
{
    private bool _fakeCollapse;

    public SimNativeMultiIdBanner(JavaInstance? activity, JavaProxyInstance callback, SimNativeMultiIdBannerConfig config)
        : base(activity, callback, config, -1, true, SimulatedNativeAdLibrary.MultiIdBanner)
    {
    }

    /// <inheritdoc />
    public override bool HasCollapseButton => _fakeCollapse;

    public void loadAds(string adUnitId1, string adUnitId2, AdRequestFake? request) => LoadUnits([adUnitId1, adUnitId2], request);

    public void refreshAds(AdRequestFake? request) => RefreshUnits(Units.ToArray(), request);

    public void show() => ShowBanner(null);

    public void show(bool isExpanded) => ShowBanner(isExpanded);

    public void hide() => HideBanner();

    public void destroy() => DestroyBanner();

    public bool isVisible() => IsVisible;

    public void setExpand(bool expanded) => SetExpandedState(expanded);

    public bool isExpanded() => IsExpanded;

    public void setCloseButtonVisible(bool visible) => SetCloseButton(visible);

    public bool isCloseButtonVisible() => CloseButtonVisible;

    public void useFakeCollapseButton(bool isUse)
    {
        _fakeCollapse = isUse;
        ViewChanged();
    }

    public bool canUseFakeCollapseButton() => _fakeCollapse && IsLoaded && !IsDestroyed;

    public void useMultipleExpanded(bool isUse) => MultipleExpanded = isUse;

    public bool isReady() => IsLoaded && !IsDestroyed;

    public void updatePosition(string gravity) => MoveTo(gravity);
}
