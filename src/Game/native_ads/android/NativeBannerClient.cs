using System.Globalization;
using Engine.Logging;
using Game.NativeAds.Api;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>
/// The Android native banner: the game-side handle of one Java NativeBannerAd of the library and
/// that ad's callback object (its lines start "NativeBannerClient: "). Every operation is one Java
/// call on the ad; the client keeps nothing of its own about the banner. The guarded operations
/// answer false, 0 or nothing without the Java ad, which construction always makes.
/// </summary>
public sealed class NativeBannerClient : NativeAdCallbackProxy, INativeBannerClient
{
    private const string Prefix = "NativeBannerClient: ";
    private readonly JavaObject? _nativeAd;
    private readonly JavaObject? _activity;

    /// <summary>A banner made from its options: a Java BannerOption with the two collapse settings, then the Java banner.</summary>
    public NativeBannerClient(NativeBanner.Options options)
        : base(Prefix, NativeAdBuildSettings.NativeAdCallbackInterface)
    {
        _activity = Utils.GetCurrentActivity();
        var option = new JavaObject(NativeAdBuildSettings.LibraryClass("BannerOption"),
            options.Position, options.Width, options.Height, options.IsCollapsible, options.Template, options.AdChoicePosition);
        CollapseSettings.Apply(option, options.DelayCollapseButton, options.PressCollapseHideAd);
        _nativeAd = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeBannerAd"), _activity, this, option);
    }

    /// <summary>A banner made from six values straight into the Java banner, with no option object and no collapse settings.</summary>
    public NativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition)
        : base(Prefix, NativeAdBuildSettings.NativeAdCallbackInterface)
    {
        _activity = Utils.GetCurrentActivity();
        _nativeAd = new JavaObject(NativeAdBuildSettings.LibraryClass("NativeBannerAd"), _activity, this, position, width, height, isCollapsible, template, adChoicePosition);
    }

    /// <inheritdoc />
    public void CreateNativeBanner() => Log.Info(Prefix + "CreateNativeBanner called.");

    /// <inheritdoc />
    public bool IsAdAvailable(string adUnitId) => _nativeAd!.Call<bool>("isAdAvailable", adUnitId);

    /// <inheritdoc />
    public void LoadAd(string adUnitId, AdRequest request)
    {
        Log.Info(Prefix + "Loading ad with AdUnitId: " + adUnitId);
        _nativeAd!.Call("loadAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));
    }

    /// <inheritdoc />
    public void Refresh(string adUnitId, AdRequest request) => _nativeAd!.Call("refreshAd", adUnitId, Utils.GetAdRequestJavaObject(request, null));

    /// <inheritdoc />
    public void Show()
    {
        Log.Info(Prefix + "Showing native ad.");
        _nativeAd!.Call("show");
    }

    /// <inheritdoc />
    public void Show(bool isExpanded)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, Prefix + "Showing native ad isExpanded: {0}.", isExpanded));
        _nativeAd!.Call("show", isExpanded);
    }

    /// <inheritdoc />
    public void Hide()
    {
        Log.Info(Prefix + "Hiding native ad.");
        _nativeAd!.Call("hide");
    }

    /// <inheritdoc />
    public string? GetAdUnitID() => _nativeAd!.Call<string>("getAdUnitId");

    /// <inheritdoc />
    public IResponseInfoClient? GetResponseInfoClient()
    {
        Log.Info(Prefix + "Returning ResponseInfoClient.");
        return new ResponseInfoClient(ResponseInfoClientType.AdLoaded, _nativeAd!);
    }

    /// <summary>Destroys the Java banner; the reference stays, so later calls reach the destroyed ad.</summary>
    public void DestroyNativeBanner()
    {
        Log.Info(Prefix + "Destroying native ad.");
        _nativeAd?.Call("destroy");
    }

    /// <inheritdoc />
    public bool IsShow() => _nativeAd is not null && _nativeAd.Call<bool>("isShow");

    /// <inheritdoc />
    public bool IsExpanded() => _nativeAd is not null && _nativeAd.Call<bool>("getExpanded");

    /// <inheritdoc />
    public void SetExpanded(bool expanded) => _nativeAd?.Call("setExpanded", expanded);

    /// <inheritdoc />
    public void SetCloseButtonEnabled(bool enabled) => _nativeAd?.Call("setCloseButtonVisible", enabled);

    /// <inheritdoc />
    public int GetBannerHeight()
    {
        if (_nativeAd is null) return 0;
        int height = _nativeAd.Call<int>("getHeight");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GetBannerHeight: GetBannerHeight called. {0}", height));
        return height;
    }

    /// <inheritdoc />
    public bool GetCloseButtonState() => _nativeAd!.Call<bool>("isCloseButtonVisible");

    /// <summary>The activity the Java banner was made with (none when there was none).</summary>
    internal JavaObject? Activity => _activity;

    /// <inheritdoc />
    public bool IsReady() => _nativeAd is not null && _nativeAd.Call<bool>("isReady");

    /// <inheritdoc />
    public void UpdatePosition(string gravity) => _nativeAd!.Call("updatePosition", gravity);
}
