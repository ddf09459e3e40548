namespace Game.Foundation.Remote;

/// <summary>Remote diamond price of each battle booster card.</summary>
[Serializable]
public sealed class BoosterBattleConfig
{
    public int[] BoosterItemPrice = [];
}
