/*
 * Checks SettingPopup and FirstEditProfilePopup against the player record, the save file and the
 * events they post. A test starts MenuRig in a TestWorld, opens the popup through CanvasManager
 * and steps the world once before it uses the controls. The bool given to SettingPopup chooses its
 * home form (true) or its in-match form (false), and with it the buttons a test may press. Event
 * recorders are attached before the action they count, because they have to be listening when the
 * post is made.
 */
using Engine.UI;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match.Lobby;
using Game.Tests.Save;
using Game.Tests.Services;
using Game.UI.Settings;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Menus;

public sealed class SettingsTests
{
    /// <summary>
    /// The two button sets are exact opposites, so each case checks both that its own buttons show
    /// and that those of the other form are hidden. The button's name is passed as the assert
    /// message to tell which one failed.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "closeBtn", "restoreIAPBtn" }, new[] { "homeButton", "resumeButton" })]
    [InlineData(false, new[] { "homeButton", "resumeButton" }, new[] { "closeBtn", "restoreIAPBtn" })]
    public void TheArgumentPicksTheHomeOrTheInMatchButtons(bool home, string[] shown, string[] hidden)
    {
        using var t = new TestWorld();
        MenuRig.Start(t);
        var popup = MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, home);
        t.World.Step();
        Assert.All(shown, n => Assert.True(MenuRig.Child(popup, n).ActiveSelf, n));
        Assert.All(hidden, n => Assert.False(MenuRig.Child(popup, n).ActiveSelf, n));
        Assert.Equal("V " + GameInfo.Version, popup.versionText!.Value);
    }

    [Fact]
    public void EachKeystrokeSavesAndPostsTheNameAndAClearedFieldKeepsTheLastName()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        var popup = MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, true);
        t.World.Step();
        var posts = ServicesRig.RecordEvents(EventID.UpdatePlayerInfo);
        var saved = new List<string>();
        foreach (var text in new[] { "A", "An", "Ann" })
        {
            popup.inputField!.Text = text;
            // The file is read back inside the loop, so a popup that saved only on closing would
            // fail here.
            saved.Add(SaveFiles.Record(SaveFiles.MainFile(t)).PlayerName);
        }
        popup.inputField!.Text = "";

        Assert.Equal(["A", "An", "Ann"], saved);
        Assert.Equal(3, posts.Count);
        Assert.Equal("Ann", rig.Data.PlayerName);
        // Four changes reach the handler, the three names and the clearing, but there are only
        // three posts: the empty text is noticed and then dropped, which leaves Ann in the record.
        Assert.Equal(4, t.LogSink.Messages.Count(l => l.Contains("ChangeValueinputField", StringComparison.Ordinal)));
        Assert.Equal(SettingPopup.NameLimit, popup.inputField.CharacterLimit);
    }

    [Fact]
    public void SwitchesFollowTheRecordOnOpeningWithoutSavingAndMusicOffThenOnIsFullVolume()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        rig.Data.SoundFX = false;
        rig.Data.MusicVolume = 0.3f;
        // Taken after the record is changed and before the popup opens, so any save made while the
        // switches are being set to match the record would show as a difference.
        string before = File.ReadAllText(SaveFiles.MainFile(t));
        var popup = MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, false);
        t.World.Step();

        Assert.Equal(before, File.ReadAllText(SaveFiles.MainFile(t)));
        Assert.False(popup.soundToggle!.IsOn);
        Assert.True(popup.musicToggle!.IsOn);
        Assert.True(Off(popup.soundToggle).ActiveSelf);
        Assert.False(Off(popup.musicToggle).ActiveSelf);

        // Switching music off writes volume 0, and switching it on writes 1, so the earlier 0.3 is
        // not restored.
        popup.musicToggle.IsOn = false;
        Assert.Equal((false, 0f), (rig.Data.Music, rig.Data.MusicVolume));
        Assert.True(Off(popup.musicToggle).ActiveSelf);
        popup.musicToggle.IsOn = true;
        popup.soundToggle.IsOn = true;
        popup.vibrateToggle!.IsOn = false;
        Assert.Equal((true, 1f, true, 1f, false), (rig.Data.Music, rig.Data.MusicVolume, rig.Data.SoundFX, rig.Data.SoundFXVolume, rig.Data.Vibrate));
    }

    [Fact]
    public void ClosingTwicePostsCloseSettingOnceAndAgainAtTheNextOpening()
    {
        using var t = new TestWorld();
        MenuRig.Start(t);
        var posts = ServicesRig.RecordEvents(EventID.CloseSetting);
        var popup = MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, false);
        t.World.Step();
        popup.resumeButton!.Press();
        // Calls the handler directly for a second close of the same opening, which must not post
        // again. The next opening must post anew, which brings the count to 2.
        popup.CloseClick();
        Assert.Single(posts);
        Assert.False(MenuRig.IsOpen(GlobalUIInfo.SettingPopup));

        MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, true);
        t.World.Step();
        popup.closeBtn!.Press();
        Assert.Equal(2, posts.Count);
    }

    [Fact]
    public void HomeWithTheInterstitialRefusedReportsTheQuitStopsTheLobbyAndGoesHomeOnce()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        // Night 2 counts from zero: the reported names end in 2, while the record that keeps the
        // first-quit flag is that of Night3.
        rig.Data.CurrentNight = 2;
        var lobby = new Engine.Objects.GameObject("Lobby").AddComponent<WaitingRoomManager>();
        var posts = ServicesRig.RecordEvents(EventID.RemoveAudioAd);
        var quits = new List<string>();
        foreach (var _ in new[] { 1, 2 })
        {
            var popup = MenuRig.Open<SettingPopup>(GlobalUIInfo.SettingPopup, false);
            t.World.Step();
            // With no interstitial ready the popup has to go home without waiting for an ad to
            // close, yet the request is still recorded under BackHome.
            rig.Mediation.InterReady = false;
            popup.homeButton!.Press();
            // A second press in the same opening must not report or post again: two openings with
            // two presses each give two posts, not four.
            popup.homeButton.Press();
            quits.AddRange(MenuRig.Events().Where(n => n.Contains("Quit_Mode_", StringComparison.Ordinal)));
            Assert.False(MenuRig.IsOpen(GlobalUIInfo.SettingPopup));
            // Empties the recorder so that the next pass does not collect the events of this one
            // again.
            Platform.Analytics.FirebaseAnalyticsClient.Reset();
        }

        // The F_ event accompanies only the first quit of a night. The first pass therefore adds
        // two names and the second, with FirstQuitNights already set, adds one.
        Assert.Equal(["Quit_Mode_2", "F_Quit_Mode_2", "Quit_Mode_2"], quits);
        Assert.Equal(LocationTracking.BackHome, rig.Mediation.mInterPlaceID);
        Assert.Equal(2, posts.Count);
        Assert.True(lobby.stopCountDown);
        Assert.True(rig.Data.GetNightGamePlayData(Game.Foundation.Data.ModeGameType.Night3).FirstQuitNights);
    }

    [Fact]
    public void TheNamePopupStampsTheFirstDayOnceKeepsZedAndOpensTheFirstNight()
    {
        using var t = new TestWorld();
        // The clock is set before the services start, as the popup stamps FirstDay from it: 31 +
        // 28 + 1 = 60, the day of the year.
        t.Clock.StartLocal = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var rig = MenuRig.Start(t);
        rig.Data.CurrentNight = 3;
        var posts = ServicesRig.RecordEvents(EventID.DisableNativeAdPubScale);
        var popup = MenuRig.Open<FirstEditProfilePopup>(GlobalUIInfo.FirstEditProfilePopup);
        t.World.Step();
        Assert.Equal((60, true), (rig.Data.FirstDay, rig.Data.FirstPlay));
        Assert.True(t.LogSink.Contains("+))"));

        // Ending the edit with an empty field puts the recorded name back into it, so a player
        // cannot confirm an empty name this way.
        popup.inputField!.Text = "";
        popup.OnEndEditInputField();
        Assert.Equal(rig.Data.PlayerName, popup.inputField.Text);
        popup.inputField.Text = "Zed";
        popup.okButton!.Press();

        // Confirming also moves CurrentNight from 3 back to 0, which is the first night.
        Assert.Equal(("Zed", 0), (rig.Data.PlayerName, rig.Data.CurrentNight));
        Assert.Single(posts);
        Assert.False(MenuRig.IsOpen(GlobalUIInfo.FirstEditProfilePopup));
    }

    /// <summary>
    /// Finds the image that marks a toggle as off. Inactive children are included because the image
    /// is inactive while the toggle is on.
    /// </summary>
    private static Engine.Objects.GameObject Off(Toggle toggle) => toggle.GetComponentInChildren<Image>(true)!.gameObject;
}
