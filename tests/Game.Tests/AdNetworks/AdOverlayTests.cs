/*
 * Plays one interstitial over a screen that has its own button and a component counting Escape
 * presses, and checks that input reaches neither while the ad is up. The same screen point and key
 * are used in three phases: ad locked, ad closable, ad gone. The last phase shows that the button
 * and the probe do respond, which gives the earlier zeros their meaning.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using static Game.Tests.AdNetworks.AdNetworksRig;

namespace Game.Tests.AdNetworks;

public sealed class AdOverlayTests
{
    private sealed class BackKeyProbe : Component
    {
        public int Seen;

        protected override void Update()
        {
            if (Inputs.GetKeyDown(KeyCode.Escape)) Seen++;
        }
    }

    [Fact]
    public void AShowingAdTakesEveryTapAndTheBackKeyWhichClosesItOnlyOnceItMayClose()
    {
        using var t = new TestWorld();
        var rig = Start(t);
        var canvas = UiBuilder.Canvas("GameScreen", 100);
        int clicks = 0;
        var under = UiBuilder.Button(canvas.RectTransform!, "Play", "PLAY", () => clicks++, new Vector2(1400, 900));
        var at = ((RectTransform)under.transform).ScreenRect.Center;
        var probe = new GameObject("Probe").AddComponent<BackKeyProbe>();
        rig.Until(MediationAgent.IsInterstitialReady);
        var answers = new List<bool>();

        rig.Api.ShowFull(answers.Add, showWithInterval: false);
        t.World.Input.Scripted.Tap(at);
        t.World.Input.Scripted.TapKey(KeyCode.Escape);
        t.World.StepFrames(3);
        Assert.Equal((0, 0, true), (clicks, probe.Seen, Overlay.IsOpen));

        // The interstitial's countdown is over after 5.1 seconds, so Escape now closes it. The
        // press that closes the ad is used up by it, hence the probe still reads 0.
        t.World.StepSeconds(5.1);
        t.World.Input.Scripted.TapKey(KeyCode.Escape);
        t.World.StepFrames(3);
        Assert.Equal((0, false), (probe.Seen, Overlay.IsOpen));
        Assert.Equal([true], answers);

        t.World.Input.Scripted.Tap(at);
        t.World.Input.Scripted.TapKey(KeyCode.Escape);
        t.World.StepFrames(3);
        Assert.Equal((1, 1), (clicks, probe.Seen));
    }
}
