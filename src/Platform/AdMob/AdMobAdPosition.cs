namespace Platform.AdMob;

/// <summary>Where an AdMob banner sits.</summary>
public enum AdMobAdPosition
{
    Top = 0,
    Bottom = 1,
}
