using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Platform.AdOverlay;
using Platform.JavaBridge.NativeAdLibrary;
using Platform.JavaBridge.NativeAdLibrary.Views;

namespace Platform.PubScale;

/// <summary>
/// One native-ad view of the PubScale client, placed on a rectangle of a screen. A fetch asks the
/// client (and waits for it when it does not run yet), then fills or fails after the scripted
/// latency; every event reaches its handlers on the main thread, in a later frame than the call.
/// While its display is on, it has a loaded ad and its object is active, a native card (icon,
/// title, "Ad" badge, install button) lies over its rectangle on the ad overlay, above every screen
/// and below full-screen ads, as a phone's native view lies over the game. One real second on
/// screen counts the ad's impression, followed by its paid value; a tap on the card is a click.
/// </summary>
public sealed class PubScaleNativeAdHolder : Component
{
    private NativeAdCard? _card;
    private RectTransform? _cardNode;
    private NativeCreative? _creative;
    private bool _displayHidden = true;
    private bool _loading;
    private int _generation;
    private double _onScreenSeconds;
    private bool _impressed;
    private Vector2 _laidOutSize;

    /// <summary>The holder's tag, written in the game's log lines.</summary>
    public string tag = "";

    /// <summary>The holder's own refresh delay in seconds, when the editor set one; only written to the log.</summary>
    public float? refreshDelay;

    /// <summary>A fetch was sent to the network.</summary>
    public event Action? AdRequested;

    /// <summary>An ad arrived.</summary>
    public event Action? AdLoaded;

    /// <summary>The fetch ended without an ad.</summary>
    public event Action<PubScaleLoadError>? AdFailedToLoad;

    /// <summary>The ad was seen (a second on screen).</summary>
    public event Action? AdImpression;

    /// <summary>The player tapped the ad.</summary>
    public event Action? AdClicked;

    /// <summary>What the seen ad earned.</summary>
    public event Action<PubScaleAdValue>? AdPaid;

    /// <summary>Whether an ad is loaded.</summary>
    public bool HasAd => _creative is not null;

    /// <summary>Whether a fetch is under way.</summary>
    public bool IsLoading => _loading;

    /// <summary>Whether the display is switched off.</summary>
    public bool IsDisplayHidden => _displayHidden;

    /// <summary>Whether the card is on screen now.</summary>
    public bool IsCardShowing => _cardNode is not null && _cardNode.gameObject.ActiveSelf;

    /// <summary>The card on the overlay, once the holder has shown an ad.</summary>
    public NativeAdCard? Card => _card;

    /// <summary>Fetches asked for so far (joined ones included).</summary>
    public int FetchCount { get; private set; }

    /// <summary>Asks for a new ad; a fetch asked for while one is under way joins it.</summary>
    public void FetchAd()
    {
        FetchCount++;
        if (_loading) return;
        _loading = true;
        PubScaleClient.Request(this);
    }

    /// <summary>Switches the ad display off (true) or on (false).</summary>
    public void HideAdDisplay(bool hide)
    {
        _displayHidden = hide;
        Follow();
    }

    /// <summary>Taps the card, as a player who follows the ad would.</summary>
    public void Click()
    {
        if (IsCardShowing) AdTimers.Post(() => AdClicked?.Invoke());
    }

    /// <summary>Runs the fetch: the request is reported next frame, the answer after the latency.</summary>
    internal void StartLoad()
    {
        int generation = ++_generation;
        var script = PubScaleClient.Native;
        AdTimers.Post(() =>
        {
            if (generation == _generation && !IsDestroyed) AdRequested?.Invoke();
        });
        AdTimers.After(script.LoadLatencySeconds, () =>
        {
            if (generation != _generation || IsDestroyed) return;
            _loading = false;
            if (script.DrawFill())
            {
                _creative = NativeCreative.Pick();
                _impressed = false;
                _onScreenSeconds = 0;
                _laidOutSize = default;
                AdLoaded?.Invoke();
            }
            else
            {
                AdFailedToLoad?.Invoke(new PubScaleLoadError(script.FailureCode, script.FailureMessage));
            }
            Follow();
        });
    }

    protected override void LateUpdate()
    {
        Follow();
        if (!IsCardShowing || _impressed) return;
        _onScreenSeconds += Time.UnscaledDeltaTime;
        if (_onScreenSeconds + 1e-6 < PubScaleClient.ImpressionSeconds) return;
        _impressed = true;
        AdImpression?.Invoke();
        double? revenue = PubScaleClient.Native.Revenue;
        if (revenue is { } dollars) AdPaid?.Invoke(new PubScaleAdValue((long)Math.Round(dollars * 1_000_000), "USD"));
    }

    protected override void OnDisable() => SetCard(false);

    protected override void OnDestroy()
    {
        _generation++;
        PubScaleClient.Forget(this);
        if (_cardNode.IsAlive()) Destroy(_cardNode!.gameObject);
    }

    // Puts the card over the holder's rectangle, or takes it off.
    private void Follow()
    {
        bool show = !_displayHidden && _creative is not null && IsActiveAndEnabled && transform is RectTransform;
        SetCard(show);
        if (!show) return;
        var size = OverlayGeometry.PlaceOver(_cardNode!, ((RectTransform)transform).ScreenRect);
        if (size == _laidOutSize) return;
        // A new layout only when the size changes, so a card that stays put costs nothing a frame.
        _laidOutSize = size;
        ((RectTransform)_card!.transform).Stretch();
        _card.Show(_creative!, size, 1);
    }

    private void SetCard(bool on)
    {
        if (on && !_cardNode.IsAlive())
        {
            _cardNode = UiBuilder.Node(AdOverlayHost.Get().transform, "PubScaleNative " + (tag.Length > 0 ? tag : Name));
            _cardNode.SetAsFirstSibling();
            _card = NativeAdCard.Make(_cardNode, "Card", Click);
            _laidOutSize = default;
        }
        if (_cardNode.IsAlive() && _cardNode!.gameObject.ActiveSelf != on)
        {
            _cardNode.gameObject.SetActive(on);
            if (!on) _onScreenSeconds = 0;
        }
    }
}
