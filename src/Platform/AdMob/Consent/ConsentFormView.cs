using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Platform.AdMob.Consent;

/// <summary>
/// The consent form as a player sees it: a dark cover over the whole window and a card asking
/// for consent, with two buttons of equal size, "Consent" and "Do not consent". It sits on a canvas
/// of its own above every screen and the ad overlay, kept across scene loads, and while it is open
/// it takes every pointer (the cover) and the back key (which does nothing: the form needs an
/// answer). The first answer closes it and goes to the callback given to <see cref="Open"/>.
/// </summary>
public sealed class ConsentFormView : Component, IBackKeyClaim
{
    /// <summary>The name of the form's canvas object.</summary>
    public const string ObjectName = "[ConsentForm]";

    /// <summary>The canvas sorting order: above the ad overlay (30000) and every screen.</summary>
    public const int SortingOrder = 31000;

    /// <summary>The names of the two buttons' objects.</summary>
    public const string ConsentButtonName = "ConsentButton", DoNotConsentButtonName = "DoNotConsentButton";

    private static readonly Color Cover = new(0.02f, 0.03f, 0.08f, 0.62f);
    private static readonly Color Card = new(0.98f, 0.98f, 1f);
    private static readonly Color Accent = new(0.27f, 0.6f, 1f);
    private static readonly Color Secondary = new(0.3f, 0.34f, 0.46f);
    private static readonly Color Muted = new(0.4f, 0.43f, 0.52f);

    private static ConsentFormView? _current;
    private Action<ConsentAnswer>? _onAnswer;
    private World? _world;

    static ConsentFormView() => EngineStatics.RegisterReset(() => _current = null);

    /// <summary>The open form, or null.</summary>
    public static ConsentFormView? Current => _current.IsAlive() && _current!.IsOpen ? _current : null;

    /// <summary>Whether the form waits for an answer.</summary>
    public bool IsOpen => _onAnswer is not null;

    /// <summary>The card's title.</summary>
    public string Title { get; private set; } = "";

    /// <inheritdoc />
    public bool ClaimsBackKey => IsOpen;

    /// <inheritdoc />
    public int BackKeyOrder => SortingOrder;

    /// <summary>Puts a form on screen (replacing one still open); <paramref name="onAnswer"/> gets the first answer.</summary>
    public static ConsentFormView Open(string appName, Action<ConsentAnswer> onAnswer)
    {
        if (_current.IsAlive()) Destroy(_current!.gameObject);
        var canvas = UiBuilder.Canvas(ObjectName, SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var view = canvas.gameObject.AddComponent<ConsentFormView>();
        view._onAnswer = onAnswer;
        view.Build(appName);
        _current = view;
        return view;
    }

    /// <summary>Answers as the player's tap on one of the buttons does; nothing once answered.</summary>
    public void Press(ConsentAnswer answer)
    {
        if (answer == ConsentAnswer.None || _onAnswer is not { } onAnswer) return;
        _onAnswer = null;
        Destroy(gameObject);
        onAnswer(answer);
    }

    /// <inheritdoc />
    public void OnBackKey()
    {
        // Taken and dropped: the game behind must not see the key, and the form stays until answered.
    }

    protected override void Awake()
    {
        _world = World.Current;
        _world.Input.AddBackKeyClaim(this);
    }

    protected override void OnDestroy()
    {
        _world?.Input.RemoveBackKeyClaim(this);
        _world = null;
        _onAnswer = null;
    }

    private void Build(string appName)
    {
        var root = (RectTransform)transform;
        UiBuilder.Blocker(root, "Cover", Cover);
        var card = UiBuilder.Panel(root, "Card", Card, new Vector2(1260, 840), 56f);
        card.OutlineWidth = 6f;
        card.OutlineColor = Accent;
        card.RectTransform!.Center(new Vector2(1260, 840));
        var c = card.transform;

        AddLockBadge(c);
        Title = appName + " asks for your consent";
        var title = UiBuilder.Text(c, "Title", Title, 62f);
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -205), new Vector2(1140, 90));
        var body = UiBuilder.Text(c, "Body",
            appName + " and its advertising partners would like to use your device's advertising identifier and what they learn from it "
            + "to show you ads that suit you and to measure how players find the game.\n\n"
            + "If you do not consent, you still get the whole game; the ads you see are not personalised.",
            37f, Muted, TextAnchor.UpperCenter, new Vector2(1100, 290));
        body.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -310), new Vector2(1100, 290));

        var size = new Vector2(500, 120);
        var yes = UiBuilder.Button(c, ConsentButtonName, "Consent", () => Press(ConsentAnswer.Consented), size, Accent, 46f);
        ((RectTransform)yes.transform).Place(new Vector2(0.5f, 0f), new Vector2(-270, 95), size);
        var no = UiBuilder.Button(c, DoNotConsentButtonName, "Do not consent", () => Press(ConsentAnswer.Refused), size, Secondary, 46f);
        ((RectTransform)no.transform).Place(new Vector2(0.5f, 0f), new Vector2(270, 95), size);
        var note = UiBuilder.Text(c, "Note", "Your answer is kept on this device  ·  simulated consent form", 28f, Muted);
        note.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(1140, 45));
    }

    // A padlock in a round badge at the top of the card.
    private static void AddLockBadge(Transform card)
    {
        var badge = UiBuilder.Panel(card, "Badge", Accent, new Vector2(140, 140), 70f);
        badge.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -45), new Vector2(140, 140));
        // The shackle is a white ring: a rounded white bar with the badge's colour inside it.
        var shackle = UiBuilder.Panel(badge.transform, "Shackle", Color.White, new Vector2(64, 76), 32f);
        shackle.RectTransform!.Center(new Vector2(64, 76), new Vector2(0, 20));
        var inside = UiBuilder.Panel(shackle.transform, "Inside", Accent, new Vector2(38, 50), 19f);
        inside.RectTransform!.Center(new Vector2(38, 50), new Vector2(0, -2));
        var body = UiBuilder.Panel(badge.transform, "Body", Color.White, new Vector2(88, 64), 14f);
        body.RectTransform!.Center(new Vector2(88, 64), new Vector2(0, -18));
        var hole = UiBuilder.Panel(body.transform, "Keyhole", Accent, new Vector2(16, 26), 8f);
        hole.RectTransform!.Center(new Vector2(16, 26));
    }
}
