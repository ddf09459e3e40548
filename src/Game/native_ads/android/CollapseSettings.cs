using Engine.Logging;
using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>The two collapse settings both banner clients give their Java options.</summary>
internal static class CollapseSettings
{
    /// <summary>
    /// Calls setTimeToEnableCollapse, then setCollapseButtonHideBanner. A failure is logged as
    /// "Error when settings config: " and its message, the setting after it is skipped, and the
    /// banner is still made.
    /// </summary>
    public static void Apply(JavaObject options, int delayCollapseButton, bool pressCollapseHideAd)
    {
        try
        {
            options.Call("setTimeToEnableCollapse", delayCollapseButton);
            options.Call("setCollapseButtonHideBanner", pressCollapseHideAd);
        }
        catch (Exception e)
        {
            Log.Error("Error when settings config: " + e.Message);
        }
    }
}
