namespace Game.Foundation.Remote;

/// <summary>Remote seconds added by the more-time booster.</summary>
[Serializable]
public sealed class BoosterNormalConfig
{
    public int MoreTimeBooster;
}
