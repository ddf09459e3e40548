using Game.foundation.data;

namespace Game.foundation.save;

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
