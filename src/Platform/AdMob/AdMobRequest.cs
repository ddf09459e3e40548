namespace Platform.AdMob;

/// <summary>An ad request; the game always sends a new empty one.</summary>
public sealed class AdMobRequest
{
}
