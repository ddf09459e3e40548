using Engine.Objects;
using Engine.UI;
using Game.Content.Screens;
using Game.Content.Sounds;
using Game.Content.UI;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Tests.Services;
using Game.UI.Home;
using Platform.Analytics;

namespace Game.Tests.Menus;

/// <summary>
/// The services with a scripted mediation network (and AdMob when asked), the sound manager, the
/// game's screen templates on a screen canvas with the coin and diamond counters and the fly-in,
/// Toasts are recorded.
/// </summary>
internal sealed class MenuRig
{
    private MenuRig(ServicesRig services) => Services = services;

    public ServicesRig Services { get; }
    public Game.Foundation.Data.GameData Data => Services.Data;
    public ScriptedAdsManager Mediation => Services.Mediation;
    public List<string> Toasts { get; } = new();

    public static MenuRig Start(TestWorld t, string? remote = null, bool admob = false)
    {
        var services = ServicesRig.Start(t, ServicesRig.WithManagers(admob: admob), remote);
        AudioContent.AddAudioManager(new GameObject("AudioManager"));
        ScreenTemplates.RegisterAll(t.World.Resources);
        var canvas = ScreenCanvas.Create();
        RewardFlyInContent.AddPools(new GameObject("Pool").AddComponent<PoolingManager>());
        var (coins, diamonds) = RewardCounters.Build(canvas.RectTransform!, new(0f, 1f), new(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(canvas, coins, diamonds);
        var rig = new MenuRig(services);
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, args) =>
        {
            if (args is { Length: > 0 } && args[0] is string text && text != API.RewardToast) rig.Toasts.Add(text);
        });
        t.World.Step();
        FirebaseAnalyticsClient.Reset();
        return rig;
    }

    /// <summary>The home popup, without its screen, with one popup of its chain due.</summary>
    public static SelectModePopup Home(Action<SelectModePopup> due)
    {
        var home = new GameObject("SelectModePopup").AddComponent<SelectModePopup>();
        due(home);
        return home;
    }

    public static T Open<T>(string path, params object[] args) where T : BaseUIMenu => (T)CanvasManager.Push(path, args)!;

    /// <summary>The descendant of a screen with a name (inactive ones included).</summary>
    public static GameObject Child(Component root, string name) =>
        root.GetComponentsInChildren<Transform>(true).First(c => c.gameObject.Name == name).gameObject;

    public static bool IsOpen(string path) => CanvasManager.IsSpecificUIShown(path) is not null;

    /// <summary>Watches a rewarded ad to its reward (or closes it before) after a press.</summary>
    public void Watch(Action press, bool toTheReward = true)
    {
        Mediation.RewardReady = true;
        press();
        if (toTheReward) Mediation.RewardAdRewardedEvent("test");
        Mediation.RewardAdCloseEvent("test");
    }

    /// <summary>The earnings reported, as "name value placement".</summary>
    public static List<string> Earnings() =>
        FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event && r.Name is "coin_earn" or "diamond_earn")
            .Select(r => $"{r.Name} {Value(r["value"]!)} {r["placement"]!.StringValue}").ToList();

    /// <summary>The names of the events sent.</summary>
    public static List<string> Events() =>
        FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(r => r.Name).ToList();

    // A number shows as "#n", a text as it stands, so a test sees which of the two was sent.
    private static string Value(Parameter p) => p.Kind == ParameterKind.String ? p.StringValue : "#" + p.Value;
}
