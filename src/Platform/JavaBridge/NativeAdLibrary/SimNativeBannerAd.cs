/*
 * Gives the game a native banner for one ad unit by passing each Java-style call on to
 * LibraryBanner, which holds the banner's state. This class keeps no fields of its own. Loads and
 * refreshes wrap their unit id in a one-element list, so the queries that need the unit read
 * Units[0].
 */
using Platform.JavaBridge.Android;

namespace Platform.JavaBridge.NativeAdLibrary;

/// <summary>The library's NativeBannerAd: a native banner served from one ad unit.</summary>
public sealed class SimNativeBannerAd : LibraryBanner
{
    public SimNativeBannerAd(JavaInstance? activity, JavaProxyInstance callback, SimBannerOption option)
        : base(activity, callback, option, option.Width, option.IsCollapsible, SimulatedNativeAdLibrary.Banner)
    {
    }

    /// <summary>
    /// Packs the loose values into a SimBannerOption and chains on, so both ways of construction
    /// reach the base with the same arguments.
    /// </summary>
    public SimNativeBannerAd(JavaInstance? activity, JavaProxyInstance callback, string position, int width, int height, bool isCollapsible, string template, int adChoicePosition)
        : this(activity, callback, new SimBannerOption(position, width, height, isCollapsible, template, adChoicePosition))
    {
    }

    /// <inheritdoc />
    public override bool HasCollapseButton => IsCollapsible;

    /// <summary>
    /// The count is checked before Units[0] is read, so an empty list answers false instead of
    /// throwing. A banner loaded for another unit also answers false, unlike in isReady().
    /// </summary>
    public bool isAdAvailable(string adUnitId) => IsLoaded && !IsDestroyed && Units.Count > 0 && Units[0] == adUnitId;

    public void loadAd(string adUnitId, AdRequestFake? request) => LoadUnits([adUnitId], request);

    public void refreshAd(string adUnitId, AdRequestFake? request) => RefreshUnits([adUnitId], request);

    public void show() => ShowBanner(null);

    public void show(bool isExpanded) => ShowBanner(isExpanded);

    public void hide() => HideBanner();

    public string? getAdUnitId() => Units.Count > 0 ? Units[0] : null;

    public SimResponseInfo? getResponseInfo() => ResponseInfo;

    public void destroy() => DestroyBanner();

    public bool isShow() => IsVisible;

    public bool getExpanded() => IsExpanded;

    public void setExpanded(bool expanded) => SetExpandedState(expanded);

    public void setCloseButtonVisible(bool visible) => SetCloseButton(visible);

    public int getHeight() => HeightInPixels();

    public bool isCloseButtonVisible() => CloseButtonVisible;

    public bool isReady() => IsLoaded && !IsDestroyed;

    public void updatePosition(string gravity) => MoveTo(gravity);
}
