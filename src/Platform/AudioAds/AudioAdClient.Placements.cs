using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Platform.AdOverlay;

namespace Platform.AudioAds;

// The placements: creation, where their ads lie, and the life of an ad (load, show, pause, close).
public static partial class AudioAdClient
{
    /// <summary>The placement whose ad plays now, or null.</summary>
    internal static AudioAdPlacement? Playing { get; private set; }

    /// <summary>Whether the playing ad is paused.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Creates an audio banner placement.</summary>
    public static void CreateAudioBannerAd(string placementId) => Create(placementId, AudioPlacementType.AudioBanner);

    /// <summary>Creates a rewarded audio banner placement.</summary>
    public static void CreateRewardedAudioBannerAd(string placementId) => Create(placementId, AudioPlacementType.RewardedAudioBanner);

    /// <summary>Creates an audio icon placement.</summary>
    public static void CreateAudioIconAd(string placementId) => Create(placementId, AudioPlacementType.AudioIcon);

    /// <summary>Creates a rewarded audio icon placement.</summary>
    public static void CreateRewardedAudioIconAd(string placementId) => Create(placementId, AudioPlacementType.RewardedAudioIcon);

    /// <summary>Whether a placement of that identifier exists.</summary>
    public static bool HasPlacement(string placementId) => Placements.ContainsKey(placementId ?? "");

    /// <summary>The callbacks of a placement, made on first use (so handlers may join before the placement exists).</summary>
    public static AudioAdListener GetListener(string placementId)
    {
        placementId ??= "";
        if (!Listeners.TryGetValue(placementId, out var listener)) Listeners[placementId] = listener = new AudioAdListener();
        return listener;
    }

    /// <summary>Puts a banner placement's ad at the top or the bottom of the window.</summary>
    public static void SetBannerPosition(string placementId, AudioBannerPosition position) => With(placementId, p =>
    {
        p.BannerPosition = position;
        p.Layout = AudioAdLayout.Banner;
    });

    /// <summary>Puts an icon at one of nine places of the window, moved by offsets in points (right and down).</summary>
    public static void SetIconPosition(string placementId, AudioIconPosition position, int xOffset, int yOffset) => With(placementId, p =>
    {
        p.IconPosition = position;
        p.OffsetX = xOffset;
        p.OffsetY = yOffset;
        p.Layout = AudioAdLayout.Position;
    });

    /// <summary>Sets an icon's size in points.</summary>
    public static void SetIconSize(string placementId, int size) => With(placementId, p => p.IconSize = Math.Max(1, size));

    /// <summary>Lays an icon over an anchor of a screen.</summary>
    public static void LinkIconToIconAnchor(string placementId, AudioAdIconAnchor anchor) => With(placementId, p =>
    {
        p.Anchor = anchor;
        p.Layout = AudioAdLayout.Anchor;
    });

    /// <summary>Lays an icon at one of nine places inside a rectangle of a canvas; with flexible sizing it takes the rectangle's shorter side.</summary>
    public static void LinkToIconRectTransform(string placementId, AudioIconPosition position, RectTransform rect, Canvas? canvas, bool flexibleSize)
    {
        _ = canvas;
        With(placementId, p =>
        {
            p.LinkedRect = rect;
            p.IconPosition = position;
            p.Flexible = flexibleSize;
            p.Layout = AudioAdLayout.Rect;
        });
    }

    /// <summary>Whether the placement has an ad ready to play.</summary>
    public static bool IsAdAvailable(string placementId) => Find(placementId) is { Available: true };

    /// <summary>Whether the placement's ad plays now (paused or not).</summary>
    public static bool IsAdPlaying(string placementId) => Playing is { } p && p.Id == placementId;

    /// <summary>Makes the next show of a rewarded placement a rewarded offer.</summary>
    public static void SetRewardedOffer(string placementId) => With(placementId, p =>
    {
        if (p.IsRewardedKind) p.RewardedMarked = true;
        else Log.Warning($"Audio ads: {placementId} is not a rewarded placement.");
    });

    /// <summary>Plays the placement's ad; a show that cannot happen reports why through the placement's callbacks.</summary>
    public static void ShowAd(string placementId)
    {
        var p = Find(placementId);
        if (p is null)
        {
            var listener = GetListener(placementId);
            AdTimers.Post(() => listener.RaiseShowFailed(placementId, AudioShowFailReason.UnknownPlacement, "There is no placement of that id."));
            return;
        }
        var (reason, text) = !IsInitialized ? (AudioShowFailReason.NotInitialized, "The client has not started.")
            : Playing is not null ? (AudioShowFailReason.AnotherAdPlaying, "Another audio ad is playing.")
            : !p.Available ? (AudioShowFailReason.NoAdAvailable, "No ad is available.")
            : ((AudioShowFailReason?)null, "");
        if (reason is { } why)
        {
            AdTimers.Post(() => p.Listener.RaiseShowFailed(p.Id, why, text));
            return;
        }
        Play(p);
    }

