namespace Game.Services.Ads;

/// <summary>
/// The ad manager over the AdMob client: app-open ads (at the start and on every return to the
/// foreground), AdMob interstitials from two groups of ad unit ids, the AdMob banner when the
/// remote record asks for AdMob banners only, rewarded ads that no screen shows, the play-day
/// counter and the AdMob paid reports.
/// </summary>
public partial class AdmobManager : AdsManager
{
    /// <summary>Which app-open ad an AdMob group serves; the names are sent to analytics.</summary>
    public enum AppOpenPlacement
    {
        /// <summary>The app-open ad at the start of the game.</summary>
        app_open_ads = 0,

        /// <summary>The app-open ad on return to the foreground.</summary>
        app_open_resume = 1,
    }
}
