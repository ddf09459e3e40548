/*
 * Plays the part of the native ad clients, so a test decides how loads end and sees what the ad
 * code asked for. The test installs a ScriptedFactory, the code under test builds clients from it,
 * and the test finds them in the factory's lists. Operations that are recorded go through Record,
 * which may throw; a load then goes through Answer, which takes its outcome from the factory and
 * raises the load event. Events run on the calling thread, so a load that fills calls its handlers
 * before the load method returns, and handlers must be subscribed by then.
 */
using System.Collections.Concurrent;
using Game.NativeAds.Api;

namespace Game.Tests.NativeAds;

/// <summary>
/// A client factory whose clients do what the test says: each records the operations it was asked
/// for, answers loads at once (<see cref="Fill"/>: true fills, false fails, null leaves the load
/// open for the test to answer), and raises any of its events on demand, from whatever thread calls.
/// </summary>
internal sealed class ScriptedFactory : IClientFactory
{
    /// <summary>How the next loads end, one per load; when empty, <see cref="Fill"/>.</summary>
    public Queue<bool?> NextLoads { get; } = new();

    /// <summary>How loads end by default: true fills, false fails with "No fill", null stays open.</summary>
    public bool? Fill { get; set; } = true;

    /// <summary>A two-unit banner client for each build, or none (as in the editor).</summary>
    public bool HasMultiIdClient { get; set; } = true;

    /// <summary>Thrown by the next builds of every kind, when set.</summary>
    public Exception? BuildThrows { get; set; }

    /// <summary>
    /// One list per kind, in build order, through which a test reaches the clients the code under
    /// test built. A build that throws or answers null leaves no entry.
    /// </summary>
    public List<ScriptedBannerClient> Banners { get; } = new();
    public List<ScriptedMultiIdClient> Doubles { get; } = new();
    public List<ScriptedFullClient> Fulls { get; } = new();
    public List<ScriptedImmersiveClient> Immersives { get; } = new();

    /// <summary>Every load asked of every client, as "unit" (two units as "a+b"), in order.</summary>
    public ConcurrentQueue<string> Loads { get; } = new();

    /// <summary>
    /// Tests the count and not the value, because a queued null is an outcome too. With Fill true
    /// and false, null queued, the first load fails, the second stays open and the third fills.
    /// </summary>
    public bool? NextOutcome() => NextLoads.Count > 0 ? NextLoads.Dequeue() : Fill;

    public INativeFullClient BuildNativeFullClient() => Add(Fulls, new ScriptedFullClient(this));
    public INativeBannerClient BuildNativeBannerClient(NativeBanner.Options options) => Add(Banners, new ScriptedBannerClient(this, options));

    /// <summary>
    /// Only position, size and the collapsible flag reach Options; the template and the ad choice
    /// position are not kept, so a test cannot read them back.
    /// </summary>
    public INativeBannerClient BuildNativeBannerClient(string position, int width, int height, bool isCollapsible, string template, int adChoicePosition) =>
        Add(Banners, new ScriptedBannerClient(this, new NativeBanner.Options { Position = position, Width = width, Height = height, IsCollapsible = isCollapsible }));

    /// <summary>
    /// The null is answered before Add is reached, so with HasMultiIdClient off BuildThrows has no
    /// effect here.
    /// </summary>
    public INativeMultiIdBannerClient? BuildNativeMultiIdBannerClient(NativeMultiIdBanner.Options options) =>
        HasMultiIdClient ? Add(Doubles, new ScriptedMultiIdClient(this, options)) : null;

    public INativeImmersiveClient BuildNativeImmersiveClient(NativeImmersive.Options options) => Add(Immersives, new ScriptedImmersiveClient(this, options));
    public IMobileAdsClient MobileAdsInstance() => throw new NotSupportedException();

    /// <summary>Installs a factory in the running world.</summary>
    public static ScriptedFactory Install()
    {
        var f = new ScriptedFactory();
        NativeMobileAds.UseClientFactory(f);
        return f;
    }

