using Platform.AdOverlay;

namespace Platform.SdkNetwork;

// What the player sees: full-screen ads on the overlay's full-window view, banners (plain and
// collapsible share one strip) and the native banner on strips of their own.
public sealed partial class SimulatedAdNetwork
{
    // Which banner format each strip shows.
    private readonly Dictionary<string, SimulatedFormat> _inSlot = new(StringComparer.Ordinal);

    /// <summary>Whether a banner of the format is on screen.</summary>
    public bool IsOnScreen(SimulatedFormat format) =>
        _inSlot.TryGetValue(StripName(format), out var shown) && shown == format && (AdOverlayHost.Existing?.Banner(StripName(format)).IsShowing ?? false);

    /// <summary>Shows the loaded full-screen ad of the format; every answer comes later through the events.</summary>
    public void Show(SimulatedFormat format)
    {
        var script = _scripts[format];
        string? failure = !_ready.Contains(format) ? "No ad to show"
            : AdOverlayHost.Existing is { IsFullScreenOpen: true } ? "Another ad is showing"
            : script.FailToShow ? script.ShowFailureMessage
            : null;
        if (failure is not null)
        {
            AdTimers.Post(() => ShowFailed?.Invoke(format, failure));
            return;
        }
        _ready.Remove(format);
        ShowingFullScreen = format;
        AdOverlayHost.Get().FullScreen.Open(KindOf(format), DisplayName, AdName(format), script.WatchSeconds,
            _ =>
            {
                ShowingFullScreen = null;
                AdTimers.Post(() => Closed?.Invoke(format));
            },
            onRewardEarned: () => AdTimers.Post(() => Rewarded?.Invoke()),
            onClicked: () => AdTimers.Post(() => Clicked?.Invoke(format)));
        ReportImpression(format);
    }

    /// <summary>Closes the full-screen ad of the format when it is on screen and may be closed.</summary>
    public void Close(SimulatedFormat format)
    {
        if (ShowingFullScreen == format) AdOverlayHost.Existing?.FullScreen.Close();
    }

    /// <summary>Puts the loaded banner of a banner format on screen at the top or bottom; its impression counts after a second there.</summary>
    public void ShowBanner(SimulatedFormat format, bool atTop, string? label = null)
    {
        if (!_ready.Contains(format))
        {
            AdTimers.Post(() => ShowFailed?.Invoke(format, "No ad to show"));
            return;
        }
        bool alreadyShown = IsOnScreen(format);
        _inSlot[StripName(format)] = format;
        AdOverlayHost.Get().Banner(StripName(format)).Show(atTop, DisplayName, label ?? AdName(format), () => AdTimers.Post(() => Clicked?.Invoke(format)));
        if (!alreadyShown) CountImpressionLater(format);
    }

    /// <summary>Takes the banner of the format off screen; it stays loaded.</summary>
    public void HideBanner(SimulatedFormat format)
    {
        if (!IsOnScreen(format)) return;
        _inSlot.Remove(StripName(format));
        AdOverlayHost.Existing?.Banner(StripName(format)).Hide();
    }

    /// <summary>Takes the strip off screen and drops the banner.</summary>
    public void DestroyBanner(SimulatedFormat format)
    {
        HideBanner(format);
        _ready.Remove(format);
    }

    /// <summary>A new creative on the strip of a banner format on screen: another impression.</summary>
    public void Refresh(SimulatedFormat format, string? label = null)
    {
        if (!IsOnScreen(format)) return;
        var strip = AdOverlayHost.Get().Banner(StripName(format));
        strip.Show(strip.AtTop, DisplayName, label ?? AdName(format), () => AdTimers.Post(() => Clicked?.Invoke(format)));
        ReportImpression(format);
    }

    private void CountImpressionLater(SimulatedFormat format) =>
        AdTimers.After(AdSimulation.BannerViewableSeconds, () =>
        {
            if (IsOnScreen(format)) ReportImpression(format);
        });

    // Plain and collapsible banners are one slot on screen.
    private string StripName(SimulatedFormat format) => format == SimulatedFormat.NativeBanner ? _nativeStrip : DisplayName;

    private static FullScreenAdKind KindOf(SimulatedFormat format) => format switch
    {
        SimulatedFormat.Rewarded => FullScreenAdKind.Rewarded,
        SimulatedFormat.AppOpen => FullScreenAdKind.AppOpen,
        SimulatedFormat.NativeFullScreen => FullScreenAdKind.NativeFullScreen,
        _ => FullScreenAdKind.Interstitial,
    };

    private static string AdName(SimulatedFormat format) => format switch
    {
        SimulatedFormat.Banner => "Simulated banner",
        SimulatedFormat.CollapsibleBanner => "Simulated collapsible banner",
        SimulatedFormat.Interstitial => "Simulated interstitial",
        SimulatedFormat.Rewarded => "Simulated rewarded video",
        SimulatedFormat.AppOpen => "Simulated app open ad",
        SimulatedFormat.NativeBanner => "Simulated native banner",
        _ => "Simulated native ad",
    };
}
