namespace Game.Services.Ads;

/// <summary>Where a banner sits; the ad networks tell only top from anything else (bottom).</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
