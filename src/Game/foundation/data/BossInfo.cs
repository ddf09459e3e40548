namespace Game.Foundation.Data;

/// <summary>A monster kind with its rig and the rig of its jump-scare.</summary>
[Serializable]
public sealed class BossInfo
{
    public BossType bossType;
    public string bossSkeletonDataAsset = "";
    public string bossFearSkeletonDataAsset = "";
}
