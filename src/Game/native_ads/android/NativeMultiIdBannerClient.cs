using Engine.Logging;
using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The Android two-unit banner: the handle of one Java NativeMultiIdBanner of the library (a
/// different thing from the game's ad object of the same name) and its callback object, with the
/// events, callbacks and lines of <see cref="BaseClient"/>. Only creating it writes a line of its own.
/// </summary>
public sealed class NativeMultiIdBannerClient : BaseClient, INativeMultiIdBannerClient
{
    private readonly JavaObject? _nativeAd;
    private readonly JavaObject? _activity;

    /// <summary>A banner made from its options: the Java config with the two collapse settings, then the activity, then the Java banner.</summary>
    public NativeMultiIdBannerClient(NativeMultiIdBanner.Options options)
        : base(NativeAdBuildSettings.NativeAdCallbackInterface)
    {
        var config = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeMultiIdBannerConfig"),
            options.Position, options.Height, options.Template, options.AdChoicePosition);
        CollapseSettings.Apply(config, options.DelayCollapseButton, options.PressCollapseHideAd);
        // The ad object applies UseFakeCollapseButton itself; UseMultipleExpanded is not sent here.
        _activity = Utils.GetCurrentActivity();
        _nativeAd = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeMultiIdBanner"), _activity, this, config);
    }

    /// <inheritdoc />
    public void CreateNativeBannerDouble() => Log.Info("NativeBannerDoubleClient: CreateNativeBanner called.");

    /// <inheritdoc />
    public void LoadAds(string adUnitId1, string adUnitId2, AdRequest request) =>
        _nativeAd!.Call("loadAds", adUnitId1, adUnitId2, Utils.GetAdRequestJavaObject(request, null));

    /// <inheritdoc />
    public void Refresh(AdRequest request) => _nativeAd!.Call("refreshAds", Utils.GetAdRequestJavaObject(request, null));

    /// <inheritdoc />
    public void Show() => _nativeAd?.Call("show");

    /// <inheritdoc />
    public void Show(bool isExpanded) => _nativeAd?.Call("show", isExpanded);

    /// <inheritdoc />
    public void Hide() => _nativeAd?.Call("hide");

    /// <summary>Destroys the Java banner; the reference stays.</summary>
    public void DestroyNativeBanner() => _nativeAd?.Call("destroy");

    /// <inheritdoc />
    public bool IsVisible() => _nativeAd is not null && _nativeAd.Call<bool>("isVisible");

    /// <inheritdoc />
    public void SetExpand(bool value) => _nativeAd!.Call("setExpand", value);

    /// <inheritdoc />
    public bool IsExpanded() => _nativeAd is not null && _nativeAd.Call<bool>("isExpanded");

    /// <inheritdoc />
    public void SetCloseButtonVisible(bool value) => _nativeAd?.Call("setCloseButtonVisible", value);

    /// <inheritdoc />
    public bool IsCloseButtonVisible() => _nativeAd is not null && _nativeAd.Call<bool>("isCloseButtonVisible");

    /// <inheritdoc />
    public void UseFakeCollapseButton(bool isUse) => _nativeAd?.Call("useFakeCollapseButton", isUse);

    /// <inheritdoc />
    public bool CanUseFakeCollapseButton() => _nativeAd!.Call<bool>("canUseFakeCollapseButton");

    /// <inheritdoc />
    public void UseMultipleExpanded(bool isUse) => _nativeAd?.Call("useMultipleExpanded", isUse);

    /// <summary>The activity the Java banner was made with (none when there was none).</summary>
    internal JavaObject? Activity => _activity;

    /// <inheritdoc />
    public bool IsReady() => _nativeAd is not null && _nativeAd.Call<bool>("isReady");

    /// <inheritdoc />
    public void UpdatePosition(string gravity) => _nativeAd!.Call("updatePosition", gravity);
}
