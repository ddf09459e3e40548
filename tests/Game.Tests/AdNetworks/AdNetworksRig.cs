using Engine.UI;
using Game.Services.Ads;
using Game.Services.Mediation;
using Game.Tests.Services;
using Platform.AdMob;
using Platform.AdOverlay;
using Platform.Analytics;
using Platform.Mediation;

namespace Game.Tests.AdNetworks;

/// <summary>The services with both real ad managers over the stand-in clients, started until both clients are ready.</summary>
internal sealed class AdNetworksRig
{
    private AdNetworksRig(ServicesRig services) => Services = services;

    public ServicesRig Services { get; }
    public TestWorld T => Services.World;
    public API Api => Services.Api;
    public IronScrManager Mediation => (IronScrManager)Api.adsManager!;
    public AdmobManager Admob => Api.admobAdsManager!;
    public static MediationClient MediationAgent => MediationClient.Agent;
    public static AdMobClient AdMobAgent => AdMobClient.Current;
    public static FullScreenAdView Overlay => AdOverlayHost.Get().FullScreen;

    /// <summary>Starts the services; the clients are scripted by the caller before, the settings through <paramref name="settings"/>.</summary>
    public static AdNetworksRig Start(TestWorld t, string? remoteConfig = null, Action<TolvexSettings>? settings = null)
    {
        var services = ServicesRig.Start(t, api =>
        {
            if (api.tolvexSettings is not null) settings?.Invoke(api.tolvexSettings);
            AdNetworkSetup.AddManagers(api);
        }, remoteConfig);
        var rig = new AdNetworksRig(services);
        Assert.True(t.World.StepUntil(() => rig.Mediation.adsInitializationCompleted && rig.Admob.adsInitializationCompleted, 600));
        return rig;
    }

    /// <summary>Runs frames until a condition holds (at most a minute of play).</summary>
    public void Until(Func<bool> condition) => Assert.True(T.World.StepUntil(condition, 3600));

    /// <summary>Taps a button of the overlay with the pointer, as a player would.</summary>
    public void Tap(Button button)
    {
        T.World.Input.Scripted.Tap(((RectTransform)button.transform).ScreenRect.Center);
        // Down, then up with the click; the network's answer comes in the frame after.
        T.World.StepFrames(3);
    }

    /// <summary>The "ads" events sent so far as (type, state) pairs, with their maps.</summary>
    public static List<(string Type, string State, Dictionary<string, string> Map)> AdsEvents() =>
        FirebaseAnalyticsClient.EventsNamed("ads").Select(e =>
        {
            var map = e.Parameters.ToDictionary(p => p.Name, p => p.Value.ToString() ?? "");
            return (map["type"], map["state"], map);
        }).ToList();

    /// <summary>The names of the Firebase events sent so far, in order.</summary>
    public static List<string> EventNames() => FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(r => r.Name).ToList();
}
