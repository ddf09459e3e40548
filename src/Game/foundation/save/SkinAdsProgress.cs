namespace Game.Foundation.Save;

/// <summary>Rewarded advertisements watched toward an item bought with ads (pets).</summary>
[Serializable]
public sealed class SkinAdsProgress
{
    public int id = -1;
    public int currentProgress;

    /// <summary>Progress of one item.</summary>
    public SkinAdsProgress(int id, int currentProgress)
    {
        this.id = id;
        this.currentProgress = currentProgress;
    }

    // The JSON reader builds records through a parameterless constructor.
    private SkinAdsProgress() { }
}
