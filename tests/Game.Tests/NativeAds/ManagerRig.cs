using Engine.Core;
using Engine.Objects;
using Game.NativeAds;

namespace Game.Tests.NativeAds;

/// <summary>A native-ad manager started in a world whose clients are scripted, with the failures and loads it reported.</summary>
internal sealed class ManagerRig : IDisposable
{
    public ManagerRig(string[]? bannerIds = null, string[]? fullIds = null)
    {
        T = new TestWorld();
        F = ScriptedFactory.Install();
        M = new GameObject("NativeAds").AddComponent<CompatAdsManager>();
        M._nativeBannerAdIds = [.. bannerIds ?? ["banner-a"]];
        M._nativeFullscreenIds = [.. fullIds ?? ["full-a"]];
        M.OnNativeBannerLoadedFailed = (count, _, _) => BannerFailures.Add((count, Time.GameTime));
        M.OnNativeFullscreenLoadedFailed = () => FullFailures.Add(Time.GameTime);
        T.World.Step();
    }

    public TestWorld T { get; }
    public ScriptedFactory F { get; }
    public CompatAdsManager M { get; }

    /// <summary>Every failed banner load as (count, game time).</summary>
    public List<(int Count, float At)> BannerFailures { get; } = new();

    /// <summary>The game time of every failed full-screen load.</summary>
    public List<float> FullFailures { get; } = new();

    public ScriptedBannerClient Banner => F.Banners[^1];
    public ScriptedFullClient Full => F.Fulls[^1];

    public void Dispose() => T.Dispose();
}
