namespace Game.Foundation.Data;

/// <summary>Chances from 0 to 1 that a bot takes each decision.</summary>
[Serializable]
public sealed class AIStats
{
    public float moveToTargetKeyRatio = 0.5f;
    public float getKeyWhenNearRatio = 0.5f;
    public float getKeyWhenDropRatio = 0.5f;
    public float hideInBoxRatio = 0.5f;
    public float getTwoKeyRatio = 0.5f;
}
