using Engine.Objects;
using Game.Content.Services;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.NativeAds;
using Game.Services.Ads;
using Game.Services.Analytics;
using Platform.Firebase;

namespace Game.Tests.Services;

/// <summary>The player record, the remote client and the services object, started until the facade is configured.</summary>
internal sealed class ServicesRig
{
    private ServicesRig(TestWorld t, GameData data, FirebaseRemote remote, API api)
    {
        World = t;
        Data = data;
        Remote = remote;
        Api = api;
    }

    public TestWorld World { get; }
    public GameData Data { get; }
    public FirebaseRemote Remote { get; }
    public API Api { get; }
    public CompatAdsManager Native => Api.compatAdsManager!;
    public TrackingManager Tracking => Api.GetComponent<TrackingManager>()!;

    /// <summary>Starts everything; <paramref name="wire"/> adds ad managers to the services object before the first frame.</summary>
    public static ServicesRig Start(TestWorld t, Action<API>? wire = null, string? remoteConfig = null, bool configured = true)
    {
        if (remoteConfig is not null) File.WriteAllText(Path.Combine(t.DataDir, FirebaseStandIn.RemoteConfigFileName), remoteConfig);
        ServicesContent.Register(Engine.Core.World.Current.Resources);
        var data = new GameObject("GameData").AddComponent<GameData>();
        var remote = new GameObject("Remote").AddComponent<FirebaseRemote>();
        var api = ServicesContent.AddServices(new GameObject("Services"));
        wire?.Invoke(api);
        var rig = new ServicesRig(t, data, remote, api);
        var world = Engine.Core.World.Current;
        if (configured) Assert.True(world.StepUntil(() => API.adsConfigLoaded, 600));
        else world.Step();
        return rig;
    }

    /// <summary>Adds a scripted mediation manager (and optionally a separate scripted AdMob manager) to the services.</summary>
    public static Action<API> WithManagers(bool mediation = true, bool admob = false) => api =>
    {
        if (mediation)
        {
            api.adsManager = api.gameObject.AddComponent<ScriptedAdsManager>();
        }
        if (admob) api.admobAdsManager = api.gameObject.AddComponent<ScriptedAdmobManager>();
    };

    public ScriptedAdsManager Mediation => (ScriptedAdsManager)Api.adsManager!;
    public ScriptedAdmobManager Admob => (ScriptedAdmobManager)Api.admobAdsManager!;

    /// <summary>Records every post of the given events, in order, as (event, first argument).</summary>
    public static List<(EventID Id, object? Arg)> RecordEvents(params EventID[] ids)
    {
        var posts = new List<(EventID, object?)>();
        foreach (var id in ids) EventDispatcher.RegisterListener(id, (_, args) => posts.Add((id, args is { Length: > 0 } ? args[0] : null)));
        return posts;
    }
}
