using Engine.Objects;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// The game-facing native-ad manager, as far as the services facade uses it. Its ad objects and
/// clients are not in place yet, so it keeps the ids and settings it is given, never loads or shows
/// an ad, reports nothing showing and raises none of its callbacks, unless a test scripts a
/// full-screen ad (<see cref="ScriptedFullscreenFills"/>).
/// </summary>
public sealed class CompatAdsManager : Component
{
    /// <summary>Settings of the native banner.</summary>
    public NativeBannerSettings BannerSettings = new();

    /// <summary>Banner ad unit ids, handed over by the facade once the remote records are in.</summary>
    public List<string> _nativeBannerAdIds = new();

    /// <summary>Full-screen ad unit ids, handed over by the facade once the remote records are in.</summary>
    public List<string> _nativeFullscreenIds = new();

    /// <summary>Raised with nothing yet: a failed banner load (count, reload, error).</summary>
    public Action<int, bool, string>? OnNativeBannerLoadedFailed;

    /// <summary>Raised with nothing yet: the banner opened.</summary>
    public Action? OnNativeBannerShow;

    /// <summary>Raised with nothing yet: the banner's paid event.</summary>
    public Action<AdValue>? OnNativeBannerPaid;

    /// <summary>Raised with nothing yet: the full-screen ad closed.</summary>
    public Action? OnNativeFullscreenHide;

    /// <summary>Raised with nothing yet: the full-screen ad opened.</summary>
    public Action? OnNativeFullscreenShow;

    /// <summary>Raised with nothing yet: the full-screen ad's paid event.</summary>
    public Action<AdValue>? OnNativeFullscreenPaid;

    /// <summary>How many banner loads were asked for.</summary>
    public int BannerLoadRequests { get; private set; }

    /// <summary>How many full-screen loads were asked for.</summary>
    public int FullscreenLoadRequests { get; private set; }

    /// <summary>How many full-screen shows were asked for.</summary>
    public int FullscreenShowRequests { get; private set; }

    /// <summary>
    /// For tests: while set, a full-screen show request puts a full-screen ad on screen at once (the
    /// show callback runs) until <see cref="CloseScriptedFullscreen"/>.
    /// </summary>
    public bool ScriptedFullscreenFills;

    private bool _scriptedFullscreenShowing;

    /// <summary>Does nothing; the facade calls it first.</summary>
    public void SetupAdapters()
    {
    }

    /// <summary>Asks for a full-screen ad; none loads yet.</summary>
    public void LoadNativeFullscreen() => FullscreenLoadRequests++;

    /// <summary>Asks for a banner; none loads yet.</summary>
    public void LoadNativeBanner(bool isCollapsible) => BannerLoadRequests++;

    /// <summary>Sets the seconds before an expanded banner collapses.</summary>
    public void SetNativeBannerAutoCollapseTime(float seconds) => BannerSettings.AutoCollapseDuration = seconds;

    /// <summary>Whether the banner shows; never yet.</summary>
    public bool IsNativeBannerShowing() => false;

    /// <summary>Whether the banner shows expanded; never yet.</summary>
    public bool IsShowExpanded() => false;

    /// <summary>Shows or hides the banner's collapse button; there is no banner yet.</summary>
    public void SetCollapseButtonState(bool isShow)
    {
    }

    /// <summary>Shows the banner; there is none yet, so nothing shows and the callback is not called.</summary>
    public void ShowNativeBanner(bool isExpanded, Action? onShowed = null)
    {
    }

    /// <summary>Hides the banner; there is none yet.</summary>
    public void HideNativeBanner()
    {
    }

    /// <summary>Expands the banner; there is none yet.</summary>
    public void ExpandNativeBanner()
    {
    }

    /// <summary>Collapses the banner; there is none yet.</summary>
    public void CollapseNativeBanner()
    {
    }

    /// <summary>Shows a full-screen ad; none loads yet, so nothing shows (unless scripted) and the callback is not called.</summary>
    public void ShowNativeFullScreen(Action<bool>? onClosed = null)
    {
        FullscreenShowRequests++;
        if (!ScriptedFullscreenFills) return;
        _scriptedFullscreenShowing = true;
        OnNativeFullscreenShow?.Invoke();
    }

    /// <summary>For tests: closes the scripted full-screen ad, raising the hide callback.</summary>
    public void CloseScriptedFullscreen()
    {
        if (!_scriptedFullscreenShowing) return;
        _scriptedFullscreenShowing = false;
        OnNativeFullscreenHide?.Invoke();
    }

    /// <summary>Starts the full-screen ad's countdown; there is none yet.</summary>
    public void StartNativeFullscreenCountdown()
    {
    }

    /// <summary>Whether the full-screen ad is on screen; only a scripted one yet.</summary>
    public bool IsNativeFullscreenShowing() => _scriptedFullscreenShowing;
}
