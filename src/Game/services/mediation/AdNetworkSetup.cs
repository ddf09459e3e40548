using Game.Services.Ads;

namespace Game.Services.Mediation;

/// <summary>Puts both ad-network managers on the services object and hands them to the facade.</summary>
public static class AdNetworkSetup
{
    /// <summary>Adds the mediation manager and the AdMob manager next to the facade and wires them in.</summary>
    public static (IronScrManager Mediation, AdmobManager Admob) AddManagers(API api)
    {
        var mediation = api.gameObject.AddComponent<IronScrManager>();
        var admob = api.gameObject.AddComponent<AdmobManager>();
        api.adsManager = mediation;
        api.admobAdsManager = admob;
        return (mediation, admob);
    }
}
