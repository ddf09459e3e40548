using Engine.Logging;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// The mediation manager's registry of adapters: one primary, any number of secondaries in the
/// order they were added, at most one adapter per network, a time-out per network (30 s for a
/// mediation network, else 15 s), and the choice of the adapter that serves a format: the primary
/// first, then the secondaries in order, a choice made with <c>isSet</c> remembered until
/// <see cref="ClearCaches"/>.
/// </summary>
public sealed class AdapterManager
{
    /// <summary>Seconds a mediation network may take to start.</summary>
    public const float MediationTimeout = 30f;

    /// <summary>Seconds any other network, or one without a stored time-out, may take to start.</summary>
    public const float DefaultTimeout = 15f;

    private readonly List<AdAdapter> _secondaryAdapters = new();
    private readonly Dictionary<AdNetworkType, AdAdapter> _adAdapters = new();
    private readonly Dictionary<AdTypes, AdAdapter> _currentAdapters = new();
    private readonly Dictionary<AdNetworkType, float> _adapterTimeouts = new();
    private readonly Dictionary<AdTypes, AdAdapter> _adapterTypeCache = new();
    private AdAdapter? _primaryAdapter;

    /// <summary>The primary adapter, or null.</summary>
    public AdAdapter? PrimaryAdapter => _primaryAdapter;

    /// <summary>The secondary adapters in the order they were added.</summary>
    public IReadOnlyList<AdAdapter> SecondaryAdapters => _secondaryAdapters;

    /// <summary>Makes an adapter the primary one, registered under its network (replacing one of that network).</summary>
    public void SetPrimaryAdapter(AdAdapter primaryAdapter)
    {
        ArgumentNullException.ThrowIfNull(primaryAdapter);
        _primaryAdapter = primaryAdapter;
        _adAdapters[primaryAdapter.GetNetworkType()] = primaryAdapter;
        primaryAdapter.isPrimary = true;
        ConfigureAdapterTimeout(primaryAdapter);
    }

    /// <summary>Adds a secondary adapter; one of a network already registered is refused with an error line.</summary>
    public void AddSecondaryAdapter(AdAdapter secondaryAdapter)
    {
        ArgumentNullException.ThrowIfNull(secondaryAdapter);
        if (_adAdapters.ContainsKey(secondaryAdapter.GetNetworkType()))
        {
            TolvexLogger.Log(LogType.Error, "Secondary adapter already exists");
            return;
        }
        _secondaryAdapters.Add(secondaryAdapter);
        _adAdapters[secondaryAdapter.GetNetworkType()] = secondaryAdapter;
        secondaryAdapter.isPrimary = false;
        ConfigureAdapterTimeout(secondaryAdapter);
    }

    /// <summary>The stored time-out of a network in seconds, 15 when none is stored.</summary>
    public float GetAdapterTimeout(AdNetworkType networkType) => _adapterTimeouts.GetValueOrDefault(networkType, DefaultTimeout);

    /// <summary>The registered adapter of a network; fails with "No adapter found for network type: " and the name when there is none.</summary>
    public AdAdapter GetAdapter(AdNetworkType adNetworkType) =>
        _adAdapters.TryGetValue(adNetworkType, out var adapter) ? adapter : throw new KeyNotFoundException("No adapter found for network type: " + adNetworkType);

    /// <summary>The adapter last chosen and remembered for exactly that value, or null.</summary>
    public AdAdapter? GetCurrentAdapter(AdTypes adTypes) => _currentAdapters.GetValueOrDefault(adTypes);

    /// <summary>The adapter that serves every format of <paramref name="adTypes"/>: a remembered choice first, then the primary, then the secondaries in order; remembered when <paramref name="isSet"/>.</summary>
    public AdAdapter? FindAdapter(AdTypes adTypes, bool isSet)
    {
        if (_adapterTypeCache.TryGetValue(adTypes, out var cached)) return cached;
        AdAdapter? found = null;
        if (_primaryAdapter is not null && _primaryAdapter.IsSupported(adTypes)) found = _primaryAdapter;
        else
        {
            foreach (var adapter in _secondaryAdapters)
            {
                if (!adapter.IsSupported(adTypes)) continue;
                found = adapter;
                break;
            }
        }
        if (found is not null && isSet)
        {
            _currentAdapters[adTypes] = found;
            _adapterTypeCache[adTypes] = found;
        }
        return found;
    }

    /// <summary>The first adapter (the primary, then the secondaries in order) for which the condition holds, or null.</summary>
    public AdAdapter? FindAdapter(Func<AdAdapter, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (_primaryAdapter is not null && condition(_primaryAdapter)) return _primaryAdapter;
        foreach (var adapter in _secondaryAdapters)
            if (condition(adapter)) return adapter;
        return null;
    }

    /// <summary>Whether the adapter that serves the formats has an ad of them ready (chosen without remembering).</summary>
    public bool IsAdReady(AdTypes adTypes) => FindAdapter(adTypes, false)?.IsAdReady(adTypes) ?? false;

    /// <summary>Whether the primary adapter has an interstitial, a native full-screen or a rewarded ad on screen.</summary>
    public bool HasInterOrRewardShowing =>
        _primaryAdapter is not null
        && (_primaryAdapter.IsAdShowed(AdTypes.interstitial) || _primaryAdapter.IsAdShowed(AdTypes.native_fullscreen) || _primaryAdapter.IsAdShowed(AdTypes.rewarded));

    /// <summary>Runs an action on the primary adapter, then on each secondary in order.</summary>
    public void TraverseAllAdapters(Action<AdAdapter> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (_primaryAdapter is not null) action(_primaryAdapter);
        foreach (var adapter in _secondaryAdapters.ToArray()) action(adapter);
    }

    /// <summary>Forgets every remembered choice.</summary>
    public void ClearCaches()
    {
        _adapterTypeCache.Clear();
        _currentAdapters.Clear();
    }

    private void ConfigureAdapterTimeout(AdAdapter adapter) =>
        _adapterTimeouts[adapter.GetNetworkType()] = adapter.IsMediation ? MediationTimeout : DefaultTimeout;
}
