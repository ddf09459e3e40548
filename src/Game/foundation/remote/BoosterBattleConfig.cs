namespace Game.foundation.remote;

/// <summary>Remote diamond price of each battle booster card.</summary>
[Serializable]
public sealed class BoosterBattleConfig
{
    public int[] BoosterItemPrice = [];
}