    private T Add<T>(List<T> list, T client)
    {
        // BuildThrows stays set, so builds that come here go on throwing until the test clears it.
        // The throw comes before the list changes.
        if (BuildThrows is { } e) throw e;
        list.Add(client);
        return client;
    }
}

/// <summary>What every scripted client shares: the record of operations and the load answer.</summary>
internal abstract class ScriptedClient
{
    protected ScriptedClient(ScriptedFactory factory) => Factory = factory;

    protected ScriptedFactory Factory { get; }

    /// <summary>The operations asked for, in order ("Show", "Show(True)", "LoadAd u", ...).</summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    /// <summary>Operations that throw (by the name recorded in <see cref="Calls"/>, before any argument).</summary>
    public HashSet<string> Throws { get; } = new();

    /// <summary>
    /// Compares the whole recorded text: "Show" does not count "Show(True)", and a load needs its
    /// unit, as in "LoadAd a".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// Clients call this before they change their own state, so an operation that throws leaves
    /// flags such as Shown as they were and starts no load.
    /// </summary>
    protected void Record(string call)
    {
        // Queued before the throw, so a failed operation is still seen in Calls.
        Calls.Enqueue(call);
        int space = call.IndexOfAny([' ', '(']);
        // Cuts the text at the first space or bracket: "LoadAd u" gives "LoadAd" (cut at 6) and
        // "Show(True)" gives "Show" (cut at 4), while "Hide" has neither and is taken whole. One
        // name in Throws therefore hits all overloads recorded under it.
        if (Throws.Contains(space < 0 ? call : call[..space])) throw new InvalidOperationException(call + " failed");
    }

    protected void Answer(string unit, Action loaded, Action<string> failed)
    {
        // Entered before the answer, so when a handler starts another load at once, the two still
        // stand in the order they were asked for.
        Factory.Loads.Enqueue(unit);
        // A null outcome matches neither case: nothing is raised, and the load stays open until
        // the test calls Loaded or FailLoad.
        switch (Factory.NextOutcome())
        {
            case true: loaded(); break;
            case false: failed("No fill"); break;
        }
    }

    public static LoadAdErrorClientEventArgs Error(string message) => new() { LoadAdErrorClient = new ScriptedError(message) };
}

/// <summary>
/// An error record in which only the message varies. It serves failed loads and, in the banner's
/// RaiseAll, a failed show as well.
/// </summary>
internal sealed class ScriptedError(string message) : ILoadAdErrorClient
{
    public int GetCode() => 3;
    public string GetDomain() => "scripted";
    public string GetMessage() => message;
    public IAdErrorClient? GetCause() => null;
    public IResponseInfoClient? GetResponseInfoClient() => null;
}

/// <summary>The thirteen events both scripted banner clients have, raised on demand.</summary>
internal abstract class ScriptedBannerEvents(ScriptedFactory factory) : ScriptedClient(factory), INativeBannerEvents
{
    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdRefreshFailed;
    public event EventHandler<string>? OnAdRefreshed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// Passed to Answer as the fill of a load, and public so that a test can answer an open load or
    /// raise the event again without one.
    /// </summary>
    public void Loaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    public void FailLoad(string message) => OnAdFailedToLoad?.Invoke(this, Error(message));
    /// <summary>
    /// Refresh on the clients raises nothing by itself, so a test plays the outcome of a refresh
    /// with this method or RefreshFailed.
    /// </summary>
    public void Refreshed(string unit) => OnAdRefreshed?.Invoke(this, unit);
    public void RefreshFailed(string message) => OnAdRefreshFailed?.Invoke(this, Error(message));

    /// <summary>Raises every event but the two load events once, each with a payload of its kind.</summary>
    public void RaiseAll(AdValue value, string unit)
    {
        // Handlers hear the events in the order written here. Dismissed comes before presented, so
        // code that tracks an open ad gets the close first.
        OnAdClicked?.Invoke();
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
        OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorClientEventArgs { AdErrorClient = new ScriptedError("show failed") });
        OnPaidEvent?.Invoke(value);
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
        OnAdOpened?.Invoke(this, EventArgs.Empty);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
        OnAdRefreshed?.Invoke(this, unit);
        OnAdRefreshFailed?.Invoke(this, Error("refresh failed"));
    }
}

