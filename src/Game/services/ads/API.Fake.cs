using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Ads;

// The placeholder ads of the editor platform: one banner panel and one full-screen panel, made
// from their templates on first use and shown again afterwards.
public sealed partial class API
{
    /// <summary>The template of the banner placeholder.</summary>
    public const string BannerFakePath = "BannerAdsFake";

    /// <summary>The template of the full-screen placeholder.</summary>
    public const string FullScreenFakePath = "FullScreenAdsFake";

    /// <summary>Puts up the placeholder of an ad kind with its close callback.</summary>
    public void ShowAdsFake(AdsType adsType, Action<bool>? onClosed)
    {
        string title = "banner";
        int waitingTime = 0;
        switch (adsType)
        {
            case AdsType.banner:
                bannerAdsFake = ShowFake(bannerAdsFake, BannerFakePath);
                var banner = bannerAdsFake?.GetComponent<AdsFake>();
                if (banner is null)
                {
                    onClosed?.Invoke(false);
                    return;
                }
                banner.Init("Banner Ads", onClosed, 0);
                return;
            case AdsType.interstitial:
                // A placeholder interstitial restarts the mediation interval, whichever call asked for it.
                if (adsManager.IsAlive()) adsManager!._lastTimeShowInterstitial = Time.UnscaledTime;
                title = "Interstitial Ads";
                waitingTime = fakeInterWaitingTime;
                break;
            case AdsType.rewarded:
                title = "Reward Ads";
                waitingTime = fakeRewardWaitingTime;
                break;
            case AdsType.app_open:
                title = "Appopen Ads";
                waitingTime = fakeAppOpenWaitingTime;
                break;
        }
        if (fullScreenAdsFake.IsAlive() && fullScreenAdsFake!.ActiveSelf)
        {
            Log.Warning($"A placeholder ad is already showing; the {adsType} placeholder is refused.");
            onClosed?.Invoke(false);
            return;
        }
        ShowLoading(() => fullScreenAdsFake = ShowFake(fullScreenAdsFake, FullScreenFakePath));
        var panel = fullScreenAdsFake?.GetComponent<AdsFake>();
        if (panel is null)
        {
            ActiveLoading(false, LoadingText);
            onClosed?.Invoke(false);
            return;
        }
        panel.Init(title, onClosed, waitingTime);
    }

    /// <summary>The placeholder panel that is open, or null.</summary>
    public AdsFake? OpenFullScreenFake =>
        fullScreenAdsFake.IsAlive() && fullScreenAdsFake!.ActiveSelf ? fullScreenAdsFake.GetComponent<AdsFake>() : null;

    private GameObject? ShowFake(GameObject? instance, string path)
    {
        if (instance.IsAlive())
        {
            instance!.SetActive(true);
            return instance;
        }
        var template = World.Current.Resources.Load(path);
        if (template is null)
        {
            Log.Error($"The placeholder ad template {path} is missing.");
            return null;
        }
        var made = Instantiate(template, transSpawnAdsFake ?? transform);
        made.Name = path;
        return made;
    }
}
