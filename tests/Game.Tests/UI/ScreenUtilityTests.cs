/*
 * Runs toasts, currency labels, the offline popup and the icon tables against a headless game
 * world. Each test first builds its own ScreenWorld, which registers the screen templates, creates
 * the canvas and steps one frame; only then are ToastMgr.I and InternetChecker.I read. The tests
 * act by posting events, pressing buttons or switching reachability, then check the resulting
 * component state, stepping the world where time must pass.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Tests.Save;

namespace Game.Tests.UI;

public sealed class ScreenUtilityTests
{
    [Fact]
    public void A_toast_posted_while_another_shows_gets_a_second_item_and_a_later_one_reuses_the_first()
    {
        using var s = new ScreenWorld();
        var toasts = ToastMgr.I!;
        EventDispatcher.PostEvent(EventID.ShowToast, s.Canvas, ["Coming soon"]);
        // Half a second leaves the first toast still showing, so the next post cannot take over
        // its item.
        s.World.StepSeconds(0.5);
        EventDispatcher.PostEvent(EventID.ShowToast, s.Canvas, ["Success Reward"]);
        // A post with no text must add nothing: the count below stays at two.
        EventDispatcher.PostEvent(EventID.ShowToast, s.Canvas, []);
        s.World.Step();

        Assert.Equal(2, toasts.listToastDisplayItem.Count);
        Assert.All(toasts.listToastDisplayItem, t => Assert.True(t.gameObject.ActiveSelf));
        Assert.Equal(["Coming soon", "Success Reward"], toasts.listToastDisplayItem.Select(t => t.toastText!.Value));

        // Waiting a full toast length plus a 0.2 second margin outlasts both toasts. Finished
        // items stay in the list but inactive, which is why "Third" lands in index 0 and the count
        // does not grow.
        s.World.StepSeconds(LookAnimations.ToastLength + 0.2);
        Assert.All(toasts.listToastDisplayItem, t => Assert.False(t.gameObject.ActiveSelf));
        toasts.Show("Third");
        Assert.Equal(2, toasts.listToastDisplayItem.Count);
        Assert.True(toasts.listToastDisplayItem[0].gameObject.ActiveSelf);
        Assert.Equal("Third", toasts.listToastDisplayItem[0].toastText!.Value);
    }

    [Fact]
    public void A_coin_label_refreshes_on_update_data_only_while_enabled_and_shows_the_value_when_enabled_again()
    {
        using var s = new ScreenWorld();
        var data = SaveFiles.NewOwner();
        data.Coin = 1550;
        var label = LookKit.Label(s.Canvas.transform, "Coins", "", 40f);
        // Adding the component to an active label fills the empty text at once, with no event.
        // 1550 reads "1.5K", not "1.6K".
        var text = label.gameObject.AddComponent<TextData>();
        Assert.Equal("1.5K", label.Value);

        label.gameObject.SetActive(false);
        data.Coin = 20;
        EventDispatcher.PostEvent(EventID.UpdateData, s.Canvas, null);
        Assert.Equal("1.5K", label.Value);

        // No event follows the change to 20, so the new text can only come from enabling the
        // label.
        label.gameObject.SetActive(true);
        Assert.Equal("20", label.Value);
        data.Coin = 2500000;
        EventDispatcher.PostEvent(EventID.UpdateData, s.Canvas, null);
        Assert.Equal("2.5M", label.Value);
        text.textType = TextType.Level;
        text.Refresh();
        // The level is stored one lower than it is shown: a CurrentLevel of 0 reads "Level: 1".
        Assert.Equal("Level: " + (data.CurrentLevel + 1), label.Value);
    }

    [Fact]
    public void The_offline_popup_freezes_the_game_and_retry_closes_it_only_once_online()
    {
        using var s = new ScreenWorld();
        Reachability.SetOffline(true);
        // A scale other than 1 lets the last assertion tell restoring the earlier speed from
        // resetting it to normal.
        Time.TimeScale = 0.5f;
        // The popup opens in response to regaining focus, so reachability and time scale must be
        // set before this call.
        s.World.NotifyFocus(true);
        var popup = InternetChecker.I!.noInternetPopup!;
        Assert.True(popup.gameObject.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);
        s.World.Step();

        popup.retryButton!.Press();
        Assert.True(popup.gameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        Reachability.SetOffline(false);
        Assert.True(Utilities.IsInternetAvailable());
        popup.retryButton.Press();
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_started_offline_opens_the_offline_popup(bool offline)
    {
        // The flag goes through the constructor because reachability has to be set before the
        // canvas exists and the first frame runs.
        using var s = new ScreenWorld(offline);
        Assert.Equal(offline, InternetChecker.HasTurnOffInternet());
        Assert.Equal(offline, InternetChecker.I!.noInternetPopup!.gameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Every_icon_the_data_tables_name_is_a_drawn_sprite()
    {
        using var s = new ScreenWorld();
        var names = new List<string>();
        names.AddRange(Content.Data.GameDataTables.ItemResources().listItemResource.Select(i => i.icon));
        names.AddRange(Content.Data.GameDataTables.SkinResources().listSkinResource.Select(i => i.icon));
        names.AddRange(Content.Data.GameDataTables.PetResources().listPetResource.Select(i => i.icon));
        foreach (var table in new[] { Content.Data.GameDataTables.NightBoosters(), Content.Data.GameDataTables.BattleSkills() })
            foreach (var skill in table.listSkillInfo) names.AddRange([.. skill.icons, skill.iconOff]);
        var assets = Content.Data.GameDataTables.Assets();
        names.AddRange(assets.iconKeychapter.SelectMany(k => k.iconKey));
        names.AddRange(assets.avatarPlayer);
        names.AddRange(assets.avatarBot);
        names.AddRange(assets.iconDisplaywaypoint);

        // At least three shapes are required, so an icon with one or two fails too. The name is
        // passed as the message to show which entry broke.
        Assert.All(names, n => Assert.True(GameIcons.Get(n) is { Shapes.Count: > 2 }, n));
        Assert.DoesNotContain(s.LogSink.Lines, l => l.Message.Contains("Resource not found", StringComparison.Ordinal));
    }
}
