/*
 * Checks how ScreenAnalytics turns taps, toggle changes and appearances into screen_follow events,
 * and that the game's screens carry it. The first test builds one object by hand, steps the world
 * once, then presses and toggles it and compares the recorded events through Follows. The second
 * runs no screen at all: it registers the templates in the world's store, loads each by path and
 * inspects the components on it.
 */
using Engine.Objects;
using Engine.UI;
using Game.Content.Match;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.Tests.Services;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Slots;

public sealed class ScreenAnalyticsTests
{
    /// <summary>
    /// Joins the parameters of each event with commas, so an expected text without a comma also
    /// proves that the event carried a single pair.
    /// </summary>
    private static List<string> Follows() =>
        FirebaseAnalyticsClient.EventsNamed("screen_follow").Select(r => string.Join(",", r.Parameters.Select(p => p.Name + "=" + p.StringValue))).ToList();

    /// <summary>
    /// Type 1 answers the button and the toggle separately, so having both gives two equal events.
    /// With type 0 the tap adds nothing to the appearance event, and type 2 stays silent even with
    /// both controls.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, new[] { "Popup_win=Button_home", "Popup_win=Button_home" })]
    [InlineData(1, true, false, new[] { "Popup_win=Button_home" })]
    [InlineData(1, false, true, new[] { "Popup_win=Button_home" })]
    [InlineData(1, false, false, new string[0])]
    [InlineData(0, true, false, new[] { "Popup_win=screen_appear" })]
    [InlineData(2, true, true, new string[0])]
    public void ATapOrAToggleChangeOfTypeOneAndTheAppearanceOfTypeZeroEachSendOnePairKeyedByTheScreen(int type, bool button, bool toggle, string[] sent)
    {
        using var t = new TestWorld();
        ServicesRig.Start(t);
        var go = new GameObject("Home");
        go.AddComponent<RectTransform>();
        var tap = button ? go.AddComponent<Button>() : null;
        var change = toggle ? go.AddComponent<Toggle>() : null;
        // Added after the button and toggle, so both are already on the object when the component
        // first runs.
        var c = go.AddComponent<ScreenAnalytics>();
        (c.screenID, c.buttonID, c.trackingType) = (ScreenID.Popup_win, ButtonID.Button_home, type);
        t.World.Step();

        tap?.Press();
        change?.OnValueChanged.Invoke(true);
        Assert.Equal(sent, Follows());
    }

    [Fact]
    public void TheNightsDisplayAndEveryNightCardReportTheirScreenAndEachCardButtonItsTap()
    {
        using var t = new TestWorld();
        var store = t.World.Resources;
        Game.Content.Screens.ScreenTemplates.RegisterAll(store);
        NightCards.Register(store);
        Game.Content.Results.ResultScreens.Register(store);
        GamePlayMenuScreen.Register(store);
        var expected = new Dictionary<string, ScreenID>
        {
            [GlobalUIInfo.GamePlayMenu] = ScreenID.UI_Play,
            [GlobalUIInfo.SkillPopup] = ScreenID.Popup_skill,
            [GlobalUIInfo.MoreTimePopup] = ScreenID.Popup_more_time,
            [GlobalUIInfo.WinPopup] = ScreenID.Popup_win,
            [GlobalUIInfo.ChallengeWinPopup] = ScreenID.Popup_win,
            [GlobalUIInfo.LosePopup] = ScreenID.Popup_lose,
            [GlobalUIInfo.ChallengeLosePopup] = ScreenID.Popup_lose,
        };
        foreach (var (path, screen) in expected)
        {
            var root = store.Load(GlobalUIInfo.UIDefaultPath + path)!;
            // Fails on none as well as on two, since a second component on the root could report
            // the screen twice.
            var own = Assert.Single(root.GetComponents<ScreenAnalytics>());
            Assert.Equal((ScreenAnalytics.ScreenAppear, screen), (own.trackingType, own.screenID));
            // For the play menu just the appearance is checked; its buttons are left out of the
            // tap rule.
            if (path == GlobalUIInfo.GamePlayMenu) continue;
            // Inactive buttons are searched too, so a button hidden in the template still needs
            // its tap component. CloseButton is exempt by the name of its object.
            foreach (var button in root.GetComponentsInChildren<Button>(true).Where(b => b.gameObject.Name != "CloseButton"))
            {
                var tap = button.GetComponent<ScreenAnalytics>();
                Assert.True(tap is { trackingType: ScreenAnalytics.ButtonTap } && tap.screenID == screen, $"{path}: {button.Name} reports no tap");
            }
        }
    }
}
