using Platform.AdOverlay;

namespace Platform.Mediation;

// The one mediation banner: loaded at a position, displayed as soon as it loads unless hidden.
public sealed partial class MediationClient
{
    /// <summary>The format name of banners in events and impressions.</summary>
    public const string BannerUnit = "banner";

    private int _bannerLoadId;
    private bool _bannerHidden;
    private bool _bannerImpressionSent;

    /// <summary>Whether a banner is loaded.</summary>
    public bool IsBannerLoaded { get; private set; }

    /// <summary>The size of the last banner load, or null.</summary>
    public MediationBannerSize? BannerSize { get; private set; }

    /// <summary>The position of the last banner load.</summary>
    public MediationBannerPosition BannerPosition { get; private set; } = MediationBannerPosition.Bottom;

    /// <summary>Whether the banner strip is on screen.</summary>
    public bool IsBannerOnScreen => AdOverlayHost.Existing?.Banner(DisplayName).IsShowing ?? false;

    /// <summary>Loads a banner at a size and position, replacing the one held.</summary>
    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position)
    {
        int id = ++_bannerLoadId;
        BannerSize = size;
        BannerPosition = position;
        IsBannerLoaded = false;
        _bannerHidden = false;
        _bannerImpressionSent = false;
        AdOverlayHost.Existing?.Banner(DisplayName).Hide();
        if (!IsInitialized || !Supports(AdUnits, MediationAdUnit.Banner))
        {
            AdTimers.Post(() => BannerEvents.RaiseLoadFailed(new MediationError(510, "The mediation client is not initialised for banners")));
            return;
        }
        bool fill = Banner.DrawFill();
        var error = LoadError(Banner);
        AdTimers.After(Banner.LoadLatencySeconds, () =>
        {
            // A newer load or a destroy replaced this one.
            if (id != _bannerLoadId) return;
            if (!fill)
            {
                BannerEvents.RaiseLoadFailed(error);
                return;
            }
            IsBannerLoaded = true;
            if (!_bannerHidden) PutBannerOnScreen();
            BannerEvents.RaiseLoaded(Info(BannerUnit));
        });
    }

    /// <summary>Shows the loaded banner.</summary>
    public void DisplayBanner()
    {
        _bannerHidden = false;
        if (IsBannerLoaded) PutBannerOnScreen();
    }

    /// <summary>Hides the banner; it stays loaded.</summary>
    public void HideBanner()
    {
        _bannerHidden = true;
        AdOverlayHost.Existing?.Banner(DisplayName).Hide();
    }

    /// <summary>Drops the banner.</summary>
    public void DestroyBanner()
    {
        _bannerLoadId++;
        IsBannerLoaded = false;
        AdOverlayHost.Existing?.Banner(DisplayName).Hide();
    }

    private void PutBannerOnScreen()
    {
        var info = Info(BannerUnit);
        AdOverlayHost.Get().Banner(DisplayName).Show(BannerPosition == MediationBannerPosition.Top, DisplayName, "Simulated banner", () =>
        {
            AdTimers.Post(() => BannerEvents.RaiseClicked(info));
            AdTimers.Post(() => BannerEvents.RaiseScreenPresented(info));
            AdTimers.After(0.5, () => BannerEvents.RaiseScreenDismissed(info));
        });
        if (_bannerImpressionSent) return;
        // An impression counts once the banner has stayed on screen for a moment.
        int id = _bannerLoadId;
        AdTimers.After(AdSimulation.BannerViewableSeconds, () =>
        {
            if (_bannerImpressionSent || id != _bannerLoadId || _bannerHidden || !IsBannerLoaded) return;
            _bannerImpressionSent = true;
            ReportImpression(Banner, BannerUnit, "DefaultBanner");
        });
    }
}
