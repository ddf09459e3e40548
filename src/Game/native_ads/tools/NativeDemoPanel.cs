using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Platform;

namespace Game.NativeAds.Tools;

/// <summary>The status line of the native-ad demo (platform, banner and full-screen ad) and the button that --native-demo presses once the manager is set up.</summary>
public sealed class NativeDemoPanel : Component
{
    /// <summary>The line that shows the state.</summary>
    public Text? status;

    /// <summary>The demo that sets the manager up.</summary>
    public CompatAdmobDemo? demo;

    /// <summary>The manager it drives.</summary>
    public CompatAdsManager? manager;

    /// <summary>The name of a button to press once the manager is set up, or null.</summary>
    public string? pressOnStart;

    private int _shown = -1;

    protected override void Update()
    {
        if (pressOnStart is not null && demo is { IsSetUp: true })
        {
            var button = transform.Find("Buttons/" + pressOnStart)?.GetComponent<Button>();
            if (button is null) Engine.Logging.Log.Warning("The native-ad demo has no button named " + pressOnStart);
            else button.Press();
            pressOnStart = null;
        }
        if (status is null || manager is null) return;
        // The text changes only with the state, so a steady frame makes no new string.
        bool banner = manager.IsNativeBannerShowing(), expanded = manager.IsNativeBannerExpanded(), full = manager.IsNativeFullscreenShowing();
        int state = (banner ? 1 : 0) | (expanded ? 2 : 0) | (full ? 4 : 0) | (int)PlatformSettings.Current << 3;
        if (state == _shown) return;
        _shown = state;
        string platform = PlatformSettings.Current.ToString().ToLowerInvariant();
        status.Value = string.Format(CultureInfo.InvariantCulture, "Platform {0} - two-id banner {1} - full-screen ad {2}",
            platform, banner ? expanded ? "expanded" : "collapsed" : "hidden", full ? "showing" : "hidden");
    }
}
