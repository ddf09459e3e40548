namespace Game.Services.Ads;

/// <summary>
/// The ad manager over the AdMob client. Until its network side is in place it is the bare base:
/// it never initialises, never loads, answers not ready and calls no callback.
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
