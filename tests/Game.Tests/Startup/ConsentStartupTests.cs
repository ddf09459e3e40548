/*
 * Covers the consent flow at start-up and the form that asks for the answer. ConsentStandIn.Script
 * chooses how the simulated consent service behaves and has to be set before StartupRig.Start. The
 * flow then runs frame by frame until GDPRPopup.isConsentInfoUpdated is set, and its outcome is
 * read from the static flags of GDPRPopup, the records passed to AppsFlyerClient, the time scale
 * and the log. Further tests relaunch on the same data folder, open the form over an ad, and leave
 * it unanswered while the start ad is due.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Services.Startup;
using Platform.AdMob.Consent;
using Platform.AdOverlay;
using Platform.AppsFlyer;

namespace Game.Tests.Startup;

public sealed class ConsentStartupTests
{
    /// <summary>
    /// Stands for game code that listens for the back key: it counts the presses that get past
    /// whatever lies on top.
    /// </summary>
    private sealed class BackKeyProbe : Component
    {
        public int Seen;

        protected override void Update()
        {
            if (Inputs.GetKeyDown(KeyCode.Escape)) Seen++;
        }
    }

    // A consent record as "subject data-usage personalisation storage", T, F or - for not set.
    private static string Record(AppsFlyerConsent c) =>
        string.Join(' ', new[] { c.IsUserSubjectToGdpr, c.HasConsentForDataUsage, c.HasConsentForAdsPersonalization, c.HasConsentForAdStorage }.Select(f => f switch { true => "T", false => "F", null => "-" }));

    /// <summary>
    /// Gives the point to tap. First throws when no such button exists, so the form must be open
    /// before this is called.
    /// </summary>
    private static Vector2 Centre(string buttonName) =>
        ((RectTransform)EngineObject.FindObjectsOfType<Button>().First(b => b.gameObject.Name == buttonName).transform).ScreenRect.Center;

    /// <summary>
    /// Both error cases still set the updated flag, which is what ends the loop, and leave a record
    /// with nothing but the subject flag set. A refusal keeps the subject flag true and turns the
    /// other three false.
    /// </summary>
    [Theory]
    // script, the button the player taps, flags at the end (updated, subject, refused), the record passed once more, the error logged
    [InlineData(ConsentScript.NoForm, null, "T T F", "T T T F", null)]
    [InlineData(ConsentScript.Accept, null, "T T F", "T T T F", null)]
    [InlineData(ConsentScript.Decline, null, "T T T", "T F F F", null)]
    [InlineData(ConsentScript.Ask, ConsentFormView.ConsentButtonName, "T T F", "T T T F", null)]
    [InlineData(ConsentScript.Ask, ConsentFormView.DoNotConsentButtonName, "T T T", "T F F F", null)]
    [InlineData(ConsentScript.UpdateError, null, "T F F", "F - - -", "Error 2: The consent information could not be updated: no connection (simulated)")]
    [InlineData(ConsentScript.FormError, null, "T F F", "F - - -", "Error 5: The consent form could not be loaded (simulated)")]
    public void TheSplashAsksForConsentWithTheGamePausedAndTheClientGetsTheFinalRecordOnceMore(ConsentScript script, string? tap, string flags, string final, string? error)
    {
        using var t = new TestWorld();
        ConsentStandIn.Script = script;
        StartupRig.Start(t);
        // Lowest time scale seen so far. It is sampled after every step because the pause is over
        // again by the time the flow ends.
        float lowest = Time.TimeScale;
        bool formSeen = false;
        double? formAt = null;

        for (int frame = 0; frame < 600 && !GDPRPopup.isConsentInfoUpdated; frame++)
        {
            // Looked at before the step, so the tap is queued once, on the first frame that finds
            // the form open.
            if (ConsentStandIn.OpenForm is not null && !formSeen)
            {
                formSeen = true;
                formAt = t.World.Time.RealtimeSinceStartup;
                if (tap is not null) t.World.Input.Scripted.Tap(Centre(tap));
            }
            t.World.Step();
            lowest = Math.Min(lowest, Time.TimeScale);
        }

        Assert.Equal(flags, string.Join(' ', new[] { GDPRPopup.isConsentInfoUpdated, GDPRPopup.isUserSubjectToGDPR, GDPRPopup.isConsentRefused }.Select(f => f ? "T" : "F")));
        Assert.Equal(1f, Time.TimeScale);
        // A failed update never pauses the game. The other scripts do, including NoForm and
        // FormError, where no form is ever seen.
        Assert.Equal(script == ConsentScript.UpdateError ? 1f : 0f, lowest);
        Assert.Equal(script is ConsentScript.Ask or ConsentScript.Accept or ConsentScript.Decline, formSeen);
        // The scripted answers close the form by themselves about one second after it was first
        // seen.
        if (script is ConsentScript.Accept or ConsentScript.Decline) Assert.InRange(t.World.Time.RealtimeSinceStartup - formAt!.Value, 1.0, 1.1);
        Assert.Null(ConsentStandIn.OpenForm);
        // Init ran before the flow ended (the consent answer comes a frame later at the soonest), then the final flags came.
        Assert.Equal(["F - - -", final], AppsFlyerClient.ConsentRecords.Select(Record));
        StartupRig.AssertInOrder(t, "AppsFlyer isConsentInfoUpdated: False", "AppsFlyer isUserSubjectToGDPR: False", "AppsFlyer Init Success");
        // Exactly one error for a failed flow and none otherwise, so an error reported twice fails
        // as well.
        Assert.Equal(error is null ? 0 : 1, t.LogSink.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("Error ", StringComparison.Ordinal)));
        if (error is not null) Assert.True(t.LogSink.Contains(LogLevel.Error, error));
    }

    [Fact]
    public void TheAnswerIsKeptSoTheNextLaunchAsksNoMoreAndStillReportsTheRefusal()
    {
        using var t = new TestWorld();
        ConsentStandIn.Script = ConsentScript.Decline;
        StartupRig.Start(t);
        t.World.StepUntil(() => GDPRPopup.isConsentInfoUpdated, 600);

        // A new world on the same data folder plays the second launch: what was written to disk is
        // all it shares through the folder. From here the steps go to World.Current, as t.World
        // belongs to the first launch.
        World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir, SortingLayers = TestWorld.SortingLayers });
        // This script would open a form and wait for a tap, so finding no open form shows that the
        // kept answer was used.
        ConsentStandIn.Script = ConsentScript.Ask;
        StartupRig.Start(t);
        World.Current.StepUntil(() => GDPRPopup.isConsentInfoUpdated, 600);

        Assert.Null(ConsentStandIn.OpenForm);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.True(GDPRPopup.isConsentRefused);
        Assert.Equal("T F F F", Record(AppsFlyerClient.ConsentRecords[^1]));
        // A refusal is still an answer, so ads may be requested after it.
        Assert.True(new GameObject("Popup").AddComponent<GDPRPopup>().CanRequestAds);
    }

    /// <summary>
    /// Stacks three listeners under the form: a game button, a back key probe and an open
    /// full-screen ad.
    /// </summary>
    [Fact]
    public void TheFormSitsAboveAnOpenAdAndTakesEveryTapAndTheBackKeyUntilAnswered()
    {
        using var t = new TestWorld();
        var canvas = UiBuilder.Canvas("GameScreen", 100);
        int clicks = 0;
        var under = UiBuilder.Button(canvas.RectTransform!, "Play", "PLAY", () => clicks++, new Vector2(1900, 1060));
        var probe = new GameObject("Probe").AddComponent<BackKeyProbe>();
        var ad = AdOverlayHost.Get().FullScreen;
        var closes = new List<bool>();
        ad.Open(FullScreenAdKind.Interstitial, "Net", "An ad", 0f, closes.Add);
        var answers = new List<ConsentAnswer>();
        ConsentFormView.Open("Crew Night", answers.Add);
        t.World.Step();

        t.World.Input.Scripted.Tap(new Vector2(20, 20));
        t.World.Input.Scripted.TapKey(KeyCode.Escape);
        t.World.StepFrames(3);
        // Neither the button, the probe nor the ad noticed the tap or the key, and the form did
        // not take the key as an answer.
        Assert.Equal((0, 0, 0), (clicks, probe.Seen, closes.Count));
        Assert.True(ad.IsOpen);
        Assert.Empty(answers);
        Assert.Equal("Crew Night asks for your consent", ConsentStandIn.OpenForm!.Title);

        t.World.Input.Scripted.Tap(Centre(ConsentFormView.ConsentButtonName));
        t.World.StepFrames(2);
        Assert.Equal([ConsentAnswer.Consented], answers);
        Assert.Null(ConsentStandIn.OpenForm);

        // Answered, the form is gone and the ad beneath hears the back key again.
        t.World.Input.Scripted.TapKey(KeyCode.Escape);
        t.World.StepFrames(2);
        Assert.Equal([true], closes);
    }

    /// <summary>
    /// One case asks for an interstitial at start, the other for the app-open ad; both must hold
    /// back.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void NoStartAdShowsUnderAnUnansweredFormAndTheAnswerLeavesTheGameRunning(int showInterSplash, bool appOpen)
    {
        using var t = new TestWorld();
        ConsentStandIn.Script = ConsentScript.Ask;
        // With two dollar signs a single brace is plain JSON text and a double one is a hole. The
        // bool is spelled out because C# would print True, which JSON does not accept.
        StartupRig.Start(t, $$"""{ "ApiInfor": { "IsEnableDebug": true, "ShowInterSplash": {{showInterSplash}}, "ShowAppOpenSplash": {{(appOpen ? "true" : "false")}}, "MaxTimeWaitLoadAdsSceneStart": 4, "MaxTimeWaitLoadAppOpenSceneStart": 4 } }""");

        // Home is reached with the form still open: start-up does not wait for the answer.
        Assert.NotNull(StartupRig.RunUntilHome());
        Assert.NotNull(ConsentStandIn.OpenForm);
        Assert.False(AdOverlayHost.Get().IsFullScreenOpen);
        Assert.True(t.LogSink.Contains("AppOpen:LoadSceneStart: consent not answered, no start ad"));

        t.World.Input.Scripted.Tap(Centre(ConsentFormView.ConsentButtonName));
        // Three seconds give a late start ad time to appear; the answer must not bring one up.
        t.World.StepSeconds(3);
        Assert.Null(ConsentStandIn.OpenForm);
        Assert.False(AdOverlayHost.Get().IsFullScreenOpen);
        Assert.Equal(1f, Time.TimeScale);
    }
}
