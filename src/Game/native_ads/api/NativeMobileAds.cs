using Engine.Core;
using Game.NativeAds.Android;
using Game.NativeAds.Editor;
using Platform;

namespace Game.NativeAds.Api;

/// <summary>
/// The static entry of the native-ad plug-in: it chooses the client factory of the running
/// platform (Android: <see cref="AndroidClientFactory"/>; every other platform:
/// <see cref="EditorClientFactory"/>) and carries events raised on other threads to the main
/// thread. The main thread is the one that first uses the class in a world: its synchronisation
/// context and managed id are captured then. Every static starts afresh with a new world (the
/// switch off, no factory), and the capture runs again at the next first use.
/// </summary>
public sealed class NativeMobileAds
{
    private static readonly object Gate = new();
    private static IClientFactory? clientFactory;
    private static SynchronizationContext? _synchronizationContext;
    private static int _mainThreadId;
    private static bool _captured;
    private static NativeMobileAds? instance;
    private static volatile bool _raiseAdEventsOnMainThread;
    private readonly IMobileAdsClient client;

    static NativeMobileAds() => EngineStatics.RegisterReset(() =>
    {
        lock (Gate)
        {
            clientFactory = null;
            _synchronizationContext = null;
            _mainThreadId = 0;
            _captured = false;
            instance = null;
            _raiseAdEventsOnMainThread = false;
        }
    });

    private NativeMobileAds() => client = GetMobileAdsClient();

    /// <summary>When on, events raised off the main thread are posted to it (off by default).</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get
        {
            EnsureCaptured();
            return _raiseAdEventsOnMainThread;
        }
        set
        {
            EnsureCaptured();
            _raiseAdEventsOnMainThread = value;
        }
    }

    /// <summary>The one instance, made on first read; nothing in the game reads it.</summary>
    public static NativeMobileAds Instance
    {
        get
        {
            EnsureCaptured();
            lock (Gate) return instance ??= new NativeMobileAds();
        }
    }

    /// <summary>The SDK-wide mobile-ads client of the instance.</summary>
    public IMobileAdsClient Client => client;

    /// <summary>The factory of the running platform, made on the first call and kept.</summary>
    internal static IClientFactory GetClientFactory()
    {
        EnsureCaptured();
        lock (Gate) return clientFactory ??= PlatformSettings.IsAndroid ? new AndroidClientFactory() : new EditorClientFactory();
    }

    /// <summary>For tests: makes this the factory of the running world (until the world ends), in place of the platform's.</summary>
    internal static void UseClientFactory(IClientFactory factory)
    {
        EnsureCaptured();
        lock (Gate) clientFactory = factory;
    }

    /// <summary>
    /// Runs an action, or carries it to the main thread: with no action nothing happens; with the
    /// switch on, a captured context and a caller off the main thread, the action is posted and
    /// runs at the main thread's next frame, in posting order; otherwise it runs now.
    /// </summary>
    internal static void RaiseAction(Action? action)
    {
        if (action is null) return;
        EnsureCaptured();
        var context = _synchronizationContext;
        if (_raiseAdEventsOnMainThread && context is not null && Environment.CurrentManagedThreadId != _mainThreadId)
        {
            context.Post(static state => ((Action)state!)(), action);
            return;
        }
        action();
    }

    /// <summary>Captures the calling thread's synchronisation context (none on a thread that has none) and managed id as the main thread's.</summary>
    internal static void SetMainThreadSynchronizationContext()
    {
        lock (Gate)
        {
            _synchronizationContext = SynchronizationContext.Current;
            _mainThreadId = Environment.CurrentManagedThreadId;
            _captured = true;
        }
    }

    private static IMobileAdsClient GetMobileAdsClient() => GetClientFactory().MobileAdsInstance();

    // The class's first use in a world captures the main thread, as its static set-up would.
    private static void EnsureCaptured()
    {
        if (Volatile.Read(ref _captured)) return;
        lock (Gate)
        {
            if (!_captured) SetMainThreadSynchronizationContext();
        }
    }
}
