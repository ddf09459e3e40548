/*
 * Plays the native-ad demo scene on the Android rig, from set-up through a banner and a
 * full-screen ad to the popup that ends the immersive ad. The tool options name a button the demo
 * presses by itself, so they must be set before the scene loads. Later buttons are found by object
 * name and pressed by the test, with Settle or Deliver in between to let the bridge answer.
 */
using Engine.Objects;
using Engine.UI;
using Game.NativeAds;
using Game.NativeAds.Tools;
using Platform.AdMob;
using Platform.JavaBridge.NativeAdLibrary;
using static Game.Tests.NativeAds.AndroidRig;

namespace Game.Tests.NativeAds;

public sealed class NativeDemoSceneTests
{
    [Fact]
    public void The_demo_sets_the_manager_up_presses_the_asked_button_and_its_panel_holds_the_immersive_ad_until_a_popup_covers_it()
    {
        // ToolOptions.Current is static and outlives the test, so the old value is kept here and
        // put back in the finally block even when a check fails.
        var options = ToolOptions.Current;
        ToolOptions.Current = new ToolOptions { NativeDemoPress = "ShowExpandedBanner" };
        try
        {
            using var rig = new AndroidRig();
            var world = rig.T.World;
            world.Scenes.Register(NativeDemoScene.Name, NativeDemoScene.Build);
            world.Scenes.Load(NativeDemoScene.Name);
            world.Step();
            var demo = EngineObject.FindFirstObjectOfType<CompatAdmobDemo>()!;
            var m = demo._compatAdsManager!;
            Assert.Equal([demo.testDeviceId], AdMobClient.Current.RequestConfiguration.TestDeviceIds);
            Assert.Matches("^[0-9A-F]{32}$", demo.testDeviceId);
            // The same unit is listed twice because the two-id mode is refused with fewer than two
            // ids; the check of IsUseDoubleAds below depends on it.
            Assert.Equal([demo.testNativeAdUnitId, demo.testNativeAdUnitId], m._nativeBannerAdIds);
            Assert.Equal([demo.testNativeAdUnitId], m._nativeFullscreenIds);
            Assert.True(m.IsUseDoubleAds);
            Assert.Equal(("left", true), (m.NativeBannerOptions.Position, m.NativeBannerOptions.IsCollapsible));

            rig.Settle();
            rig.Settle();
            // The test has pressed nothing so far: the expanded banner comes from the button named
            // in NativeDemoPress.
            Assert.True(m.IsShowExpanded());
            Assert.True(Last<SimNativeImmersiveAd>().IsShowing);

            GameObject.Find("Buttons")!.transform.Find("ShowFullscreen")!.GetComponent<Button>()!.Press();
            rig.Settle();
            rig.Deliver();
            Assert.True(m.IsNativeFullscreenShowing());

            GameObject.Find("Overlay")!.GetComponent<Button>()!.Press();
            rig.Deliver();
            rig.Deliver();
            Assert.False(Last<SimNativeImmersiveAd>().IsShowing);
        }
        finally
        {
            ToolOptions.Current = options;
        }
    }
}
