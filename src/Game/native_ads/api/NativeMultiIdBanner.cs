using Engine.Logging;

namespace Game.NativeAds.Api;

/// <summary>
/// The game-facing handle of one native banner served from two ad units at once. Its rules are
/// those of <see cref="NativeBanner"/> (guarded calls, the show gate, events carried to the main
/// thread); its operations follow the two-unit client. On a platform without a two-unit banner the
/// load calls back once with an error, so a caller waiting for the answer is never left waiting.
/// </summary>
public sealed partial class NativeMultiIdBanner : BannerAd
{
    /// <summary>The error message of a load on a platform that has no two-unit banner.</summary>
    public const string NoClientMessage = "There is no two-unit native banner on this platform.";

    private readonly INativeMultiIdBannerClient? _client;

    private NativeMultiIdBanner(INativeMultiIdBannerClient? client)
    {
        _client = client;
        SetGate(true);
        if (client is not null) RelayFrom(client);
    }

    /// <summary>Whether the banner is shown (the client's visibility).</summary>
    public bool IsShow => _client?.IsVisible() ?? false;

    /// <summary>Whether it is expanded.</summary>
    public bool IsExpanded => _client?.IsExpanded() ?? false;

    /// <summary>Whether it is ready.</summary>
    public bool IsReady => _client?.IsReady() ?? false;

    /// <summary>
    /// Loads a banner from two units. The fake collapse button, when the options ask for it, is
    /// switched on before the banner is created. Without a two-unit client it calls back at once
    /// with <see cref="NoClientMessage"/>.
    /// </summary>
    public static void Load(string adUnitId1, string adUnitId2, AdRequest request, Options options, Action<NativeMultiIdBanner?, LoadAdError?>? adLoadCallback) =>
        ClientLoad.Load(adLoadCallback,
            () =>
            {
                var client = NativeMobileAds.GetClientFactory().BuildNativeMultiIdBannerClient(options);
                if (client is null)
                {
                    Log.Warning("NativeMultiIdBanner: " + NoClientMessage);
                    var error = new LoadAdError(new PluginLoadError(0, NoClientMessage));
                    NativeMobileAds.RaiseAction(() => adLoadCallback!(null, error));
                    return null;
                }
                if (options.UseFakeCollapseButton) client.UseFakeCollapseButton(true);
                client.CreateNativeBannerDouble();
                return client;
            },
            client => new NativeMultiIdBanner(client),
            (client, handler) => client.OnAdLoaded += handler,
            (client, handler) => client.OnAdFailedToLoad += handler,
            client => client.LoadAds(adUnitId1, adUnitId2, request));

    /// <summary>Refreshes the banner; nothing without a client.</summary>
    public void Refresh(AdRequest request) => _client?.Refresh(request);

    /// <summary>Shows the banner, once until it is hidden.</summary>
    public void Show()
    {
        if (PassGate()) _client!.Show();
    }

    /// <summary>Shows it expanded or collapsed, once until it is hidden.</summary>
    public void Show(bool isExpanded)
    {
        if (PassGate()) _client!.Show(isExpanded);
    }

    /// <summary>Hides it and opens the gate again.</summary>
    public void Hide()
    {
        if (_client is null) return;
        _client.Hide();
        SetGate(true);
    }

    /// <summary>Closes the gate and destroys the platform banner; the client stays referenced.</summary>
    public void Destroy()
    {
        if (_client is null) return;
        SetGate(false);
        _client.DestroyNativeBanner();
    }

    /// <summary>Expands or collapses it (the gate does not matter).</summary>
    public void SetExpand(bool expanded) => _client?.SetExpand(expanded);

    /// <summary>Shows or hides the close button.</summary>
    public void SetCloseButtonVisible(bool visible) => _client?.SetCloseButtonVisible(visible);

    /// <summary>Whether the close button is shown.</summary>
    public bool IsCloseButtonVisible() => _client?.IsCloseButtonVisible() ?? false;

    /// <summary>The library's fake-collapse-button switch.</summary>
    public void UseFakeCollapseButton(bool isUse) => _client?.UseFakeCollapseButton(isUse);

    /// <summary>Whether the library says that switch can be used.</summary>
    public bool CanUseFakeCollapseButton() => _client?.CanUseFakeCollapseButton() ?? false;

    /// <summary>The library's multiple-expanded switch.</summary>
    public void UseMultipleExpanded(bool isUse) => _client?.UseMultipleExpanded(isUse);

    /// <summary>Moves it to a <see cref="NativeBanner.Position"/> value.</summary>
    public void UpdatePosition(string gravity) => _client?.UpdatePosition(gravity);

    private protected override bool HasClient => _client is not null;
}
