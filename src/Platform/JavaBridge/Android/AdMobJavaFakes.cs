namespace Platform.JavaBridge.Android;

/// <summary>The AdMob Android SDK classes the game reaches over the bridge, and their registration.</summary>
public static class AdMobJavaFakes
{
    /// <summary>The request builder class.</summary>
    public const string RequestBuilderClass = "com.google.android.gms.ads.AdRequest$Builder";

    /// <summary>The built request class.</summary>
    public const string RequestClass = "com.google.android.gms.ads.AdRequest";

    /// <summary>The AdMob network's adapter class, key of the network extras.</summary>
    public const string AdMobAdapterClass = "com.google.ads.mediation.admob.AdMobAdapter";

    /// <summary>A mediation extras builder for tests and samples: it builds a bundle of its map's entries, or null for an empty map.</summary>
    public const string SampleExtrasBuilderClass = "com.crewnight.mediation.SampleExtrasBuilder";

    /// <summary>The adapter class the sample builder names.</summary>
    public const string SampleAdapterClass = "com.crewnight.mediation.SampleAdapter";

    /// <summary>The static entry of the SDK.</summary>
    public const string MobileAdsClass = "com.google.android.gms.ads.MobileAds";

    /// <summary>The listener interface of the SDK's initialisation.</summary>
    public const string InitializationListener = "com.google.android.gms.ads.initialization.OnInitializationCompleteListener";

    /// <summary>Registers the classes with the bridge.</summary>
    public static void Register()
    {
        JavaBridge.Register<AdRequestBuilderFake>(RequestBuilderClass);
        JavaBridge.Register<AdRequestFake>(RequestClass);
        JavaBridge.Register<AdMobAdapterFake>(AdMobAdapterClass);
        JavaBridge.Register<SampleExtrasBuilderFake>(SampleExtrasBuilderClass);
        JavaBridge.Register<SampleAdapterFake>(SampleAdapterClass);
        JavaBridge.Register<MobileAdsFake>(MobileAdsClass);
        JavaBridge.Register<InitializationStatusFake>("com.google.android.gms.ads.initialization.InitializationStatus");
        JavaBridge.RegisterInterface(InitializationListener);
    }
}

/// <summary>The AdMob request builder: each call adds to the request and gives the builder back; build() gives the request.</summary>
public sealed class AdRequestBuilderFake : JavaInstance
{
    private readonly AdRequestFake _request = new();

    public AdRequestBuilderFake addKeyword(string keyword)
    {
        _request.KeywordList.Add(keyword);
        return this;
    }

    public AdRequestBuilderFake setRequestAgent(string agent)
    {
        _request.RequestAgent = agent;
        return this;
    }

    public AdRequestBuilderFake addNetworkExtrasBundle(JavaClassValue adapterClass, BundleFake extras)
    {
        _request.NetworkExtraList.Add((adapterClass.Name, extras));
        return this;
    }

    public AdRequestBuilderFake addCustomEventExtrasBundle(JavaClassValue adapterClass, BundleFake extras)
    {
        _request.CustomEventExtraList.Add((adapterClass.Name, extras));
        return this;
    }

    public AdRequestFake build() => _request;
}

/// <summary>A built AdMob request, as the native-ad library receives it.</summary>
public sealed class AdRequestFake : JavaInstance
{
    internal AdRequestFake()
    {
    }

    internal List<string> KeywordList { get; } = new();
    internal List<(string AdapterClass, BundleFake Extras)> NetworkExtraList { get; } = new();
    internal List<(string AdapterClass, BundleFake Extras)> CustomEventExtraList { get; } = new();

    /// <summary>The keywords, in the order added.</summary>
    public IReadOnlyList<string> Keywords => KeywordList;

    /// <summary>The request agent, or null.</summary>
    public string? RequestAgent { get; internal set; }

    /// <summary>The network extras bundles with the adapter class they are keyed by, in the order added.</summary>
    public IReadOnlyList<(string AdapterClass, BundleFake Extras)> NetworkExtras => NetworkExtraList;

    /// <summary>The custom-event extras bundles, in the order added.</summary>
    public IReadOnlyList<(string AdapterClass, BundleFake Extras)> CustomEventExtras => CustomEventExtraList;

    public string? getRequestAgent() => RequestAgent;
}

/// <summary>The AdMob adapter class (only its class object is used).</summary>
public sealed class AdMobAdapterFake : JavaInstance
{
}

/// <summary>The sample mediation adapter class (only its class object is used).</summary>
public sealed class SampleAdapterFake : JavaInstance
{
}

/// <summary>A mediation extras builder: a bundle of the map's entries, or null when the map is empty.</summary>
public sealed class SampleExtrasBuilderFake : JavaInstance
{
    public BundleFake? buildExtras(HashMapFake extras)
    {
        if (extras.size() == 0) return null;
        var bundle = new BundleFake();
        foreach (var (key, value) in extras.Texts) bundle.putString(key, value);
        return bundle;
    }

    public JavaClassValue getAdapterClass() => JavaClassValue.Of(AdMobJavaFakes.SampleAdapterClass);
}

/// <summary>The initialisation status the SDK reports.</summary>
public sealed class InitializationStatusFake : JavaInstance
{
    internal InitializationStatusFake()
    {
    }

    /// <inheritdoc />
    public override string toString() => "{AdMob: READY}";
}

/// <summary>
/// The SDK's static entry. initialize answers its listener's onInitializationComplete on the
/// callback thread after a short real-time delay; volume, mute and the mediation switch are kept.
/// </summary>
public sealed class MobileAdsFake : JavaInstance
{
    /// <summary>Real seconds the initialisation takes.</summary>
    public const double InitializeSeconds = 0.2;

    private MobileAdsFake()
    {
    }

    public static void initialize(JavaInstance? context, JavaProxyInstance listener)
    {
        if (!listener.Implements(AdMobJavaFakes.InitializationListener))
            throw new JavaThrowable("java.lang.ClassCastException", listener.InterfaceName + " is no " + AdMobJavaFakes.InitializationListener);
        _ = context;
        AdMobJavaState.Current.InitializeCalls++;
        var status = new InitializationStatusFake();
        JavaMainThread.After(InitializeSeconds, () => JavaCallbackThread.Post(() => listener.Invoke("onInitializationComplete", status)));
    }

    public static void disableMediationAdapterInitialization(JavaInstance? context)
    {
        _ = context;
        AdMobJavaState.Current.MediationInitializationDisabled = true;
    }

    public static void setAppVolume(float volume) => AdMobJavaState.Current.AppVolume = volume;

    public static void setAppMuted(bool muted) => AdMobJavaState.Current.AppMuted = muted;
}

/// <summary>What the SDK's static entry was told in this world.</summary>
public sealed class AdMobJavaState
{
    private static AdMobJavaState? _current;

    static AdMobJavaState() => Engine.Core.EngineStatics.RegisterReset(() => _current = null);

    /// <summary>The state of the running world.</summary>
    public static AdMobJavaState Current => _current ??= new AdMobJavaState();

    /// <summary>initialize calls.</summary>
    public int InitializeCalls { get; internal set; }

    /// <summary>Whether the mediation adapters' initialisation was switched off.</summary>
    public bool MediationInitializationDisabled { get; internal set; }

    /// <summary>The application volume set, 1 by default.</summary>
    public float AppVolume { get; internal set; } = 1f;

    /// <summary>Whether the application was muted.</summary>
    public bool AppMuted { get; internal set; }
}
