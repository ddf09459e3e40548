using Engine.Logging;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Match;
using System.Collections;

namespace Game.UI;

/// <summary>
/// The night booster shop, shown while the waiting room counts down: each showing clears the
/// boosters taken for the coming match and deals the cards: three common boosters for a monster,
/// and for a crewmate a fourth, the booster of the night's mode. The match controller pops it when
/// the countdown ends.
/// </summary>
public sealed class ShopBoosterPopup : BaseUIMenu
{
    /// <summary>Boosters by card: the common ones first, then one per night at 3 + night index.</summary>
    public SkillNameType[] listSkillInfo = [];

    /// <summary>The cards.</summary>
    public BoosterItemShopController[] listItem = [];

    /// <summary>Closes the shop.</summary>
    public Button? closeButton;

    /// <summary>Cards shown this time.</summary>
    public int itemCount;

    /// <summary>Index of the first night's own booster in <see cref="listSkillInfo"/>.</summary>
    public const int NightBoosterStart = 3;

    /// <summary>Wires the close button.</summary>
    protected override void Start() => closeButton?.OnClick.AddListener(CloseButtonClick);

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        Show();
    }

    /// <summary>Closes the shop.</summary>
    public void CloseButtonClick() => Pop();

    /// <summary>Hides the close button, then shows it after 3 s.</summary>
    public IEnumerator DelayShowClose()
    {
        closeButton?.gameObject.SetActive(false);
        yield return GameData.DelayFor3s;
        closeButton?.gameObject.SetActive(true);
    }

    private void Show()
    {
        GameController.listSkillAdded.Clear();
        foreach (var card in listItem) card.gameObject.SetActive(false);
        bool crewmate = BoosterItemShopController.Role == TypeCharacter.Crewlet;
        itemCount = crewmate ? 4 : 3;
        int night = GameData.Instance?.CurrentNight ?? 0;
        // The lobby has no match yet: its shop shows the booster of the nearest night that has one.
        if (!GameController.Exists) night = Math.Clamp(night, 0, Math.Max(0, listSkillInfo.Length - 1 - NightBoosterStart));
        for (int i = 0; i < itemCount && i < listItem.Length; i++)
        {
            int at = crewmate && i == itemCount - 1 ? NightBoosterStart + night : i;
            if (at < 0 || at >= listSkillInfo.Length)
            {
                Log.Error($"The night booster shop has no booster at {at} (night {night}); that card stays hidden.");
                continue;
            }
            var card = listItem[i];
            card.gameObject.SetActive(true);
            card.itemInfo = listSkillInfo[at];
            card.SetUp();
            card.UpdateItem();
        }
    }
}
