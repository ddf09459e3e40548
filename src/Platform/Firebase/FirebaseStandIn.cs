using Engine.Core;

namespace Platform.Firebase;

/// <summary>
/// Settings of the Firebase stand-in that tests script: the dependency check's answer and the
/// delays of the check and of a fetch, counted on the engine's clock. A new world restores them.
/// </summary>
public static class FirebaseStandIn
{
    /// <summary>The file in the data folder whose members are the fetched keys.</summary>
    public const string RemoteConfigFileName = "remote-config.json";

    /// <summary>What the dependency check answers.</summary>
    public static DependencyStatus CheckAnswer { get; set; } = DependencyStatus.Available;

    /// <summary>Real seconds the dependency check takes.</summary>
    public static double CheckDelaySeconds { get; set; } = 0.1;

    /// <summary>Real seconds a fetch takes.</summary>
    public static double FetchDelaySeconds { get; set; } = 0.5;

    static FirebaseStandIn() => EngineStatics.RegisterReset(Reset);

    /// <summary>Puts every setting back to its default.</summary>
    public static void Reset()
    {
        CheckAnswer = DependencyStatus.Available;
        CheckDelaySeconds = 0.1;
        FetchDelaySeconds = 0.5;
        FirebaseApp.ResetDefault();
        FirebaseRemoteConfig.ResetDefault();
    }

    /// <summary>Runs the action on the main thread once this many real seconds have passed on the world's clock.</summary>
    internal static void After(double seconds, Action action)
    {
        var world = World.Current;
        double due = world.Time.RealtimeSinceStartup + seconds - 1e-9;
        Action? tick = null;
        tick = () =>
        {
            if (!ReferenceEquals(World.HasCurrent ? World.Current : null, world))
            {
                world.FrameEnded -= tick;
                return;
            }
            if (world.Time.RealtimeSinceStartup < due) return;
            world.FrameEnded -= tick;
            world.MainThread.Post(action);
        };
        world.FrameEnded += tick;
    }
}
