namespace Game.Foundation.Save;

/// <summary>Stars of one level; kept for the save format, held by nothing.</summary>
[Serializable]
public sealed class LevelData
{
    public int level;
    public int starProgress;
}
