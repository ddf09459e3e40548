namespace Game.foundation.data;

/// <summary>One bot intelligence level.</summary>
[Serializable]
public sealed class AIIntelligenceInfo
{
    public AIDifficult difficult;
    public AIStats stats = new();
}
