using Game.Foundation.Save;

namespace Game.Foundation.Data;

/// <summary>One prize of the spin wheel: its chance, kind and amount (or skin id).</summary>
[Serializable]
public sealed class RewardConfig
{
    public int id;
    public float rate;
    public double weight;
    public RewardType rewardType;
    public ItemResourceType itemResourceType;
    public List<int> listRewardValue = new();
}
