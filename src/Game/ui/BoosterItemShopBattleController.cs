using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Modes.Battle;
using Game.Services.Ads;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI;

/// <summary>
/// One card of the battle booster shop. Its skill is locked (buy for the price at the card's
/// position, or try for an ad), owned (equip) or equipped (the saved choice). A buy or an equip
/// changes the saved choice; a try only hands the skill to this match's battle manager.
/// </summary>
public sealed class BoosterItemShopBattleController : Component
{
    /// <summary>Where "diamond_spend" says the diamonds went.</summary>
    public const string SpendPlacement = "booster_battle_popup";

    /// <summary>The skill's name.</summary>
    public Text? titleText;

    /// <summary>The skill's icon.</summary>
    public Image? skillIconImage;

    /// <summary>The card's background, showing its state.</summary>
    public Image? displayPanelImage;

    /// <summary>Equips an owned skill.</summary>
    public Button? equipButton;

    /// <summary>Buys the skill for diamonds.</summary>
    public Button? buyWithDiamondButton;

    /// <summary>Tries the skill for one match for a rewarded ad.</summary>
    public Button? tryButton;

    /// <summary>The price on the buy button.</summary>
    public Text? valueDiamondText;

    /// <summary>Background of a locked card.</summary>
    public Sprite? displayPanelNotSelectedSprite;

    /// <summary>Background of the equipped (or tried) card.</summary>
    public Sprite? displayPanelSelectedSprite;

    /// <summary>Background of an owned card.</summary>
    public Sprite? displayPanelOwnerSprite;

    /// <summary>The card's skill.</summary>
    public SkillNameType itemInfo;

    /// <summary>The card's position, which indexes the price list.</summary>
    public int id;

    /// <summary>The skill's price in diamonds; -1 when the price list has no entry for the card.</summary>
    public int valuePrice;

    /// <summary>Wires the three buttons.</summary>
    protected override void Start()
    {
        equipButton?.OnClick.AddListener(EquipButtonClick);
        buyWithDiamondButton?.OnClick.AddListener(BuyWithDiamondButtonClick);
        tryButton?.OnClick.AddListener(TryButtonClick);
    }

    /// <summary>Sets the card's skill and position and sets it up.</summary>
    public void SetItemInfo(SkillNameType skill, int position)
    {
        itemInfo = skill;
        id = position;
        SetUp();
    }

