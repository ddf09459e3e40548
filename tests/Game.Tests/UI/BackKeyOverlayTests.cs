/*
 * Checks that Escape reaches only the overlay on top: the menu and popup beneath must not react
 * while it is open, and the popup must take the next press once it is gone. Open builds one of
 * four overlays over the same two screens and hands back a check and a way to close it. The test
 * holds Escape, runs the check, closes the overlay and taps Escape again. Clicks and BackKeys on
 * the two probe screens tell which of them reacted.
 */
using Engine.Core;
using Engine.Input;
using Game.Foundation.UI;
using Game.Services.Purchases;
using Game.Tests.AdNetworks;
using Game.Tests.Services;
using Platform;
using Platform.Store;

namespace Game.Tests.UI;

public sealed class BackKeyOverlayTests
{
    public enum Overlay { OfflinePopup, PurchaseDialog, NetworkAd, PlaceholderAd }

    // Opens the overlay over a menu and a popup (made before it); answers a check of what it did with the key and a way to close it.
    private static (Action Check, Action Close) Open(Overlay overlay, TestWorld t, Action screens)
    {
        // Each branch starts its rig first, then makes the screens, then opens the overlay, so the
        // overlay comes up over screens that already exist.
        switch (overlay)
        {
            case Overlay.OfflinePopup:
            {
                ServicesRig.Start(t);
                screens();
                Reachability.SetOffline(true);
                t.World.NotifyFocus(true);
                var popup = InternetChecker.I!.noInternetPopup!;
                // Escape must leave this popup open. To close it, the connection is restored
                // before Retry is called.
                return (() => Assert.True(popup.gameObject.ActiveSelf), () =>
                {
                    Reachability.SetOffline(false);
                    popup.Retry();
                });
            }
            case Overlay.PurchaseDialog:
            {
                var rig = ServicesRig.Start(t);
                screens();
                var dialog = rig.Api.GetComponent<PurchaseConfirmDialog>()!;
                var outcomes = new List<PurchaseOutcome>();
                // The callback collects outcomes in a list, so the check can show that a held key
                // cancels once and not repeatedly.
                PurchaseStore.Purchase("com.crewnight.coinpack", (_, outcome) => outcomes.Add(outcome));
                t.World.Step();
                Assert.True(dialog.panel!.ActiveInHierarchy);
                // The dialog's own answer to Escape: the purchase is cancelled and the dialog closes.
                return (() =>
                {
                    Assert.Equal([PurchaseOutcome.Cancelled], outcomes);
                    Assert.False(dialog.panel.ActiveSelf);
                }, () => { });
            }
            case Overlay.NetworkAd:
            {
                var rig = AdNetworksRig.Start(t);
                screens();
                rig.Until(AdNetworksRig.MediationAgent.IsInterstitialReady);
                rig.Api.ShowFull(_ => { }, showWithInterval: false);
                var ad = AdNetworksRig.Overlay;
                Assert.True(ad.IsOpen);
                return (() => Assert.True(ad.IsOpen), () =>
                {
                    // The ad has to play to its end before it is closed.
                    rig.Until(() => ad.Finished);
                    ad.Close();
                });
            }
            default:
            {
                var rig = ServicesRig.Start(t);
                screens();
                rig.Api.ShowReward(_ => { });
                t.World.Step();
                var panel = rig.Api.OpenFullScreenFake!;
                return (() => Assert.True(panel.gameObject.ActiveSelf), () =>
                {
                    // Waits up to 1200 frames for the close button, since the placeholder does not
                    // offer it from the start.
                    Assert.True(t.World.StepUntil(() => panel.CloseButtonShown, 1200));
                    panel.CloseButton();
                });
            }
        }
    }

    [Theory]
    [InlineData(Overlay.OfflinePopup)]
    [InlineData(Overlay.PurchaseDialog)]
    [InlineData(Overlay.NetworkAd)]
    [InlineData(Overlay.PlaceholderAd)]
    public void Escape_over_an_overlay_presses_nothing_beneath_even_held_and_the_next_press_after_it_closes_does(Overlay overlay)
    {
        // The placeholder ad is tested on the editor platform, the others on desktop. The setting
        // is made before the world and, as usings unwind in reverse, is disposed after it.
        using var editor = PlatformSettings.Use(overlay == Overlay.PlaceholderAd ? TargetPlatform.Editor : TargetPlatform.Desktop);
        using var t = new TestWorld();
        // Open fills both through the callback below, before it returns.
        ProbeScreen menu = null!, popup = null!;
        var (check, close) = Open(overlay, t, () =>
        {
            ScreenWorld.AddScreens(t.World);
            // The popup's copy is made first, so its back button runs before the menu's in a frame.
            CanvasManager.GetMenu(ScreenWorld.Popup, true);
            menu = ScreenWorld.Push(ScreenWorld.Menu);
            popup = ScreenWorld.Push(ScreenWorld.Popup);
            t.World.Step();
        });
        var input = t.World.Input.Scripted;

        // Held for half a second: the stack's held-key reader would answer about four times.
        input.PressKey(KeyCode.Escape);
        t.World.StepSeconds(0.5);
        input.ReleaseKey(KeyCode.Escape);
        t.World.StepFrames(2);

        check();
        // Neither screen may have counted a click or a back key, even with the key held over many
        // frames.
        Assert.Equal((0, 0, 0, 0), (menu.Clicks, popup.Clicks, menu.BackKeys, popup.BackKeys));
        Assert.True(popup.gameObject.ActiveSelf);

        close();
        // One frame passes between the closing and the new tap, so the tap arrives with the
        // overlay already closed.
        t.World.Step();
        input.TapKey(KeyCode.Escape);
        t.World.StepFrames(2);

        // The back keys are summed because one press must be handled once in total, whichever
        // screen counts it; the click itself must be the popup's.
        Assert.Equal((0, 1, 1), (menu.Clicks, popup.Clicks, menu.BackKeys + popup.BackKeys));
        Assert.False(popup.gameObject.ActiveSelf);
    }
}
