using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using Game.Match;
using Game.Modes.Run;
using Game.Services.Analytics;
using Game.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Match;

/// <summary>
/// Plain cards at the night's popup paths that have no popup of their own yet, so every end of a
/// night leads on: the challenge's lose card revives for a rewarded ad (when the opener allows it)
/// or goes home. The win, lose and more-time popups are the result popups
/// (<see cref="Results.ResultScreens"/>); the booster shop and the challenge's win popup have their own.
/// </summary>
public static class NightCards
{
    /// <summary>What a card does.</summary>
    public enum Kind
    {
        Lose,
    }

    /// <summary>The card of a path, with its title and line.</summary>
    private static readonly (string Path, Kind Kind, string Title, string Line, ButtonStyle Style)[] Cards =
    [
        (GlobalUIInfo.ChallengeLosePopup, Kind.Lose, "KNOCKED OUT", "The challenge night is lost.", ButtonStyle.Red),
    ];

    /// <summary>The six popup paths a night pushes.</summary>
    public static IEnumerable<string> Paths =>
        Cards.Select(c => c.Path).Concat([GlobalUIInfo.SkillPopup, GlobalUIInfo.ChallengeWinPopup, GlobalUIInfo.MoreTimePopup, GlobalUIInfo.WinPopup, GlobalUIInfo.LosePopup]);

    /// <summary>Registers the cards.</summary>
    public static void Register(ResourceStore store)
    {
        foreach (var card in Cards)
        {
            var c = card;
            store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + c.Path, root => Build(root, c.Kind, c.Title, c.Line, c.Style));
        }
    }

    // The screen and the buttons each card reports to analytics.
    private static readonly Dictionary<Kind, ScreenID> Screens = new()
    {
        [Kind.Lose] = ScreenID.Popup_lose,
    };

    private static readonly Dictionary<string, ButtonID> ButtonIds = new()
    {
        ["Home"] = ButtonID.Button_home,
        ["Revive"] = ButtonID.Button_ad_revive,
    };

    private static void Build(GameObject root, Kind kind, string title, string line, ButtonStyle style)
    {
        var rt = root.AddComponent<RectTransform>();
        ScreenAnalytics.AddScreen(root, Screens[kind]);
        var card = root.AddComponent<NightCard>();
        card._UILayer = eUILayer.Popup;
        card.kind = kind;
        var popup = LookKit.Popup(rt, title, new Vector2(1000, 620), style);
        popup.Close.gameObject.SetActive(false);
        var text = LookKit.Label(popup.Body, "Line", line, FontSizes.Body + 4f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(880, 200));
        text.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(880, 200));
        card.lineText = text;
        (string Name, string Label, ButtonStyle Style, string Method)[] buttons = kind switch
        {
            _ => [("Home", "HOME", ButtonStyle.Blue, nameof(NightCard.Home)), ("Revive", "REVIVE", ButtonStyle.Green, nameof(NightCard.Revive))],
        };
        const float spacing = 440f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, buttonStyle, method) = buttons[i];
            var button = LookKit.BigButton(popup.Body, name, label, buttonStyle, new Vector2(400, 140));
            float x = (i - (buttons.Length - 1) / 2f) * spacing;
            ((RectTransform)button.transform).Place(new Vector2(0.5f, 0f), new Vector2(x, 10), new Vector2(400, 140));
            button.OnClick.AddPersistentListener(card, method);
            ScreenAnalytics.AddButton(button.gameObject, Screens[kind], ButtonIds[name]);
            if (method == nameof(NightCard.Revive)) card.reviveButton = button;
            if (method == nameof(NightCard.Home)) card.homeButton = button;
        }
        var animator = root.AddComponent<UIAnimator>();
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
        root.SetActive(false);
    }
}

/// <summary>A plain card of a night's popup path; its buttons lead on through the match controller or home.</summary>
public sealed class NightCard : BaseUIMenu
{
    /// <summary>What the card is for.</summary>
    public NightCards.Kind kind;

    /// <summary>The card's line.</summary>
    public LookText? lineText;

    /// <summary>The revive button of a lose card.</summary>
    public Button? reviveButton;

    /// <summary>The home button (alone in the middle when no revive is offered).</summary>
    public Button? homeButton;

    /// <summary>A lose card offers the revive only when its opener allows it (first argument; allowed without one).</summary>
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        if (kind != NightCards.Kind.Lose) return;
        bool canShowRevive = initParams is not { Length: > 0 } || initParams[0] is not bool allowed || allowed;
        reviveButton?.gameObject.SetActive(canShowRevive);
        if (homeButton?.transform is RectTransform home) home.AnchoredPosition = new Vector2(canShowRevive ? -220f : 0f, home.AnchoredPosition.Y);
        if (lineText is not null && RunModeGameManager.Exists) lineText.Value = "The run is over.";
        else if (lineText is not null && GameController.Exists && GameController.Instance is { } controller)
            lineText.Value = controller.bossPlayerDieType == BossType.Red ? "The time ran out."
                : controller.typeCharacter == TypeCharacter.Crewlet ? "You were caught!" : "The crew got away!";
    }

    /// <summary>Revives for a rewarded ad, as the lose popup does: once the reward is earned, the match controller revives and the card closes; otherwise it stays.</summary>
    public void Revive() => LoseRevive.ShowRewardAndRevive(rewarded =>
    {
        if (rewarded) Pop();
    });

    /// <summary>Leaves the night for the home scene.</summary>
    public void Home()
    {
        this.PostEvent(EventID.RemoveAudioAd);
        Pop();
        SceneLoadManager.Instance?.LoadSceneHome();
    }
}