    /// <summary>Price, name and icon of the card's skill.</summary>
    public void SetUp()
    {
        var prices = Prices();
        if (id >= 0 && id < prices.Length)
        {
            valuePrice = prices[id];
        }
        else
        {
            // A missing price must never sell the skill for nothing.
            Log.Error($"The battle skill price list has no price for card {id} ({itemInfo}); the card offers no purchase.");
            valuePrice = -1;
        }
        var info = GameData.Instance?.skillBattleInfoData?.GetSkillInfo(itemInfo);
        if (info is not null)
        {
            if (titleText is not null) titleText.Value = info.skillNameString;
            if (skillIconImage is not null && info.icons.Length > 0) skillIconImage.Sprite = GameIcons.Get(info.icons[0]);
        }
        if (valueDiamondText is not null) valueDiamondText.Value = valuePrice >= 0 ? valuePrice.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Whether the card can be bought: it has a price.</summary>
    public bool HasPrice => valuePrice >= 0;

    /// <summary>
    /// Shows the card's state from the saved record: the equipped skill's panel without a button, an
    /// owned skill's panel with EQUIP, a locked skill's panel with the price and TRY.
    /// </summary>
    public void UpdateItem()
    {
        HideButtons();
        if (GameData.Instance is not { } data) return;
        if (data.IsSkillBattleUnlocked(itemInfo))
        {
            if (data.BattleSkillSelected == itemInfo) Show(displayPanelSelectedSprite);
            else Show(displayPanelOwnerSprite, equipButton);
        }
        else
        {
            Show(displayPanelNotSelectedSprite, buyWithDiamondButton, tryButton);
        }
    }

    /// <summary>
    /// The cards after a tried skill: the tried card shows as chosen (a locked one keeps its price
    /// but no second try; an owned one not equipped keeps EQUIP); the others show as owned or locked.
    /// </summary>
    public void UpdateItemWithTry(SkillNameType tried)
    {
        HideButtons();
        if (GameData.Instance is not { } data) return;
        bool owned = data.IsSkillBattleUnlocked(itemInfo);
        if (itemInfo == tried)
        {
            if (!owned) Show(displayPanelSelectedSprite, buyWithDiamondButton);
            else if (data.BattleSkillSelected == itemInfo) Show(displayPanelSelectedSprite);
            else Show(displayPanelOwnerSprite, equipButton);
        }
        else if (owned)
        {
            Show(displayPanelOwnerSprite, equipButton);
        }
        else
        {
            Show(displayPanelNotSelectedSprite, buyWithDiamondButton, tryButton);
        }
    }

    /// <summary>Equips an owned skill (unless it is saved and in play already), then refreshes every card.</summary>
    public void EquipButtonClick()
    {
        if (GameData.Instance is not { } data) return;
        if (data.IsSkillBattleUnlocked(itemInfo))
        {
            bool inPlay = BattleModeManager.Exists && BattleModeManager.I!.currentItemGame == itemInfo;
            if (!(data.BattleSkillSelected == itemInfo && inPlay))
            {
                data.BattleSkillSelected = itemInfo;
                HandToBattle(itemInfo);
                Track("Equip_Battle_Booster_" + itemInfo);
            }
        }
        RefreshAll();
    }

    /// <summary>
    /// Buys a locked skill when the diamonds reach its price: they are spent, the skill is owned and
    /// equipped and goes to the battle; short of diamonds the not-enough popup opens on its diamond panel.
    /// </summary>
    public void BuyWithDiamondButtonClick()
    {
        if (GameData.Instance is not { } data || data.IsSkillBattleUnlocked(itemInfo)) return;
        if (!HasPrice)
        {
            Log.Error($"Battle skill {itemInfo} has no price; it cannot be bought.");
            return;
        }
        if (data.Diamond < valuePrice)
        {
            CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, [false]);
            return;
        }
        data.Diamond -= valuePrice;
        data.BattleSkillSelected = itemInfo;
        data.UnlockSkillBattle(itemInfo);
        HandToBattle(itemInfo);
        RefreshAll();
        Track("Equip_Battle_Booster_" + itemInfo);
        Track("Buy_Battle_Booster_diamond" + itemInfo);
        TrackingManager.Instance?.TrackEvent("diamond_spend", new Dictionary<string, object>
        {
            ["value"] = valuePrice.ToString(CultureInfo.InvariantCulture),
            ["placement"] = SpendPlacement,
        });
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>Tries the skill for one match for a rewarded ad; the saved choice and ownership stay as they are.</summary>
    public void TryButtonClick()
    {
        if (API.Instance is not { } api) return;
        var skill = itemInfo;
        api.ShowReward(success =>
        {
            if (!success) return;
            if (GameData.Instance is { } data) data.Diamond += 1;
            HandToBattle(skill);
            Popup()?.TryItem(skill);
            Track("Equip_Battle_Booster_" + skill);
            Track("Try_Battle_Booster_" + skill);
            this.PostEvent(EventID.UpdateData);
        }, LocationTracking.TrySkillBattle);
    }

    private static int[] Prices() =>
        (FirebaseRemote.Exists ? FirebaseRemote.I!.GetBoosterBattleConfig() : RemoteDefaults.Create<BoosterBattleConfig>()).BoosterItemPrice ?? [];

    private static void HandToBattle(SkillNameType skill)
    {
        if (BattleModeManager.Exists) BattleModeManager.I!.SetSkillPlayerGame(skill);
    }

    private static void Track(string name) => TrackingManager.Instance?.TrackEvent(name);

    private ShopBoosterBattlePopup? Popup() => GetComponentInParent<ShopBoosterBattlePopup>();

    private void RefreshAll()
    {
        if (Popup() is { } popup) popup.UpdateItem();
        else UpdateItem();
    }

    private void HideButtons()
    {
        equipButton?.gameObject.SetActive(false);
        buyWithDiamondButton?.gameObject.SetActive(false);
        tryButton?.gameObject.SetActive(false);
    }

    // A card without a price shows no buy button.
    private void Show(Sprite? panel, params Button?[] buttons)
    {
        if (displayPanelImage is not null && panel is not null) displayPanelImage.Sprite = panel;
        foreach (var button in buttons)
            if (button is not null && (button != buyWithDiamondButton || HasPrice)) button.gameObject.SetActive(true);
    }
}
