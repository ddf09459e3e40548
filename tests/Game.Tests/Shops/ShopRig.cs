using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Tests.AdNetworks;
using Game.Tests.Match;
using Platform.Analytics;
using Platform.Mediation;

namespace Game.Tests.Shops;

/// <summary>
/// The home scene on a stepped clock with the kept managers built as the splash builds them and
/// home's own popup chain kept quiet, a fixed seed, and a bare screen at the not-enough popup's path that records each push with its
/// arguments. Rewarded ads come from the desktop stand-in: <see cref="WatchAd"/> waits for the
/// overlay and either watches it to the end or closes it early.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public const string NotEnough = "Popup/NotEnoughCoinPopup";

    private ShopRig(TestWorld t) => T = t;

    public TestWorld T { get; }
    public World World => T.World;
    public GameData Data => GameData.Instance!;
    public List<object[]?> NotEnoughPushes { get; } = new();

    /// <summary>Opens home with rewarded ads filled (unless <paramref name="ads"/> is false).</summary>
    public static ShopRig Open(bool ads = true, int seed = 3)
    {
        var t = new TestWorld(seed: seed);
        MediationClient.Agent.Rewarded.FillRate = ads ? 1f : 0f;
        var rig = new ShopRig(t);
        GameScenes.RegisterAll(t.World);
        t.World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + NotEnough, root =>
        {
            root.AddComponent<RectTransform>();
            var probe = root.AddComponent<PushProbe>();
            probe._UILayer = eUILayer.Popup;
            probe.rig = rig;
            root.SetActive(false);
        });
        PersistentManagers.Build();
        Assert.True(t.World.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        var data = GameData.Instance!;
        data.StartCoroutine(data.WAitLoadAsset());
        t.World.Step();
        // Home's chain of popups stays quiet: not the first launch, the Black Friday offer bought,
        // today's daily reward taken.
        Game.Services.Ads.API.isFirstOpenTime = false;
        data.BoughtBlackFridayReward = true;
        data.DayClamReward = Engine.Core.Time.Now.DayOfYear;
        t.World.Scenes.Load(HomeScene.Name);
        t.World.StepFrames(3);
        CanvasManager.PopAllLayer(eUILayer.Popup);
        t.World.StepFrames(2);
        FirebaseAnalyticsClient.Reset();
        return rig;
    }

    /// <summary>Pushes a screen and lets it open.</summary>
    public T Push<T>(string path) where T : BaseUIMenu
    {
        var screen = (T)CanvasManager.Push(path)!;
        World.StepSeconds(1);
        return screen;
    }

    /// <summary>Waits for the ad overlay and watches it to the end, or closes it early.</summary>
    public void WatchAd(bool toTheEnd = true)
    {
        Assert.True(World.StepUntil(() => AdNetworksRig.Overlay.IsOpen, 600));
        World.StepSeconds(toTheEnd ? 8.2 : 1.0);
        World.Input.Scripted.Tap(((RectTransform)AdNetworksRig.Overlay.CloseButton.transform).ScreenRect.Center);
        World.StepFrames(5);
    }

    /// <summary>Waits until rewarded ads are loaded.</summary>
    public void AdsReady() => Assert.True(World.StepUntil(() => Game.Services.Ads.API.Instance!.adsManager!.IsRewardAdReady(), 900));

    /// <summary>The analytics events sent, as (name, parameters as text).</summary>
    public static List<(string Name, string Pairs)> Events() => FirebaseAnalyticsClient.Recorded
        .Where(r => r.Kind == AnalyticsRecordKind.Event)
        .Select(r => (r.Name, string.Join(",", r.Parameters.Select(p => p.Name + "=" + p.Value)))).ToList();

    /// <summary>Taps a button through the event system.</summary>
    public void Tap(Component c)
    {
        var r = ((RectTransform)c.transform).ScreenRect;
        World.Input.Scripted.Tap(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        World.StepFrames(2);
    }

    public void Dispose() => T.Dispose();
}

/// <summary>A bare popup that records the arguments of each push.</summary>
internal sealed class PushProbe : BaseUIMenu
{
    public ShopRig? rig;

    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        rig?.NotEnoughPushes.Add(initParams);
    }
}
