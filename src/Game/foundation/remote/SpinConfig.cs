namespace Game.Foundation.Remote;

/// <summary>Remote spin wheel: reset time and the weight, kind and amount of each slot.</summary>
[Serializable]
public sealed class SpinConfig
{
    public int TimeResetSpin;
    public float[] ListPercentageSpin = [];
    public int[] ListTypeSpinReward = [];
    public int[] ListTypeSpin = [];
    public int[] ListValueSpin = [];
    public int DefaultSpinReward;
    public int DefaultDiamondSpinReward;
    public int StarSpin;
    public int DiamondSpin;
}
