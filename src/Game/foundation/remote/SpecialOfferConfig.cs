namespace Game.Foundation.Remote;

/// <summary>Remote special-offer reset time; kept for the stored JSON.</summary>
[Serializable]
public sealed class SpecialOfferConfig
{
    public int TimeResetEvent;
}
