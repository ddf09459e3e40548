namespace Platform.AdMob;

/// <summary>An AdMob banner size.</summary>
/// <param name="Width">Width in density-independent pixels.</param>
/// <param name="Height">Height in density-independent pixels.</param>
/// <param name="IsAdaptive">Whether the height adapts to the width.</param>
public sealed record AdMobAdSize(int Width, int Height, bool IsAdaptive = false)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly AdMobAdSize Banner = new(320, 50);

    /// <summary>The anchored adaptive banner for the current orientation at the full width of the window.</summary>
    public static AdMobAdSize AnchoredAdaptiveFullWidth()
    {
        int width = Engine.Core.World.HasCurrent ? (int)Engine.Core.World.Current.Input.ScreenSize.X : 320;
        return new AdMobAdSize(width, Math.Clamp(width / 8, 50, 90), true);
    }
}
