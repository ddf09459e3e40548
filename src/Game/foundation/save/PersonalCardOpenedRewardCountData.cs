namespace Game.Foundation.Save;

/// <summary>How often a personal card was opened.</summary>
[Serializable]
public sealed class PersonalCardOpenedRewardCountData
{
    public int id;
    public int count;
}
