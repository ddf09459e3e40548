/*
 * Gets one native banner onto the manager, as a one-unit or a two-id banner, and keeps it until a
 * newer load replaces it. A public load picks the mode and id, a private loader starts the
 * request, and its completion either installs the banner or hands over to a failure method that
 * may schedule the loader again with a higher count. Both kinds share the loading, loaded and
 * refreshing flags, the retry slot and the handlers, so one load in flight blocks the other kind
 * too. The per-frame refresh check reads the same flags and the time stamped here.
 */
using Engine.Logging;
using Engine.Routines;
using Game.NativeAds.Api;

namespace Game.NativeAds;

// Banner loads: the one-unit banner and the two-id banner, their completions, failures and retries,
// and the six handlers bound to whichever banner is kept.
public sealed partial class CompatAdsManager
{
    /// <summary>The text of a completion with neither a banner nor an error.</summary>
    public const string NullBanner = "Unexpected error: NativeBanner is null.";

    private NativeBanner? _nativeBanner;
    private NativeMultiIdBanner? _nativeBannerDouble;
    private readonly OneShotList<NativeBanner> _onNativeBannerLoadedOnceEvent = new();
    private readonly OneShotList<NativeMultiIdBanner> _onNativeBannerDoubleLoadedOnceEvent = new();
    private bool _isNativeBannerAdLoading;
    /// <summary>
    /// Stays true through later loads and failures, since the earlier banner is kept until a new
    /// one arrives.
    /// </summary>
    private bool _isNativeBannerAdLoaded;
    private int _nativeBannerAdIndex;
    private bool _isNativeBannerRefreshing;
    /// <summary>
    /// One slot for both banner kinds: scheduling a retry stops the one still pending.
    /// </summary>
    private Routine? _bannerRetry;
    private BannerHandlers? _bannerHandlers;

    /// <summary>
    /// Loads the banner: the two-id banner in two-id mode; the high-floor id (index untouched) in
    /// high-floor mode; else the id at the rotating index, which moves on even when a load in
    /// flight refuses this one. Nothing without ids.
    /// </summary>
    public void LoadNativeBanner(bool isCollapsible)
    {
        if (IsUseDoubleAds)
        {
            LoadNativeBannerDouble(isCollapsible, 0);
            return;
        }
        if (CanUseHighFloorBanner)
        {
            LoadNativeBanner(_nativeBannerAdIds[0], isCollapsible, 0);
            return;
        }
        if (_nativeBannerAdIds.Count == 0) return;
        LoadNativeBanner(RotatingIds.Next(_nativeBannerAdIds, ref _nativeBannerAdIndex), isCollapsible, 0);
    }

    private void LoadNativeBanner(string id, bool isCollapsible, int loadCount)
    {
        // A refused load reports nothing, but a show callback queued before it still runs when the
        // load in flight succeeds. A retry refused here ends its chain.
        if (_isNativeBannerAdLoading) return;
        // Set before the call, so that a completion arriving inside it can clear the flag for
        // good.
        _isNativeBannerAdLoading = true;
        Log.Info("NativeBanner loading : " + id);
        // Written to the shared options object on each load, so a retry, which passes false, also
        // resets it there.
        NativeBannerOptions.IsCollapsible = isCollapsible;
        try
        {
            NativeBanner.Load(id, new AdRequest(), NativeBannerOptions, (banner, error) => OnNativeBannerLoadCompleted(id, loadCount, banner, error));
        }
        catch (Exception e)
        {
            // A client that cannot be made (its constructor throws) ends the load here, without a retry.
            BannerLoadThrew(loadCount, e);
        }
    }

