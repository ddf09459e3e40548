namespace Game.Foundation.Data;

/// <summary>The bot intelligence levels, picked by index.</summary>
public sealed class AIIntelligenceData
{
    public AIIntelligenceInfo[] aIIntelligenceInfos = [];
}
