using Engine.Logging;
using Engine.Objects;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// A stand-alone scene component that drives one two-unit native banner from a fixed pair of ids:
/// one load at a time, retries after 1, 3 and 5 seconds of game time, then one failure callback;
/// a show waits for the next banner when there is none. Nothing in the game uses it.
/// </summary>
public sealed class NativeMultiIdBannerController : Component
{
    /// <summary>After each load.</summary>
    public Action<NativeMultiIdBanner>? OnAdLoaded;

    /// <summary>When the retries are spent, with the error.</summary>
    public Action<string>? OnNativeAdLoadFailed;

    /// <summary>Nothing raises it.</summary>
    public Action? OnAdShow;

    /// <summary>Nothing raises it.</summary>
    public Action? OnAdHide;

    /// <summary>Nothing raises it.</summary>
    public Action? OnAdClicked;

    /// <summary>Nothing raises it.</summary>
    public Action? OnAdShowFailed;

    /// <summary>Nothing raises it.</summary>
    public Action<AdValue>? OnAdPaid;

    private NativeMultiIdBanner? _nativeMultiIdBanner;
    private NativeMultiIdBannerConfig? _config;
    private string? _adUnitId1;
    private string? _adUnitId2;

    /// <summary>Bound of load retries.</summary>
    public int MaxRetries = 3;

    /// <summary>Nothing reads it.</summary>
    public float RefreshInterval = 20f;

    private bool _isLoading;
    private bool _useMultipleExpanded;

    /// <summary>The last banner loaded, or none.</summary>
    public NativeMultiIdBanner? Banner => _nativeMultiIdBanner;

    /// <summary>Sets the options and the two ids.</summary>
    public void Init(NativeMultiIdBannerConfig config, string id1, string id2)
    {
        _config = config;
        _adUnitId1 = id1;
        _adUnitId2 = id2;
    }

    /// <summary>Whether each loaded banner may expand several times.</summary>
    public void UseMultipleExpanded(bool value) => _useMultipleExpanded = value;

    /// <summary>Loads a banner from the two ids, unless one is loading.</summary>
    public void Load() => Load(0);

    private void Load(int retryCount)
    {
        if (string.IsNullOrEmpty(_adUnitId1) || string.IsNullOrEmpty(_adUnitId2))
        {
            Log.Error("AdUnitId1 or AdUnitId2 is not set");
            return;
        }
        if (_isLoading) return;
        _isLoading = true;
        NativeMultiIdBanner.Load(_adUnitId1, _adUnitId2, new AdRequest(), _config ?? new NativeMultiIdBannerConfig(), (banner, error) =>
        {
            _isLoading = false;
            if (error is not null || banner is null)
            {
                ControllerRetry.Failed(this, retryCount, MaxRetries, Load, OnNativeAdLoadFailed, error?.ToString() ?? "Banner is null");
                return;
            }
            if (_useMultipleExpanded) banner.UseMultipleExpanded(true);
            _nativeMultiIdBanner = banner;
            OnAdLoaded?.Invoke(banner);
        });
    }

    /// <summary>Shows the banner now or when it arrives.</summary>
    public void Show()
    {
        if (_nativeMultiIdBanner is not null)
        {
            _nativeMultiIdBanner.Show();
            return;
        }
        Action<NativeMultiIdBanner>? once = null;
        once = banner =>
        {
            OnAdLoaded -= once;
            banner.Show();
        };
        OnAdLoaded += once;
        Load(0);
    }

    /// <summary>Hides the banner; nothing before one has loaded.</summary>
    public void Hide() => _nativeMultiIdBanner?.Hide();

    /// <summary>Destroys the banner and forgets it; nothing before one has loaded.</summary>
    public void Destroy()
    {
        _nativeMultiIdBanner?.Destroy();
        _nativeMultiIdBanner = null;
    }
}
