using Engine.Core;

namespace Game.Services.Ads;

/// <summary>The app-tracking consent step: done once the facade is made and again after the splash's wait.</summary>
public static class ATT
{
    /// <summary>Whether tracking consent was handled; the app-open gates require it.</summary>
    public static bool attTrackingDone;

    static ATT() => EngineStatics.RegisterReset(() => attTrackingDone = false);
}
