using Engine.Objects;
using Engine.Routines;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

/// <summary>
/// Starts the AppsFlyer client from the start-up scene: when its object starts it reads the
/// router's settings (which sets the router up), makes an <see cref="AppsFlyerAdapter"/> (which
/// starts the client), registers it with the router and waits for its start-up, writing "Failed to
/// initialize AppsFlyer" when that fails. Nobody awaits the routine, so a failure of its own (a
/// second adapter refused by the router) goes to the log as an unhandled error.
/// </summary>
public sealed class AppsFlyerInitializer : Component
{
    private AppsFlyerAdapter? _appsFlyerAdapter;

    /// <summary>Runs the start routine.</summary>
    protected override void Start() => StartRoutine().Forget();

    /// <summary>Waits for the adapter's start-up and reports a failure.</summary>
    public async Task InitializeAppsFlyer()
    {
        if (_appsFlyerAdapter is null) return;
        if (!await _appsFlyerAdapter.WaitForInitialization()) TolvexLogger.LogError("Failed to initialize AppsFlyer");
    }

    private async Task StartRoutine()
    {
        var settings = TrackingManager.Settings;
        _appsFlyerAdapter = new AppsFlyerAdapter(settings);
        TrackingManager.AddMmpAdapter(_appsFlyerAdapter);
        await InitializeAppsFlyer();
    }
}
