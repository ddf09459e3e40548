using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Platform.AdOverlay;

/// <summary>
/// A simulated full-window ad as a player sees it: a dark cover over the whole window with a card
/// that names the network and the ad, a countdown in real time and a close button. Interstitials
/// and app-open ads show the close button when the countdown ends; a rewarded ad can be closed at
/// once, but only a close after its countdown brings the reward. Tapping the card counts as a
/// click on the ad. The view answers through the callbacks given to <see cref="Open"/>.
/// </summary>
public sealed class FullScreenAdView : Component
{
    private static readonly Color Cover = new(0.04f, 0.05f, 0.09f, 0.97f);
    private static readonly Color CardColor = new(0.97f, 0.97f, 1f);
    private static readonly Color Accent = new(1f, 0.74f, 0.2f);
    private static readonly Color Skip = new(0.55f, 0.58f, 0.66f);
    private static readonly Color Earned = new(0.25f, 0.78f, 0.4f);

    private Text _kind = null!;
    private Text _title = null!;
    private Text _countdown = null!;
    private Button _close = null!;
    private Text _closeLabel = null!;
    private Image _closeImage = null!;
    private Action<bool>? _onClosed;
    private Action? _onRewardEarned;
    private Action? _onClicked;

    /// <summary>Whether the ad is on screen.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The kind of the ad on screen (or shown last).</summary>
    public FullScreenAdKind Kind { get; private set; }

    /// <summary>The ad's name as the card shows it.</summary>
    public string Title => _title.Value;

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Whether the countdown has ended (for a rewarded ad: the reward was earned).</summary>
    public bool Finished => IsOpen && SecondsLeft <= 0f;

    /// <summary>Whether the close button is on screen.</summary>
    public bool CanClose => IsOpen && (Kind == FullScreenAdKind.Rewarded || Finished);

    /// <summary>Whether the back key closes the ad now: only once nothing is lost by closing.</summary>
    public bool CanCloseWithBack => Finished;

    /// <summary>The close button, for code that presses it by name or position.</summary>
    public Button CloseButton => _close;

    /// <summary>Puts the ad on screen; <paramref name="onClosed"/> gets whether the countdown had ended.</summary>
    public void Open(FullScreenAdKind kind, string network, string adName, float seconds, Action<bool> onClosed, Action? onRewardEarned = null, Action? onClicked = null)
    {
        Kind = kind;
        SecondsLeft = Math.Max(0f, seconds);
        _onClosed = onClosed;
        _onRewardEarned = onRewardEarned;
        _onClicked = onClicked;
        _kind.Value = $"AD  ·  {network}  ·  {KindName(kind)}";
        _title.Value = adName;
        IsOpen = true;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        Refresh();
        if (SecondsLeft <= 0f) Finish();
    }

    /// <summary>Closes the ad as its close button does; nothing happens while the button is hidden.</summary>
    public void Close()
    {
        if (!CanClose) return;
        bool finished = Finished;
        IsOpen = false;
        gameObject.SetActive(false);
        var closed = _onClosed;
        _onClosed = null;
        _onRewardEarned = null;
        _onClicked = null;
        closed?.Invoke(finished);
    }

    /// <summary>Taps the ad's card, as a player who follows the ad would.</summary>
    public void Click()
    {
        if (IsOpen) _onClicked?.Invoke();
    }

    protected override void Update()
    {
        if (!IsOpen || SecondsLeft <= 0f) return;
        // Real time: an app-open ad stops the game's clock while it shows.
        SecondsLeft = Math.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
        if (SecondsLeft <= 0f) Finish();
        Refresh();
    }

    private void Finish()
    {
        var earned = _onRewardEarned;
        _onRewardEarned = null;
        if (Kind == FullScreenAdKind.Rewarded) earned?.Invoke();
        Refresh();
    }

    private void Refresh()
    {
        int seconds = (int)Math.Ceiling(SecondsLeft);
        string count = seconds.ToString(CultureInfo.InvariantCulture);
        bool rewarded = Kind == FullScreenAdKind.Rewarded;
        _countdown.Value = SecondsLeft > 0f
            ? (rewarded ? $"Reward in {count}" : $"Close in {count}")
            : (rewarded ? "<color=#2DBE5A>Reward earned!</color>" : "Thanks for watching");
        _close.gameObject.SetActive(CanClose);
        _closeLabel.Value = rewarded ? (Finished ? "CLOSE  ·  GET REWARD" : "SKIP  ·  NO REWARD") : "CLOSE  X";
        _closeImage.Color = rewarded && !Finished ? Skip : rewarded ? Earned : Accent;
    }

    private static string KindName(FullScreenAdKind kind) => kind switch
    {
        FullScreenAdKind.Rewarded => "rewarded",
        FullScreenAdKind.AppOpen => "app open",
        FullScreenAdKind.NativeFullScreen => "native",
        _ => "interstitial",
    };

    /// <summary>Makes the cover, the card, the texts and the close button.</summary>
    internal void Build()
    {
        var root = (RectTransform)transform;
        UiBuilder.Blocker(root, "Cover", Cover);
        var card = UiBuilder.Panel(root, "Card", CardColor, new Vector2(1180, 700), 48f);
        card.OutlineWidth = 8f;
        card.OutlineColor = Accent;
        card.RectTransform!.Center(new Vector2(1180, 700), new Vector2(0, 30));
        var follow = card.gameObject.AddComponent<Button>();
        follow.Transition = Transition.None;
        follow.OnClick.AddListener(Click);

        _kind = UiBuilder.Text(card.transform, "Kind", "", 34f, new Color(0.4f, 0.43f, 0.52f));
        _kind.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(1100, 60));
        _title = UiBuilder.Text(card.transform, "Title", "", 76f);
        _title.Bold = true;
        _title.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(1100, 200));
        var hint = UiBuilder.Text(card.transform, "Hint", "A simulated ad. Tap the card to visit the advertiser.", 34f, new Color(0.4f, 0.43f, 0.52f));
        hint.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1100, 60));
        _countdown = UiBuilder.Text(card.transform, "Countdown", "", 64f, new Color(0.85f, 0.45f, 0.1f));
        _countdown.Bold = true;
        _countdown.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1100, 120));

        _close = UiBuilder.Button(root, "Close", "CLOSE", Close, new Vector2(520, 110), Accent, 40f);
        ((RectTransform)_close.transform).Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(520, 110));
        _closeLabel = _close.transform.Find("Text")!.GetComponent<Text>()!;
        _closeImage = _close.GetComponent<Image>()!;
    }
}