/// <summary>
/// Shown, Expanded and CloseButton follow the calls that got past Record, and a test may also set
/// them directly to start from a given state.
/// </summary>
internal sealed class ScriptedBannerClient(ScriptedFactory factory, NativeBanner.Options options) : ScriptedBannerEvents(factory), INativeBannerClient
{
    public NativeBanner.Options Options { get; } = options;
    public bool Shown { get; set; }
    public bool Expanded { get; set; }
    public bool CloseButton { get; set; }

    public void CreateNativeBanner() => Record("CreateNativeBanner");
    /// <summary>
    /// True for any unit, loaded or not, but the question is recorded and so takes a place in
    /// Calls.
    /// </summary>
    public bool IsAdAvailable(string adUnitId) { Record("IsAdAvailable " + adUnitId); return true; }
    public void LoadAd(string adUnitId, AdRequest request) { Record("LoadAd " + adUnitId); Answer(adUnitId, Loaded, FailLoad); }
    /// <summary>
    /// Does not go through Answer: it takes no outcome from NextLoads and raises no event. The
    /// factory sees it as "refresh u", apart from the loads.
    /// </summary>
    public void Refresh(string adUnitId, AdRequest request) { Record("Refresh " + adUnitId); Factory.Loads.Enqueue("refresh " + adUnitId); }
    /// <summary>
    /// Leaves Expanded alone, so a banner that was expanded before Hide is still expanded after
    /// this overload.
    /// </summary>
    public void Show() { Record("Show"); Shown = true; }
    /// <summary>
    /// Expansion needs a collapsible banner: Show(true) without that option records "Show(True)"
    /// and sets Shown, but Expanded becomes false. SetExpanded has no such condition.
    /// </summary>
    public void Show(bool isExpanded) { Record($"Show({isExpanded})"); Shown = true; Expanded = isExpanded && Options.IsCollapsible; }
    public void Hide() { Record("Hide"); Shown = false; }
    public string? GetAdUnitID() => "scripted";
    public IResponseInfoClient? GetResponseInfoClient() => null;
    /// <summary>
    /// Only recorded: Shown keeps its value and the subscribers stay, so a test can still raise
    /// events after the destroy.
    /// </summary>
    public void DestroyNativeBanner() => Record("DestroyNativeBanner");
    public bool IsShow() => Shown;
    public bool IsExpanded() => Expanded;
    public void SetExpanded(bool expanded) { Record($"SetExpanded({expanded})"); Expanded = expanded; }
    public void SetCloseButtonEnabled(bool enabled) { Record($"SetCloseButtonEnabled({enabled})"); CloseButton = enabled; }
    /// <summary>
    /// A fixed answer that does not depend on Options.Height.
    /// </summary>
    public int GetBannerHeight() => 150;
    public bool GetCloseButtonState() => CloseButton;
    public bool IsReady() => true;
    public void UpdatePosition(string gravity) => Record("UpdatePosition " + gravity);
}

internal sealed class ScriptedMultiIdClient(ScriptedFactory factory, NativeMultiIdBanner.Options options) : ScriptedBannerEvents(factory), INativeMultiIdBannerClient
{
    public NativeMultiIdBanner.Options Options { get; } = options;
    public bool Shown { get; set; }
    public bool Expanded { get; set; }

