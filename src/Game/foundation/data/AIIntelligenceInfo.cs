namespace Game.Foundation.Data;

/// <summary>One bot intelligence level.</summary>
[Serializable]
public sealed class AIIntelligenceInfo
{
    public AIDifficult difficult;
    public AIStats stats = new();
}
