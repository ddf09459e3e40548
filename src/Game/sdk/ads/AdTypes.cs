namespace Game.Sdk.Ads;

/// <summary>
/// The SDK's ad formats as bit flags: one format is one bit, a value with several bits asks for all
/// of them, and <see cref="all"/> has every bit set. The names are written into analytics events and
/// log lines as they stand.
/// </summary>
[Flags]
public enum AdTypes
{
    banner = 1,
    collapsible = 2,
    interstitial = 4,
    native = 8,
    rewarded = 16,
    app_open = 32,
    native_banner = 64,
    native_fullscreen = 128,
    all = -1,
}
