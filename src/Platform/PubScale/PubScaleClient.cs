using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Platform.AdOverlay;

namespace Platform.PubScale;

/// <summary>
/// The PubScale native-ad client's own object: the game creates it once, from a template, at
/// start-up; it stays across scene loads. Only one can run: a second one warns and removes itself.
/// Holders ask it for their ads; a fetch made before the client runs waits for it. How its ads
/// load (fill, latency, failure text, what an impression earns) is scripted in <see cref="Native"/>,
/// which tests set and every new world restores.
/// </summary>
public sealed class PubScaleClient : Component
{
    /// <summary>Real seconds an ad must be on screen before its impression counts.</summary>
    public const double ImpressionSeconds = 1.0;

    private static PubScaleClient? _running;
    private static readonly List<PubScaleNativeAdHolder> Waiting = new();

    static PubScaleClient() => EngineStatics.RegisterReset(() =>
    {
        _running = null;
        Created = 0;
        Waiting.Clear();
        Native = NewScript();
    });

    /// <summary>How the native ads of the client load and earn; scripted by tests.</summary>
    public static AdSimulation Native { get; set; } = NewScript();

    /// <summary>The client that runs, or null before the game created it.</summary>
    public static PubScaleClient? Running => _running.IsAlive() ? _running : null;

    /// <summary>Client objects created so far in this world, the refused ones included.</summary>
    public static int Created { get; private set; }

    /// <summary>Hands a holder's fetch to the client, or keeps it until the client runs.</summary>
    internal static void Request(PubScaleNativeAdHolder holder)
    {
        if (Running is not null) holder.StartLoad();
        else if (!Waiting.Contains(holder)) Waiting.Add(holder);
    }

    /// <summary>Forgets a holder's waiting fetch (the holder is gone).</summary>
    internal static void Forget(PubScaleNativeAdHolder holder) => Waiting.Remove(holder);

    protected override void Awake()
    {
        Created++;
        if (Running is not null)
        {
            Log.Warning("PubScale: the native-ad client is already running; the second client object removes itself.");
            Destroy(gameObject);
            return;
        }
        _running = this;
        DontDestroyOnLoad(gameObject);
        Log.Info("PubScale: the native-ad client started.");
        var waiting = Waiting.ToArray();
        Waiting.Clear();
        foreach (var holder in waiting)
            if (holder.IsAlive()) holder.StartLoad();
    }

    private static AdSimulation NewScript() => new() { LoadLatencySeconds = 1.0, FailureCode = 3, FailureMessage = "No fill", Revenue = 0.0025 };
}
