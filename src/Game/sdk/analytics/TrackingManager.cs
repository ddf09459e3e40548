using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

/// <summary>
/// The services SDK's analytics router (apart from the game's analytics front of the same name):
/// tracking adapters receive events and user properties, attribution adapters ad revenue and bare
/// attribution events. It sets itself up once, at the first use of any of its members: it reads the
/// analytics settings asset, makes the tracking adapter the asset names (the logging stand-in when
/// the asset is missing) and starts the test-device check without waiting for it. It keeps the
/// context values that the mediation side writes into its "ads" event. The set-up and all state
/// start afresh with every world.
/// </summary>
public static partial class TrackingManager
{
    /// <summary>The warning written when the settings asset is missing.</summary>
    public const string MissingSettingsWarning = "Analytics Settings is not initialized.\nPlease open settings file in menu Tolvex\\Analytics\\Settings...";

    private static readonly List<TrackingAdapter> _adapters = new();
    private static readonly List<MmpAdapter> _mmpAdapters = new();
    private static TvxAnalyticsSettings? _settings;
    private static string? _location;
    private static string? _prelocation;
    private static int _level;
    private static string? _playMode;
    private static string? _buttonName;
    private static string? _googleAdvertisingId;
    private static bool _isTestDevice;
    private static bool _isSetUp;

    static TrackingManager() => EngineStatics.RegisterReset(() =>
    {
        _adapters.Clear();
        _mmpAdapters.Clear();
        _settings = null;
        _location = _prelocation = _playMode = _buttonName = _googleAdvertisingId = null;
        _level = 0;
        _isTestDevice = false;
        _isSetUp = false;
    });

    /// <summary>The tracking adapters, in registration order.</summary>
    public static IReadOnlyList<TrackingAdapter> Adapters
    {
        get
        {
            SetUp();
            return _adapters;
        }
    }

    /// <summary>The attribution adapters, in registration order.</summary>
    public static IReadOnlyList<MmpAdapter> MmpAdapters
    {
        get
        {
            SetUp();
            return _mmpAdapters;
        }
    }

    /// <summary>The settings asset; while none is held, every read tries the resource store again.</summary>
    public static TvxAnalyticsSettings? Settings
    {
        get
        {
            SetUp();
            return _settings ??= LoadSettings();
        }
    }

    /// <summary>The current level, written only by the user property "current_level".</summary>
    public static int Level
    {
        get
        {
            SetUp();
            return _level;
        }
    }

    /// <summary>The current play mode, written only by the user property "current_play_mode".</summary>
    public static string? PlayMode
    {
        get
        {
            SetUp();
            return _playMode;
        }
    }

    /// <summary>The name of the button behind the current ad request.</summary>
    public static string? ButtonName
    {
        get
        {
            SetUp();
            return _buttonName;
        }
        set
        {
            SetUp();
            _buttonName = value;
        }
    }

    /// <summary>Where the player is; writing it first moves the old value to <see cref="Prelocation"/>.</summary>
    public static string? Location
    {
        get
        {
            SetUp();
            return _location;
        }
        set
        {
            SetUp();
            _prelocation = _location;
            _location = value;
        }
    }

    /// <summary>Where the player was before the last write of <see cref="Location"/>.</summary>
    public static string? Prelocation
    {
        get
        {
            SetUp();
            return _prelocation;
        }
    }

    /// <summary>The device's advertising id as the test-device check read it (null before).</summary>
    internal static string? GoogleAdvertisingId => _googleAdvertisingId;

    /// <summary>Whether the test-device check found this device in the list (tests may set it).</summary>
    internal static bool IsTestDevice
    {
        get => _isTestDevice;
        set => _isTestDevice = value;
    }

    /// <summary>Registers an attribution adapter; one of a class already registered is refused with "Adapter already added".</summary>
    public static void AddMmpAdapter(MmpAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        SetUp();
        if (_mmpAdapters.Any(a => a.GetType() == adapter.GetType())) throw new InvalidOperationException("Adapter already added");
        _mmpAdapters.Add(adapter);
    }

    // Internal so that tests can register an adapter of their own beside the one the settings name.
    internal static void AddAdapter(TrackingAdapter adapter)
    {
        SetUp();
        if (_adapters.Contains(adapter))
        {
            TolvexLogger.LogError("Adapter already added");
            return;
        }
        _adapters.Add(adapter);
    }

    // Explicit rather than in a static constructor, so that a new world sets the router up again.
    private static void SetUp()
    {
        if (_isSetUp) return;
        _isSetUp = true;
        _adapters.Clear();
        _mmpAdapters.Clear();
        _isTestDevice = false;
        TolvexLogger.LogColor(Color.Green, "Init tracking manager");
        _settings = LoadSettings();
        if (_settings is null)
        {
            AddAdapter(new DummyTrackingAdapter());
            TolvexLogger.LogWarning(MissingSettingsWarning);
            return;
        }
        MakeTrackingAdapter(_settings);
        if (_settings.mmpType == MmpType.AirBridge)
        {
            try
            {
                AddMmpAdapter(new AirBridgeAdapter(_settings));
                TolvexLogger.LogColor(Color.Green, "AirBridge tracking enabled");
            }
            catch (Exception e)
            {
                TolvexLogger.LogError("Error initializing AirBridge: " + e.Message);
            }
        }
        SetTestDevice().Forget();
    }

    private static void MakeTrackingAdapter(TvxAnalyticsSettings settings)
    {
        switch (settings.trackingType)
        {
            case TrackingType.Firebase:
                TolvexLogger.LogColor(Color.Green, "Firebase tracking enabled");
                try
                {
                    AddAdapter(new FirebaseTrackingAdapter(settings));
                }
                catch (Exception e)
                {
                    TolvexLogger.Log("Error init firebase tracking:", e.Message);
                }
                break;
            case TrackingType.AppMetrica:
                try
                {
                    AddAdapter(new AppMetricaAdapter(settings));
                    TolvexLogger.LogColor(Color.Green, "AppMetrica tracking enabled");
                }
                catch (Exception e)
                {
                    TolvexLogger.LogError("Error initializing AppMetrica: " + e.Message);
                }
                break;
        }
    }

    private static TvxAnalyticsSettings? LoadSettings() => World.Current.Resources.Load<TvxAnalyticsSettings>(TvxAnalyticsSettings.AssetName);
}
