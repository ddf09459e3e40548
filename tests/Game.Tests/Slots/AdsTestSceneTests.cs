/*
 * Loads the ads test scene into a test world and checks that its parts go live together: a native
 * card, a playing audio ad, the coin offer's label and one row entry. The HTTP handler and the
 * remote config file are put in place before the scene loads, so its services find them at start.
 */
using Engine.Net;
using Engine.UI;
using Game.Content.Services;
using Game.Services.Moregames;
using Game.Tests.Moregames;
using Platform.AudioAds;
using Platform.Firebase;

namespace Game.Tests.Slots;

public sealed class AdsTestSceneTests
{
    [Fact]
    public void TheSlotTheAudioUnitTheOffersAndTheRowAreLiveWithinSecondsAndThePanelHidesTheSlot()
    {
        using var t = new TestWorld();
        var server = new FixtureServer();
        server.Serve("http://cdn.test/com.maker.a.png", TestPng.Make(16, 16));
        HttpService.Handler = server;
        File.WriteAllText(Path.Combine(t.DataDir, FirebaseStandIn.RemoteConfigFileName), $$"""{ "moregameInfor": { "Moregames": [{{MoregameRig.Entry("A", "com.maker.a")}}] } }""");
        t.World.Scenes.Register(AdsTestScene.Name, AdsTestScene.Build);
        t.World.Scenes.Load(AdsTestScene.Name);
        t.World.StepFrames(2);
        var panel = Engine.Objects.EngineObject.FindFirstObjectOfType<AdsTestPanel>()!;

        // The limits count frames: 180 for the 3 s in the message means 60 frames a second, so 300
        // allows 5 s.
        Assert.True(t.World.StepUntil(() => panel.slot!.nativeAd!.IsCardShowing, 180), "no card within 3 s");
        Assert.True(t.World.StepUntil(() => AudioAdClient.IsAdPlaying(AdsTestServices.AudioPlacement), 300), "no audio ad within 5 s");
        Assert.Equal("+200", panel.transform.Find("Buttons/Ad for coins/Amount")!.GetComponent<Text>()!.Value);
        MoregameRig.Until(t, () => panel.moregameRow!.listMoregameScrollSlotControl.Count == 1);

        panel.transform.Find("CoverToggle")!.GetComponent<Toggle>()!.IsOn = true;
        t.World.Step();
        Assert.True(panel.slot!.isCover);
        Assert.False(panel.slot.nativeAd!.IsCardShowing);
    }
}
