using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Match;
using Game.Services.Ads;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI;

/// <summary>
/// One card of the night booster shop: the booster's name, icon and value, and a try button that
/// asks for a rewarded ad and, once it was watched, adds the booster to the coming match. The
/// waiting room's countdown stands still while the ad is up. Nothing on this card is bought or kept.
/// </summary>
public sealed class BoosterItemShopController : Component
{
    /// <summary>The booster's name.</summary>
    public Text? titleText;

    /// <summary>The booster's value ("+30s" for more time, else empty).</summary>
    public Text? valueItemText;

    /// <summary>The booster's icon.</summary>
    public Image? skillIconImage;

    /// <summary>The card's background.</summary>
    public Image? displayPanelImage;

    /// <summary>Equip button; a night booster is never equipped, so its handler does nothing.</summary>
    public Button? equipButton;

    /// <summary>Buy button; a night booster is never bought, so its handler does nothing.</summary>
    public Button? buyWithDiamondButton;

    /// <summary>Try button: a rewarded ad for the booster.</summary>
    public Button? tryButton;

    /// <summary>The price text of the buy button.</summary>
    public Text? valueDiamondText;

    /// <summary>Background of a card not chosen.</summary>
    public Sprite? displayPanelNotSelectedSprite;

    /// <summary>Background of a chosen card.</summary>
    public Sprite? displayPanelSelectedSprite;

    /// <summary>Background of an owned card.</summary>
    public Sprite? displayPanelOwnerSprite;

    /// <summary>The booster this card offers.</summary>
    public SkillNameType itemInfo;

    /// <summary>Wires the three buttons.</summary>
    protected override void Start()
    {
        equipButton?.OnClick.AddListener(EquipButtonClick);
        buyWithDiamondButton?.OnClick.AddListener(BuyWithDiamondButtonClick);
        tryButton?.OnClick.AddListener(TryButtonClick);
    }

    /// <summary>Sets the card's booster and sets it up.</summary>
    public void SetItemInfo(SkillNameType skill)
    {
        itemInfo = skill;
        SetUp();
    }

    /// <summary>Name, icon (the speed booster has one per role) and value of the card's booster from the night booster table.</summary>
    public void SetUp()
    {
        var info = GameData.Instance?.skillInfoData?.GetSkillInfo(itemInfo);
        if (info is null)
        {
            Engine.Logging.Log.Error($"The night booster table has no row for {itemInfo}; its card stays as it was.");
            return;
        }
        if (titleText is not null) titleText.Value = info.skillNameString;
        int iconIndex = itemInfo == SkillNameType.BoostSpeed ? (int)Role - 1 : 0;
        if (skillIconImage is not null && iconIndex >= 0 && iconIndex < info.icons.Length)
            skillIconImage.Sprite = GameIcons.Get(info.icons[iconIndex]);
        if (valueItemText is not null)
            valueItemText.Value = itemInfo == SkillNameType.MoreTime
                ? string.Format(CultureInfo.InvariantCulture, "+{0}s", GameController.BoosterRemote.MoreTimeBooster)
                : "";
    }

    /// <summary>Shows only the try button.</summary>
    public void UpdateItem()
    {
        equipButton?.gameObject.SetActive(false);
        buyWithDiamondButton?.gameObject.SetActive(false);
        tryButton?.gameObject.SetActive(true);
    }

    /// <summary>Hides all three buttons.</summary>
    public void UpdateItemWithTry(SkillNameType skill)
    {
        _ = skill;
        equipButton?.gameObject.SetActive(false);
        buyWithDiamondButton?.gameObject.SetActive(false);
        tryButton?.gameObject.SetActive(false);
    }

    /// <summary>Does nothing: a night booster is not equipped.</summary>
    public void EquipButtonClick() { }

    /// <summary>Does nothing: a night booster is not bought.</summary>
    public void BuyWithDiamondButtonClick() { }

    /// <summary>
    /// The try: the waiting countdown pauses, a rewarded ad is asked for; watched, it adds its diamond,
    /// this card's try button goes and the booster joins the match; in every case the countdown
    /// then goes on. Without the services nothing is asked and nothing pauses.
    /// </summary>
    public void TryButtonClick()
    {
        if (API.Instance is not { } api) return;
        if (GameController.Exists) GameController.I!.StopCountdownWaiting();
        var skill = itemInfo;
        api.ShowReward(success =>
        {
            if (success)
            {
                if (GameData.Instance is { } data) data.Diamond += 1;
                tryButton?.gameObject.SetActive(false);
                AddToMatch(skill);
            }
            if (GameController.Exists) GameController.I!.ContinueCountdownWaiting();
        }, LocationTracking.TrySkill);
    }

    // Without a match controller (the lobby) the booster still waits in the match's list.
    private static void AddToMatch(SkillNameType skill)
    {
        if (GameController.Exists) GameController.I!.CheckSkillAdded(skill);
        else GameController.listSkillAdded.Add(skill);
    }

    // The lobby has no match controller; its shop shows the crewmate's cards.
    internal static TypeCharacter Role => GameController.Exists ? GameController.I!.typeCharacter : TypeCharacter.Crewlet;
}
