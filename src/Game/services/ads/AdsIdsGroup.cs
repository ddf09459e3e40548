namespace Game.Services.Ads;

/// <summary>The AdMob app-open ad unit ids of one placement, tried in order.</summary>
[Serializable]
public sealed class AdsIdsGroup
{
    public AdmobManager.AppOpenPlacement placement = AdmobManager.AppOpenPlacement.app_open_ads;
    public List<string> adsIds = new();
}
