namespace Platform.Mediation;

/// <summary>Where the mediation banner is placed.</summary>
public enum MediationBannerPosition
{
    Top = 0,
    Bottom = 1,
}
