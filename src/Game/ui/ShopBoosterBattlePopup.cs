using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Singletons;

namespace Game.UI;

/// <summary>
/// The battle booster shop of the battle arena: one card per battle skill, bought once for
/// diamonds and then equipped, or tried for one match for a rewarded ad. The chosen skill goes to
/// the battle manager at once. Each showing deals the cards again from the saved state.
/// </summary>
public sealed class ShopBoosterBattlePopup : SingletonUI<ShopBoosterBattlePopup>
{
    /// <summary>The battle skills by card.</summary>
    public SkillNameType[] listSkillInfo = [];

    /// <summary>The cards; card i offers skill i and the price at i.</summary>
    public BoosterItemShopBattleController[] listItem = [];

    /// <summary>Closes the shop.</summary>
    public Button? closeButton;

    /// <summary>Reset at each showing; nothing reads it.</summary>
    public bool isWatchedAds;

    /// <summary>Wires the close button.</summary>
    protected override void Start() => closeButton?.OnClick.AddListener(CloseButtonClick);

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        isWatchedAds = false;
        SetDataForItem();
    }

    /// <summary>Deals skill i with position i to card i, sets each up and refreshes it.</summary>
    public void SetDataForItem()
    {
        for (int i = 0; i < listSkillInfo.Length && i < listItem.Length; i++)
        {
            var card = listItem[i];
            card.itemInfo = listSkillInfo[i];
            card.id = i;
            card.SetUp();
            card.UpdateItem();
        }
    }

    /// <summary>Refreshes every card from the saved state.</summary>
    public void UpdateItem()
    {
        foreach (var card in listItem) card.UpdateItem();
    }

    /// <summary>Marks every card after a tried skill.</summary>
    public void TryItem(SkillNameType skill)
    {
        foreach (var card in listItem) card.UpdateItemWithTry(skill);
    }

    /// <summary>Closes the shop.</summary>
    public void CloseButtonClick() => Pop();
}
