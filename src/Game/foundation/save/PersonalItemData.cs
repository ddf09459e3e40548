/*
 * Keeps one card's reward and state, stored through GameDataSave.ListPersonalItemData, so these
 * fields are part of the save format.
 */
using Game.Foundation.Data;

namespace Game.Foundation.Save;

/// <summary>A personal reward card.</summary>
[Serializable]
public sealed class PersonalItemData
{
    public int id;
    public int idRewardType;
    public RewardType rewardType;
    public ItemResourceType itemResourceType;
    public int rewardValue;
    public int progress;
    public bool isFlip;
    public bool isCollected;
}