    public void CreateNativeBannerDouble() => Record("CreateNativeBannerDouble");
    /// <summary>
    /// Two units make one load: a single entry "a+b", one outcome taken from the factory and one
    /// event.
    /// </summary>
    public void LoadAds(string adUnitId1, string adUnitId2, AdRequest request) { Record($"LoadAds {adUnitId1}+{adUnitId2}"); Answer(adUnitId1 + "+" + adUnitId2, Loaded, FailLoad); }
    public void Refresh(AdRequest request) { Record("Refresh"); Factory.Loads.Enqueue("refresh"); }
    public void Show() { Record("Show"); Shown = true; }
    /// <summary>
    /// Takes the value as given, where the one-unit banner also asks for IsCollapsible.
    /// </summary>
    public void Show(bool isExpanded) { Record($"Show({isExpanded})"); Shown = true; Expanded = isExpanded; }
    public void Hide() { Record("Hide"); Shown = false; }
    public void DestroyNativeBanner() => Record("DestroyNativeBanner");
    public bool IsVisible() => Shown;
    public void SetExpand(bool value) { Record($"SetExpand({value})"); Expanded = value; }
    public bool IsExpanded() => Expanded;
    /// <summary>
    /// Recorded without being stored, and the matching getter answers a fixed false, so a test
    /// checks this through Calls. The fake collapse button works the same way.
    /// </summary>
    public void SetCloseButtonVisible(bool value) => Record($"SetCloseButtonVisible({value})");
    public bool IsCloseButtonVisible() => false;
    public void UseFakeCollapseButton(bool isUse) => Record($"UseFakeCollapseButton({isUse})");
    public bool CanUseFakeCollapseButton() => false;
    public void UseMultipleExpanded(bool isUse) => Record($"UseMultipleExpanded({isUse})");
    public bool IsReady() => true;
    public void UpdatePosition(string gravity) => Record("UpdatePosition " + gravity);
}

