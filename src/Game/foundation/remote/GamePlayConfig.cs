namespace Game.Foundation.Remote;

/// <summary>Remote night targets; kept for the stored JSON.</summary>
[Serializable]
public sealed class GamePlayConfig
{
    public int[] NightTargetObjects = [];
}
