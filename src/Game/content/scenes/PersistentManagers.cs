using Engine.Objects;
using Game.Content.Match;
using Game.Content.Services;
using Game.Content.Sounds;
using Game.Content.UI;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.Remote;
using Game.Foundation.Scenes;
using Game.Foundation.Singletons;
using Game.Foundation.Timing;
using Game.Match.Look;
using Game.Services.Mediation;
using Game.Services.Purchases;

namespace Game.Content.Scenes;

/// <summary>
/// The object of the splash scene that is kept across every scene switch, with every manager that
/// must outlive a scene: the saved record first (it loads the save file when it is created), the
/// remote records, sound and vibration, time, the pool (with the night match's and the battle arena's tables), the skin manager, the scene switch and its
/// overlay, the services facade with analytics, purchases, both ad networks, the native slots, audio ads and the more-games list. It is built inactive and turned on at
/// the end, so each manager's creation step finds the others' fields set.
/// </summary>
internal static class PersistentManagers
{
    /// <summary>The kept object's name.</summary>
    public const string Name = "GameManagers";

    /// <summary>Builds the kept object and answers it; a copy made later loses itself at once.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(Name);
        go.SetActive(false);
        go.AddComponent<PersistentRoot>();
        go.AddComponent<GameData>();
        go.AddComponent<FirebaseRemote>();
        AudioContent.AddAudioManager(go);
        go.AddComponent<TimeManager>();
        var pool = go.AddComponent<PoolingManager>();
        pool.objectPoolingInfo = [.. MatchPoolTable.Entries(), .. Battle.BattleScene.PoolEntries()];
        RewardFlyInContent.AddPools(pool);
        go.AddComponent<MixSkinManager>();
        go.AddComponent<SceneLoadManager>();
        TransitionOverlay.Build(go.transform);
        var services = new GameObject("Services");
        services.transform.SetParent(go.transform, false);
        var api = ServicesContent.AddServices(services);
        services.AddComponent<IAPManager>();
        AdNetworkSetup.AddManagers(api);
        SlotsContent.AddManagers(services);
        go.SetActive(true);
        return go;
    }
}
