namespace Game.Foundation.Save;

/// <summary>The kind of a reward card.</summary>
public enum RewardType
{
    None = 0,
    Skin = 1,
    Item = 2,
}
