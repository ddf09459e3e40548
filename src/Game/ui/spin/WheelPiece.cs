namespace Game.UI.Spin;

/// <summary>The weight record of one piece of the wheel: its chance, its index and the running sum of chances up to it.</summary>
[Serializable]
public sealed class WheelPiece
{
    public float Chance = 100f;
    public int Index;
    public double _weight;
}
