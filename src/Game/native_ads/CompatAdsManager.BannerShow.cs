using Engine.Core;
using Engine.Logging;
using Game.NativeAds.Api;

namespace Game.NativeAds;

// Showing, hiding, expanding and collapsing the banner, its queries, and the two checks of every
// frame: the refresh (real time) and the auto-collapse (game time).
public sealed partial class CompatAdsManager
{
    /// <summary>
    /// Shows the banner collapsed or expanded (always collapsed when collapsing is switched off).
    /// With no banner yet the request waits for the next load, which it starts; a shown banner asked
    /// for expanded expands, one asked for collapsed stays as it is.
    /// </summary>
    public void ShowNativeBanner(bool isExpanded, Action? onShowed = null)
    {
        if (BannerSettings.ForceDisableCollapsible) isExpanded = false;
        if (IsUseDoubleAds)
        {
            ShowNativeBannerDouble(isExpanded, onShowed);
            return;
        }
        if (_nativeBanner is null)
        {
            _onNativeBannerLoadedOnceEvent.Add(banner =>
            {
                banner.Show(isExpanded);
                ResetAutoCollapseTimer();
                onShowed?.Invoke();
            });
            LoadNativeBanner(isExpanded);
            return;
        }
        if (!isExpanded) _nativeBanner.Show(false);
        else if (_nativeBanner.IsShow) ExpandNativeBanner();
        else _nativeBanner.Show(true);
        onShowed?.Invoke();
    }

    private void ShowNativeBannerDouble(bool isExpanded, Action? onShowed)
    {
        Log.Info("ShowNativeBannerDouble");
        _lastTimmeShowNativeBanner = Now;
        if (_nativeBannerDouble is null)
        {
            _onNativeBannerDoubleLoadedOnceEvent.Add(banner =>
            {
                banner.Show(isExpanded);
                ResetAutoCollapseTimer();
                onShowed?.Invoke();
            });
            LoadNativeBannerDouble(isExpanded, 0);
            return;
        }
        if (!isExpanded) _nativeBannerDouble.Show(false);
        else if (_nativeBannerDouble.IsShow) ExpandNativeBanner();
        else _nativeBannerDouble.Show(true);
        onShowed?.Invoke();
    }

    /// <summary>Hides the active banner; during a load it also drops the shows waiting for a one-unit banner. Nothing in the editor.</summary>
    public void HideNativeBanner()
    {
        if (IsEditor) return;
        if (_isNativeBannerAdLoading) _onNativeBannerLoadedOnceEvent.Clear();
        if (IsUseDoubleAds) _nativeBannerDouble?.Hide();
        else _nativeBanner?.Hide();
    }

    /// <summary>Expands the active banner and starts the auto-collapse time again; nothing while collapsing is switched off.</summary>
    public void ExpandNativeBanner()
    {
        if (BannerSettings.ForceDisableCollapsible) return;
        SetActiveExpanded(true);
    }

    /// <summary>Collapses the active banner and starts the auto-collapse time again.</summary>
    public void CollapseNativeBanner() => SetActiveExpanded(false);

    private void SetActiveExpanded(bool expanded)
    {
        if (IsUseDoubleAds)
        {
            if (_nativeBannerDouble is null) return;
            _nativeBannerDouble.SetExpand(expanded);
        }
        else
        {
            if (_nativeBanner is null) return;
            _nativeBanner.SetExpanded(expanded);
        }
        ResetAutoCollapseTimer();
    }

    /// <summary>Whether the active banner reports showing.</summary>
    public bool IsNativeBannerShowing() => IsUseDoubleAds ? _nativeBannerDouble?.IsShow ?? false : _nativeBanner?.IsShow ?? false;

    /// <summary>Whether the active banner is showing and expanded.</summary>
    public bool IsShowExpanded() => IsUseDoubleAds
        ? _nativeBannerDouble is { IsShow: true, IsExpanded: true }
        : _nativeBanner is { IsShow: true, IsExpanded: true };

    /// <summary>Two-id mode: the two-id banner is showing and expanded; else whether the one-unit banner is expanded, shown or not.</summary>
    public bool IsNativeBannerExpanded() => IsUseDoubleAds ? _nativeBannerDouble is { IsShow: true, IsExpanded: true } : _nativeBanner?.IsExpanded ?? false;

    /// <summary>Whether the active banner is ready.</summary>
    public bool IsNativeBannerReady() => IsUseDoubleAds ? _nativeBannerDouble?.IsReady ?? false : _nativeBanner?.IsReady ?? false;

    /// <summary>Shows or hides the collapse button of the active banner.</summary>
    public void SetCollapseButtonState(bool isShow)
    {
        if (IsUseDoubleAds) _nativeBannerDouble?.SetCloseButtonVisible(isShow);
        else _nativeBanner?.SetCloseButtonEnabled(isShow);
    }

    /// <summary>Whether the collapse button of the active banner shows.</summary>
    public bool GetCollapseButtonState() => IsUseDoubleAds ? _nativeBannerDouble?.IsCloseButtonVisible() ?? false : _nativeBanner?.GetCloseButtonState() ?? false;

    /// <summary>Moves the active banner to a <see cref="NativeBanner.Position"/> value.</summary>
    public void UpdateNativeBannerPosition(string position)
    {
        if (IsUseDoubleAds) _nativeBannerDouble?.UpdatePosition(position);
        else _nativeBanner?.UpdatePosition(position);
    }

    // A refresh starts when refreshing is on, a banner has loaded, no load or refresh is in flight,
    // the interval has passed and the active banner shows; the flags come first, then the clock,
    // and only then is the banner asked.
    private void CheckRefreshNativeBanner()
    {
        if (BannerSettings.TurnOffRefresh || !_isNativeBannerAdLoaded || _isNativeBannerAdLoading || _isNativeBannerRefreshing) return;
        if (!NeedRefreshNativeBannerAd || !IsNativeBannerShowing()) return;
        if (useDoubleAds)
        {
            if (_nativeBannerDouble is null) return;
            _isNativeBannerRefreshing = true;
            _lastTimmeShowNativeBanner = Now;
            _nativeBannerDouble.Refresh(new AdRequest());
            return;
        }
        if (_nativeBanner is null || _nativeBannerAdIds.Count == 0) return;
        _isNativeBannerRefreshing = true;
        _lastTimmeShowNativeBanner = Now;
        _nativeBanner.Refresh(RotatingIds.Next(_nativeBannerAdIds, ref _nativeBannerAdIndex), new AdRequest());
    }

    // An expanded one-unit banner on screen collapses once the game time counted since the timer was set passes the duration (off below 1 second).
    private void CheckAutoCollapse()
    {
        if (useDoubleAds || !BannerSettings.AutoCollapse || BannerSettings.AutoCollapseDuration < 1f || _nativeBanner is null) return;
        if (!_nativeBanner.IsShow || !_nativeBanner.IsExpanded) return;
        _nativeBannerAutoCollapseTimer -= Time.DeltaTime;
        if (_nativeBannerAutoCollapseTimer < 0f) _nativeBanner.SetExpanded(false);
    }
}
