using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Scenes;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Tests.UI;
using Game.UI;
using Platform.Analytics;

namespace Game.Tests.Boosters;

/// <summary>
/// The battle scene with its booster shop over the kept managers (saved record, remote records,
/// services with the scripted ad stand-in) and a bare screen at the not-enough popup's path; the
/// arena's own battle manager stays when asked for and is removed otherwise.
/// </summary>
internal sealed class BattleShopRig : IDisposable
{
    private BattleShopRig(TestWorld t) => T = t;

    public TestWorld T { get; }
    public World World => T.World;
    public GameData Data => GameData.Instance!;
    public BattleModeManager? Manager { get; private set; }
    public ShopBoosterBattlePopup Shop => Assert.IsType<ShopBoosterBattlePopup>(CanvasManager.IsSpecificUIShown(GlobalUIInfo.SkillBattlePopup));

    public static BattleShopRig Open(bool manager, Action? stands = null, Action<GameData>? data = null, int[]? prices = null)
    {
        var t = new TestWorld(frameSeconds: 0.1);
        stands?.Invoke();
        var rig = new BattleShopRig(t);
        GameScenes.RegisterAll(t.World);
        t.World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.NotEnoughCoinPopup, root =>
        {
            root.AddComponent<RectTransform>().SetFullScreen();
            root.AddComponent<ProbeScreen>()._UILayer = eUILayer.Popup;
        });
        PersistentManagers.Build();
        Assert.True(t.World.StepUntil(() => GameData.allDataLoaded && FirebaseRemote.IsFirebaseGetDataCompleted, 600));
        if (prices is not null) FirebaseRemote.I!.GetBoosterBattleConfig().BoosterItemPrice = prices;
        data?.Invoke(GameData.Instance!);
        FirebaseAnalyticsClient.Reset();
        t.World.Scenes.Load("GameBattle");
        t.World.Step();
        // The arena carries its own manager, which opens the shop; without one asked for, it goes once the shop is open.
        if (manager) rig.Manager = BattleModeManager.I;
        else EngineObject.Destroy(BattleModeManager.I!.gameObject);
        // The shop's open clip ends before the first tap.
        t.World.StepSeconds(0.5);
        return rig;
    }

    public BoosterItemShopBattleController Card(SkillNameType skill) => Shop.listItem.Single(c => c.itemInfo == skill);

    public void Tap(Component c)
    {
        World.Input.SimulateTap(ScreenWorld.CentreOf(c));
        World.StepFrames(2);
    }

    /// <summary>The names of the analytics events sent since the scene opened.</summary>
    public static string[] Analytics => FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.Event).Select(r => r.Name).ToArray();

    public void Dispose() => T.Dispose();
}
