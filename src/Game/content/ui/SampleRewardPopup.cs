using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.UI;
using Game.UI.AnimToolUI;

namespace Game.Content.UI;

/// <summary>
/// The popup test's reward popup, moved by both popup animators: its window and dimmer open and close
/// through the <see cref="PopupAnimatorController"/> clips, and the two reward cards and the COLLECT
/// button inside pop in part by part through an <see cref="AnimUIManager"/>. COLLECT closes the parts
/// (one by one), then the window; once the close clip ends the popup pops itself and reports it.
/// </summary>
public sealed class SampleRewardPopup : BaseUIMenu
{
    /// <summary>The popup's path under the screens folder.</summary>
    public const string Path = "Popup/PopupTestReward";

    /// <summary>The window's open and close.</summary>
    public PopupAnimatorController? popupAnimator;

    /// <summary>The parts' open and close.</summary>
    public AnimUIManager? parts;

    /// <summary>The COLLECT button.</summary>
    public Button? collectButton;

    /// <summary>Run once the popup has closed after a collect.</summary>
    [NonSerialized] public Action? onCollected;

    [NonSerialized] private bool _closing;

    /// <summary>Registers the popup's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + Path, Build);

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        _closing = false;
        if (popupAnimator is null) return;
        popupAnimator.SetEventEndAnimClosePopup(() =>
        {
            Pop();
            onCollected?.Invoke();
        });
        popupAnimator.OpenAnimator();
    }

    /// <summary>The COLLECT button: the parts close, then the window; a second press while closing does nothing.</summary>
    public void Collect()
    {
        if (_closing) return;
        _closing = true;
        if (parts is null)
        {
            popupAnimator?.CloseAnimator();
            return;
        }
        parts.OnClose = () => popupAnimator?.CloseAnimator();
        parts.CloseAnim();
    }

    /// <inheritdoc />
    protected override void Start() => collectButton?.OnClick.AddListener(Collect);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var popup = LookKit.Popup(rt, "REWARDS", new Vector2(1100, 700), ButtonStyle.Gold);
        popup.Close.gameObject.SetActive(false);
        var screen = root.AddComponent<SampleRewardPopup>();
        screen._UILayer = eUILayer.Popup;

        var content = UiBuilder.Node(popup.Body, "Rewards").Stretch();
        var coins = RewardCard(content, "CoinCard", GameIcons.Coin, "25", new Vector2(-230, 60));
        var diamonds = RewardCard(content, "DiamondCard", GameIcons.Diamond, "3", new Vector2(230, 60));
        var collect = LookKit.BigButton(content, "CollectButton", "COLLECT", ButtonStyle.Green, new Vector2(440, 140));
        collect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(440, 140));
        screen.collectButton = collect;

        var manager = root.AddComponent<AnimUIManager>();
        manager.animTypeOpen = AnimType.sequence;
        manager.animTypeClose = AnimType.custom;
        manager.useAnimChildren = true;
        manager.useTimeChildren = true;
        manager.animObj =
        [
            new AnimUI { parentObj = content.gameObject, timeDelay = 0.1f, timeScale = 0.2f },
            Part(coins, 0.1f),
            Part(diamonds, 0.1f),
            new AnimUI { parentObj = collect.gameObject, timeDelay = 0.15f, timeScale = 0.25f },
        ];
        screen.parts = manager;
        screen.popupAnimator = PopupAnimatorLook.Add(rt, popup);
        root.SetActive(false);
    }

    private static AnimUI Part(RectTransform card, float delay) => new()
    {
        parentObj = card.gameObject,
        timeDelay = delay,
        timeScale = 0.25f,
        timeDelayChildren = 0.08f,
        childrenObj = [card.Find("Icon")!.gameObject, card.Find("Amount")!.gameObject],
    };

    private static RectTransform RewardCard(RectTransform parent, string name, string icon, string amount, Vector2 offset)
    {
        var card = LookKit.Card(parent, name, new Vector2(360, 330));
        card.Center(new Vector2(360, 330), offset);
        LookKit.Icon(card, "Icon", icon, 190f).RectTransform!.Center(new Vector2(190, 190), new Vector2(0, 40));
        var label = LookKit.Label(card, "Amount", "x" + amount, 72f, Palette.White, TextAnchor.MiddleCenter, new Vector2(320, 90), 6f);
        label.RectTransform!.Center(new Vector2(320, 90), new Vector2(0, -105));
        return card;
    }
}