/// <summary>
/// Follows one ad through its life: a fill makes it Available, Show turns that into Visible, and
/// Close ends it. Each step changes the flags before it raises its event, so a handler that asks
/// the client sees the new state.
/// </summary>
internal sealed class ScriptedFullClient(ScriptedFactory factory) : ScriptedClient(factory), INativeFullClient
{
    /// <summary>Whether a loaded ad waits to be shown (a fill sets it, a show takes it).</summary>
    public bool Available { get; set; }
    public bool Visible { get; set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
    public event EventHandler<AdErrorClientEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    public void Loaded()
    {
        // Set first, so a loaded handler that checks IsAdAvailable or shows the ad straight away
        // finds it there.
        Available = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void FailLoad(string message) => OnAdFailedToLoad?.Invoke(this, Error(message));
    public void Paid(AdValue value) => OnPaidEvent?.Invoke(value);

    /// <summary>The player closed the ad.</summary>
    public void Close()
    {
        // Cleared first, so a dismissed handler already finds the ad gone when it asks IsVisible.
        Visible = false;
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A show that failed, without an error record (as on Android).</summary>
    public void FailShow() => OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorClientEventArgs());

    /// <summary>
    /// Raises every event but the two load events and touches no flag: unlike Close, the dismissed
    /// event here leaves Visible as it was.
    /// </summary>
    public void RaiseAll(AdValue value)
    {
        OnAdClicked?.Invoke();
        OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
        OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorClientEventArgs());
        OnPaidEvent?.Invoke(value);
    }

    public void CreateNativeFull() => Record("CreateNativeFull");
    public bool IsAdAvailable() => Available;
    public void LoadAd(string adUnitId, AdRequest request) { Record("LoadAd " + adUnitId); Answer(adUnitId, Loaded, FailLoad); }

    public void Show()
    {
        Record("Show");
        // One fill serves one show, so the next one needs a new load. Available is not checked
        // here: Show also succeeds without a loaded ad, and keeping to that order is up to the
        // caller.
        Available = false;
        Visible = true;
        OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Only recorded: no time is waited, Visible stays as it is and no presented event follows. A
    /// test that needs the ad on screen calls Show.
    /// </summary>
    public void ShowDelay(long delay) => Record("ShowDelay " + delay);
    /// <summary>
    /// Leaves Visible alone and raises nothing; Close is what takes the ad off the screen.
    /// </summary>
    public void Hide() => Record("Hide");
    public bool IsVisible() => Visible;
    public string? GetAdUnitID() => "scripted";
    public IResponseInfoClient? GetResponseInfoClient() => null;
    public void DestroyNativeFull() => Record("DestroyNativeFull");
    public void StartCountdown() => Record("StartCountdown");
}

internal sealed class ScriptedImmersiveClient(ScriptedFactory factory, NativeImmersive.Options options) : ScriptedClient(factory), INativeImmersiveClient
{
    public NativeImmersive.Options Options { get; } = options;
    public bool Showing { get; set; }
    /// <summary>
    /// The unit of the latest load asked for, however that load ended; null until the first one.
    /// </summary>
    public string? Unit { get; private set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<LoadAdErrorClientEventArgs>? OnAdFailedToLoad;
#pragma warning disable CS0067
    /// <summary>
    /// The interface asks for these three events but no method here raises them, hence the silenced
    /// unused-event warning.
    /// </summary>
    public event EventHandler<EventArgs>? OnAdFailedToShow;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
#pragma warning restore CS0067
    public event EventHandler<EventArgs>? OnAdDidRecordImpression;
    public event EventHandler<EventArgs>? OnViewUpdated;
    public event EventHandler<EventArgs>? OnAdOpened;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnPaidEvent;

    public void Loaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    public void FailLoad(string message) => OnAdFailedToLoad?.Invoke(this, Error(message));

    public void RaiseAll(AdValue value)
    {
        OnAdClicked?.Invoke();
        OnAdDidRecordImpression?.Invoke(this, EventArgs.Empty);
        OnPaidEvent?.Invoke(value);
        OnViewUpdated?.Invoke(this, EventArgs.Empty);
        OnAdOpened?.Invoke(this, EventArgs.Empty);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    public void CreateNativeImmersive() => Record("CreateNativeImmersive");
    /// <summary>
    /// Goes by the latest LoadAd alone, so the answer is true also while that load is open or after
    /// it failed. Unlike the banner's, this question is not recorded.
    /// </summary>
    public bool IsAdAvailable(string adUnitId) => Unit == adUnitId;
    /// <summary>
    /// Unit is set between the two calls: after Record, so a throwing load keeps the old unit, and
    /// before Answer, so a loaded handler already reads the new one.
    /// </summary>
    public void LoadAd(string adUnitId, AdRequest request) { Record("LoadAd " + adUnitId); Unit = adUnitId; Answer(adUnitId, Loaded, FailLoad); }
    /// <summary>
    /// Kept in Calls only; the factory's Loads gets no entry, where a banner's refresh adds one.
    /// </summary>
    public void Refresh(string adUnitId, AdRequest request) => Record("Refresh " + adUnitId);
    public void Show(string layout) { Record("Show " + layout); Showing = true; }
    public void Hide() { Record("Hide"); Showing = false; }
    public bool IsShowing() => Showing;
    /// <summary>
    /// Both overloads fall under the name "UpdatePosition" in Throws and differ only in how many
    /// numbers they record. UpdatePositionAndShow is a name of its own there.
    /// </summary>
    public void UpdatePosition(int x, int y) => Record($"UpdatePosition {x},{y}");
    public void UpdatePosition(int x, int y, int width, int height) => Record($"UpdatePosition {x},{y},{width},{height}");
    /// <summary>
    /// Makes one entry and no "Show" entry, so counting shows by "Show " and the layout misses it.
    /// </summary>
    public void UpdatePositionAndShow(string layout, int x, int y, int width, int height) { Record($"UpdatePositionAndShow {layout} {x},{y},{width},{height}"); Showing = true; }
    public void PauseRefresh() => Record("PauseRefresh");
    public void ResumeRefresh() => Record("ResumeRefresh");
    /// <summary>
    /// Only recorded; Showing and Unit keep their values.
    /// </summary>
    public void DestroyNativeFloating() => Record("DestroyNativeFloating");
    public string? GetAdUnitID() => Unit;
    public string? GetLayout() => null;
    public IResponseInfoClient? GetResponseInfoClient() => null;
}