    private void OnNativeBannerLoadCompleted(string id, int loadCount, NativeBanner? banner, LoadAdError? error)
    {
        if (error is not null || banner is null)
        {
            NativeBannerFailed(id, loadCount, error is not null ? error.GetMessage() : NullBanner);
            return;
        }
        if (_nativeBanner is not null)
        {
            // Unbound before hiding, so a close event raised by Hide is not passed on as the new
            // banner's.
            Unbind(_nativeBanner);
            _nativeBanner.Hide();
            _nativeBanner = null;
        }
        _nativeBanner = banner;
        Bind(banner);
        // The field and flags are settled before the callbacks run, so a callback sees the new
        // banner and may start another load.
        _isNativeBannerAdLoading = false;
        _isNativeBannerAdLoaded = true;
        _lastTimmeShowNativeBanner = Now;
        _onNativeBannerLoadedOnceEvent.Fire(banner);
        _isNativeBannerRefreshing = false;
        OnNativeBannerLoaded?.Invoke();
    }

    /// <summary>
    /// Retries while loadCount is at most MaxRetries, after (loadCount + 1) * 2 seconds. With
    /// MaxRetries 3, failures 0 to 3 wait 2, 4, 6 and 8 seconds, and failure 4 ends the chain.
    /// Queued show callbacks are left in place for a later success.
    /// </summary>
    private void NativeBannerFailed(string id, int loadCount, string error)
    {
        Log.Error(error);
        // The loading flag is still set here, so a load requested by a listener is refused.
        OnNativeBannerLoadedFailed?.Invoke(loadCount, false, error);
        if (BannerSettings.MaxRetries >= loadCount)
        {
            // In high-floor mode the first attempt used id 0 and retries fall back to id 1, which
            // exists because the mode requires two ids.
            string retryId = CanUseHighFloorBanner ? _nativeBannerAdIds[1] : id;
            Retry(ref _bannerRetry, (loadCount + 1) * 2f, () => LoadNativeBanner(retryId, false, loadCount + 1));
        }
        _isNativeBannerAdLoading = false;
        _isNativeBannerRefreshing = false;
    }

    private void LoadNativeBannerDouble(bool isCollapsible, int retries)
    {
        if (IsEditor || _nativeBannerAdIds.Count < 2 || _isNativeBannerAdLoading) return;
        _isNativeBannerAdLoading = true;
        var options = new NativeMultiIdBanner.Options
        {
            Position = NativeBannerOptions.Position,
            Height = NativeBannerOptions.Height,
            Template = NativeBannerOptions.Template,
            AdChoicePosition = NativeBannerOptions.AdChoicePosition,
            DelayCollapseButton = NativeBannerOptions.DelayCollapseButton,
            UseFakeCollapseButton = _useFakeCollapseButton,
            UseMultipleExpanded = _useMultiExpandedBanner,
        };
        // The pair is fixed by position, so the rotating index is neither used nor moved.
        string id1 = _nativeBannerAdIds[0], id2 = _nativeBannerAdIds[1];
        Log.Info("NativeBannerDouble loading : " + id1 + " " + id2 + " " + options.Position);
        try
        {
            NativeMultiIdBanner.Load(id1, id2, new AdRequest(), options, (banner, error) => OnNativeBannerDoubleLoadCompleted(isCollapsible, retries, banner, error));
        }
        catch (Exception e)
        {
            // Two-id failures are reported counting from 1, one-unit failures from 0; hence the
            // added 1.
            BannerLoadThrew(retries + 1, e);
        }
    }

    private void OnNativeBannerDoubleLoadCompleted(bool isCollapsible, int retries, NativeMultiIdBanner? banner, LoadAdError? error)
    {
        if (error is not null || banner is null)
        {
            NativeBannerDoubleFailed(isCollapsible, retries, error is not null ? error.GetMessage() : NullBanner);
            return;
        }
        // Bound before the possible Show below, so that an opened event raised by it reaches the
        // listeners.
        Bind(banner);
        if (_nativeBannerDouble is not null)
        {
            Unbind(_nativeBannerDouble);
            // Visibility carries over from the old banner, and the new one shows before the old
            // one hides, leaving no gap between them.
            if (_nativeBannerDouble.IsShow) banner.Show();
            _nativeBannerDouble.Hide();
            _nativeBannerDouble = null;
        }
        _nativeBannerDouble = banner;
        _isNativeBannerAdLoading = false;
        _isNativeBannerAdLoaded = true;
        _lastTimmeShowNativeBanner = Now;
        if (_useFakeCollapseButton) banner.UseFakeCollapseButton(true);
        if (_useMultiExpandedBanner) banner.UseMultipleExpanded(true);
        _onNativeBannerDoubleLoadedOnceEvent.Fire(banner);
        _isNativeBannerRefreshing = false;
        OnNativeBannerLoaded?.Invoke();
    }