    /// <summary>Takes the placement's ad off while it plays; it closes as removed.</summary>
    public static void RemoveAd(string placementId)
    {
        if (Playing is { } p && p.Id == placementId) Close(p, AudioCloseReason.RemovedByApp);
    }

    /// <summary>The player tapped the playing ad.</summary>
    internal static void Click(AudioAdPlacement p) => AdTimers.Post(p.Listener.RaiseClick);

    /// <summary>The playing ad reached the seconds it earns its impression.</summary>
    internal static void Impression(AudioAdPlacement p)
    {
        var data = new AudioImpressionData(_session, p.Type, p.Id, "US", Ads.Revenue ?? 0.0, NewId("tx"), "");
        AdTimers.Post(() => p.Listener.RaiseImpression(data));
    }

    /// <summary>The playing ad reached its end.</summary>
    internal static void Finished(AudioAdPlacement p)
    {
        if (p.PlayingRewarded)
        {
            var listener = p.Listener;
            AdTimers.Post(() => listener.RaiseReward(1f));
        }
        Close(p, AudioCloseReason.Completed);
    }

    private static void Create(string placementId, AudioPlacementType type)
    {
        if (string.IsNullOrEmpty(placementId))
        {
            Log.Warning("Audio ads: a placement needs an id; the creation is refused.");
            return;
        }
        if (!IsInitialized)
        {
            Log.Warning($"Audio ads: the client has not started; placement {placementId} is not created.");
            return;
        }
        if (Placements.ContainsKey(placementId))
        {
            Log.Warning($"Audio ads: placement {placementId} already exists; the second creation is refused.");
            return;
        }
        var p = new AudioAdPlacement(placementId, type, GetListener(placementId));
        Placements[placementId] = p;
        Load(p);
    }

    private static void Load(AudioAdPlacement p)
    {
        if (p.Loading || p.Available) return;
        p.Loading = true;
        int generation = ++p.Generation;
        AdTimers.After(Ads.LoadLatencySeconds, () =>
        {
            if (generation != p.Generation || !Placements.ContainsKey(p.Id)) return;
            p.Loading = false;
            if (Ads.DrawFill())
            {
                p.Available = true;
                p.Listener.RaiseAvailabilityChanged(true, new AudioAdData(p.Id, p.Type));
            }
            // An empty fill tries again after a longer wait, as an ad network does.
            else AdTimers.After(Ads.LoadLatencySeconds * 4, () => Load(p));
        });
    }

    private static void Play(AudioAdPlacement p)
    {
        p.Available = false;
        p.PlayingRewarded = p.IsRewardedKind && p.RewardedMarked;
        p.RewardedMarked = false;
        Playing = p;
        IsPaused = false;
        bool muted = AudioListener.Volume <= 0f;
        bool rewarded = p.PlayingRewarded;
        var listener = p.Listener;
        var data = new AudioAdData(p.Id, p.Type);
        AdTimers.Post(() =>
        {
            listener.RaiseAvailabilityChanged(false, data);
            listener.RaiseShow();
            if (muted) listener.RaiseMute();
            if (rewarded) listener.RaiseRewardedPopupAppear();
        });
        AudioAdView.Get().Begin(p, Ads.WatchSeconds);
    }

    private static void Close(AudioAdPlacement p, AudioCloseReason reason)
    {
        if (!ReferenceEquals(Playing, p)) return;
        Playing = null;
        IsPaused = false;
        AudioAdView.Existing?.End();
        bool rewarded = p.PlayingRewarded;
        p.PlayingRewarded = false;
        var listener = p.Listener;
        AdTimers.Post(() =>
        {
            if (rewarded) listener.RaiseRewardedPopupClosed(reason);
            listener.RaiseClose(reason);
        });
        Load(p);
    }

    private static void SetPaused(bool paused)
    {
        if (Playing is not { } p || IsPaused == paused) return;
        IsPaused = paused;
        AudioAdView.Existing?.SetPaused(paused);
        var listener = p.Listener;
        if (paused) AdTimers.Post(() => listener.RaisePause(AudioPauseReason.AppInBackground));
        else AdTimers.Post(() => listener.RaiseResume(AudioResumeReason.AppInForeground));
    }

    /// <summary>Called by the view when the window loses or gets back its focus.</summary>
    internal static void FocusChanged(bool hasFocus) => SetPaused(!hasFocus);

    private static AudioAdPlacement? Find(string? placementId) =>
        placementId is not null && Placements.TryGetValue(placementId, out var p) ? p : null;

    private static void With(string placementId, Action<AudioAdPlacement> change)
    {
        if (Find(placementId) is { } p) change(p);
        else Log.Warning($"Audio ads: there is no placement {placementId}.");
    }
}
