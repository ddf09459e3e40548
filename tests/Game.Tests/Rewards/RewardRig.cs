using Engine.Objects;
using Engine.Tweens;
using Game.Content.Sounds;
using Game.Content.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Tests.Save;
using Game.Tests.UI;
using Game.UI;

namespace Game.Tests.Rewards;

/// <summary>
/// A headless 1920 × 1080 screen with the player record, the sound manager, the pool with the reward
/// templates, the coin and diamond counters and the fly-in layer, as a paying scene has them; it
/// records every landing, save, <see cref="EventID.UpdateData"/> post and end callback with its time.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    public RewardRig()
    {
        Screen = new ScreenWorld();
        var managers = new GameObject("Managers");
        managers.SetActive(false);
        Data = managers.AddComponent<GameData>();
        AudioContent.AddAudioManager(managers);
        RewardFlyInContent.AddPools(managers.AddComponent<PoolingManager>());
        managers.SetActive(true);
        var (coins, diamonds) = RewardCounters.Build(Screen.Canvas.RectTransform!, new(0f, 1f), new(70, -36), stacked: true);
        FlyIn = RewardFlyInContent.AddLayer(Screen.Canvas, coins, diamonds);
        Screen.World.StepFrames(2);
        Saves.RegisterSaveData();
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, _) => UpdateDataPosts++);
    }

    public ScreenWorld Screen { get; }
    public GameData Data { get; }
    public AddItemEffectManager FlyIn { get; }
    public SaveSpy Saves { get; } = new();
    public int UpdateDataPosts { get; private set; }

    /// <summary>(real seconds since the call, the record's coins and diamonds) at each landing.</summary>
    public List<(double At, int Coin, int Diamond)> Landings { get; } = new();

    /// <summary>Real seconds since the call at each end callback.</summary>
    public List<double> Ends { get; } = new();

    public double Now => Screen.World.Time.RealtimeSinceStartup;

    public IReadOnlyList<HapticType> Haptics => VibrationManager.I!.haptics.Played;

    /// <summary>A fly-in with the arguments every caller of the game passes, recording its landings and end.</summary>
    public void Pay(ItemResourceType kind, int value, TypeEffect flight, int icons = 10)
    {
        double start = Now;
        FlyIn.ShowItemsUI(kind, value, icons, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, flight,
            () => Landings.Add((Now - start, Data.Coin, Data.Diamond)), () => Ends.Add(Now - start), true);
    }

    /// <summary>What each landing added to a currency, in landing order.</summary>
    public int[] Shares(Func<(double At, int Coin, int Diamond), int> currency, int before = 0)
    {
        var result = new int[Landings.Count];
        int last = before;
        for (int i = 0; i < Landings.Count; i++)
        {
            result[i] = currency(Landings[i]) - last;
            last = currency(Landings[i]);
        }
        return result;
    }

    public void Run(double seconds) => Screen.World.StepSeconds(seconds);

    public void Dispose() => Screen.Dispose();
}
