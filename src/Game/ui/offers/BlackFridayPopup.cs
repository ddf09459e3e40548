using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Events;
using Game.Foundation.Singletons;

namespace Game.UI.Offers;

/// <summary>
/// The limited diamond offer the home chain opens: a rewarded-ad offer and a store pack shown
/// against a crossed-out amount. The two offers are the services' purchase buttons placed on the
/// popup; it only shows their amounts. When the store confirms the pack (BoughtBlackFriday, posted
/// by the purchase manager after it granted the goods) the popup closes; a cancelled purchase
/// leaves it open. The listener goes with the popup.
/// </summary>
public sealed class BlackFridayPopup : SingletonUI<BlackFridayPopup>
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? closeButton;
    public Button? iapButton;
    public Text? adsDiamondText;
    public Text? iapDiamondText;
    public Text? oldIapDiamondText;
    public Text? oldPrice;
    public int diamondsGetInReward1;
    public int diamondsGetInReward2;
    public int oldIAPDiamond;

    private readonly Action<Component, object[]?> _onBought;

    /// <summary>Makes the popup with its purchase listener.</summary>
    public BlackFridayPopup() => _onBought = (_, _) => BoughtBlackFridayListener();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        popupAnimatorController?.SetEventEndAnimClosePopup(Pop);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        closeButton?.OnClick.AddListener(OnClickCloseButton);
        this.RegisterListener(EventID.BoughtBlackFriday, _onBought);
        var config = OfferValues.Store;
        diamondsGetInReward1 = config.diamondAdsBlackFriday;
        diamondsGetInReward2 = config.diamondIAPBlackFriday;
        oldIAPDiamond = config.diamondAdsAmount;
        Show(adsDiamondText, diamondsGetInReward1);
        Show(iapDiamondText, diamondsGetInReward2);
        Show(oldIapDiamondText, oldIAPDiamond);
    }

    /// <inheritdoc />
    protected override void OnEnable() => popupAnimatorController?.OpenAnimator();

    /// <inheritdoc />
    protected override void OnDestroy() => this.RemoveListener(EventID.BoughtBlackFriday, _onBought);

    /// <summary>The pack was bought: the popup closes.</summary>
    public void BoughtBlackFridayListener()
    {
        if (gameObject.ActiveInHierarchy) popupAnimatorController?.CloseAnimator();
    }

    /// <summary>Starts the close animation.</summary>
    public void OnClickCloseButton() => popupAnimatorController?.CloseAnimator();

    /// <summary>Pops the popup (the close animation's end).</summary>
    public void EventEndAnimClose() => Pop();

    private static void Show(Text? label, int amount)
    {
        if (label is not null) label.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }
}