    /// <summary>
    /// Here the flags are cleared first, so a listener may start a load at once. With MaxRetries 3,
    /// failures with retries 0, 1 and 2 wait 2, 4 and 6 seconds and the next one stops: one retry
    /// fewer than the one-unit banner gets.
    /// </summary>
    private void NativeBannerDoubleFailed(bool isCollapsible, int retries, string error)
    {
        _isNativeBannerAdLoading = false;
        _isNativeBannerRefreshing = false;
        OnNativeBannerLoadedFailed?.Invoke(retries + 1, false, error);
        if (retries + 1 > BannerSettings.MaxRetries) return;
        Retry(ref _bannerRetry, 2f * retries + 2f, () => LoadNativeBannerDouble(isCollapsible, retries + 1));
    }

    // A banner load that threw: no load is left in flight, the failure is told, and no retry follows.
    private void BannerLoadThrew(int count, Exception e)
    {
        _isNativeBannerAdLoading = false;
        string error = "Ads::CreateNativeBanner: Exception - " + e.Message;
        Log.Error(error);
        OnNativeBannerLoadedFailed?.Invoke(count, false, error);
    }

    private void Bind(BannerAd banner)
    {
        var h = _bannerHandlers ??= new BannerHandlers(this);
        banner.OnAdPaid += h.Paid;
        banner.OnAdOpened += h.Opened;
        banner.OnAdClosed += h.Closed;
        banner.OnAdClicked += h.Clicked;
        banner.OnAdRefreshed += h.Refreshed;
        banner.OnAdRefreshFailed += h.RefreshFailed;
    }

    private void Unbind(BannerAd banner)
    {
        // No handlers exist until the first Bind, so there is nothing to take off.
        if (_bannerHandlers is not { } h) return;
        banner.OnAdPaid -= h.Paid;
        banner.OnAdOpened -= h.Opened;
        banner.OnAdClosed -= h.Closed;
        banner.OnAdClicked -= h.Clicked;
        banner.OnAdRefreshed -= h.Refreshed;
        banner.OnAdRefreshFailed -= h.RefreshFailed;
    }

    // The six handlers, made once so they can be taken off an old banner.
    private sealed class BannerHandlers(CompatAdsManager m)
    {
        /// <summary>
        /// Each handler reads the manager's event when it runs, so listeners added after binding
        /// are heard too.
        /// </summary>
        public readonly Action<AdValue> Paid = value => m.OnNativeBannerPaid?.Invoke(value);
        public readonly Action Opened = () => m.OnNativeBannerShow?.Invoke();
        public readonly Action Closed = () => m.OnNativeBannerHide?.Invoke();
        public readonly Action Clicked = () => m.OnNativeBannerClicked?.Invoke();

        public readonly Action<string> Refreshed = id =>
        {
            m.OnNativeBannerRefreshed?.Invoke(id);
            m._isNativeBannerRefreshing = false;
            // Restarts the interval from the end of the refresh: started at 20 s and done at 23 s,
            // the next is due at 33 s with the default 10.
            m._lastTimmeShowNativeBanner = Now;
        };

        /// <summary>
        /// A failed refresh keeps the current banner and waits a full interval before the next
        /// attempt; no retry is scheduled.
        /// </summary>
        public readonly Action<LoadAdErrorClientEventArgs> RefreshFailed = _ =>
        {
            m._isNativeBannerRefreshing = false;
            m._lastTimmeShowNativeBanner = Now;
        };
    }
}
