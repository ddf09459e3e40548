namespace Game.NativeAds.Api;

/// <summary>
/// Passing client events on, as every ad object does: the payload is made on the raising thread by
/// the caller, then the object's own handler list is raised through
/// <see cref="NativeMobileAds.RaiseAction"/>. The list is read when the raised action runs, so a
/// handler added before then hears it, and an empty list then does nothing.
/// </summary>
internal static class AdEventRelay
{
    /// <summary>Raises a list of handlers without arguments.</summary>
    public static void Raise(Func<Action?> handlers) => NativeMobileAds.RaiseAction(() => handlers()?.Invoke());

    /// <summary>Raises a list of handlers with a payload made before.</summary>
    public static void Raise<T>(Func<Action<T>?> handlers, T payload) => NativeMobileAds.RaiseAction(() => handlers()?.Invoke(payload));
}

/// <summary>
/// Loading through a client, as every ad object's static Load does. Without a callback it logs
/// the error and does nothing more. Otherwise it builds the client (with its create step; a
/// factory that gives none ends the load there), subscribes two handlers that stay for the
/// client's life — every OnAdLoaded makes a new ad object around the client on the raising thread
/// and raises the callback with it; every OnAdFailedToLoad raises the callback with the error —
/// and then starts the client's load. The callback runs through <see cref="NativeMobileAds.RaiseAction"/>.
/// </summary>
internal static class ClientLoad
{
    /// <summary>The error logged for a load without a callback.</summary>
    public const string NoCallback = "adLoadCallback is null. No ad was loaded.";

    /// <summary>Runs a load: builds, subscribes the two handlers, loads.</summary>
    public static void Load<TClient, TAd>(
        Action<TAd?, LoadAdError?>? adLoadCallback,
        Func<TClient?> build,
        Func<TClient, TAd> wrap,
        Action<TClient, EventHandler<EventArgs>> subscribeLoaded,
        Action<TClient, EventHandler<LoadAdErrorClientEventArgs>> subscribeFailed,
        Action<TClient> load)
        where TClient : class
        where TAd : class
    {
        if (adLoadCallback is null)
        {
            Engine.Logging.Log.Error(NoCallback);
            return;
        }
        var client = build();
        if (client is null) return;
        subscribeLoaded(client, (_, _) =>
        {
            var ad = wrap(client);
            NativeMobileAds.RaiseAction(() => adLoadCallback(ad, null));
        });
        subscribeFailed(client, (_, args) =>
        {
            var error = new LoadAdError(args.LoadAdErrorClient);
            NativeMobileAds.RaiseAction(() => adLoadCallback(null, error));
        });
        load(client);
    }
}
