using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Effects;
using Game.Tests.Crew;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.UI;

public sealed class NightDisplayTests
{
    // current, target → the objective (never above the target, never below 0); each change pulses it.
    [Theory]
    [InlineData(4, 10, "Find:\n4/10")]
    [InlineData(12, 10, "Find:\n10/10")]
    [InlineData(-2, 10, "Find:\n0/10")]
    public void TheObjectiveIsClampedToItsTargetAndPulses(int current, int target, string shown)
    {
        using var rig = MatchRig.Open(night: 1);
        var text = rig.Menu.collectObjectProgressTxt!;

        rig.Menu.UpdateObjectProgressTxt(current, target);
        rig.World.Step();

        Assert.Equal(shown, text.Value);
        Assert.True(text.transform.LocalScale.X > 1.05f);
        rig.Wait(0.4);
        Assert.Equal(1f, text.transform.LocalScale.X, 3);
    }

    // Seconds after the call → the banner's size, its red and opacity, and its text; "Error" at once.
    [Fact]
    public void TheTimeUpBannerShrinksInTurnsRedWaitsASecondAndIsTypedAway()
    {
        using var rig = MatchRig.Open(night: 1);
        var banner = rig.Menu.timeUpText!;
        AudioManager.mixBuffer.Clear();
        rig.Menu.SetTimeupTextEffect();
        Assert.Contains("Error", AudioManager.mixBuffer);
        Assert.Equal((5f, 0f), (banner.transform.LocalScale.X, banner.Color.A));

        var seen = new List<(double At, float Scale, float Green, float Alpha, string Text)>();
        foreach (double at in new[] { 0.3, 0.5, 1.4, 2.0, 2.6 })
        {
            rig.World.StepSeconds(at - (seen.Count == 0 ? 0 : seen[^1].At));
            seen.Add((at, MathF.Round(banner.transform.LocalScale.X, 2), MathF.Round(banner.Color.G, 2), MathF.Round(banner.Color.A, 2), banner.Value));
        }

        // At 60 % of the in-out shrink the eased size is 2.28; the linear colour is 60 % there.
        Assert.Equal([(0.3, 2.28f, 0.4f, 0.6f, "TIME UP"), (0.5, 1f, 0f, 1f, "TIME UP"), (1.4, 1f, 0f, 1f, "TIME UP"), (2.0, 1f, 0f, 1f, "TIME"), (2.6, 1f, 0f, 1f, "")], seen);
    }

    // Both alarms swell and redden their text and bring it back: the match timer to 1.2 in 0.5 s,
    // the waiting text to 1.1 in 0.6 s (its red still in 0.5 s); a second alarm starts over.
    [Theory]
    [InlineData(true, 1.2f, 0.5)]
    [InlineData(false, 1.1f, 0.6)]
    public void TheAlarmsSwellAndRedden(bool match, float scale, double scaleSeconds)
    {
        using var rig = MatchRig.Open(night: 1);
        var text = match ? rig.Menu.timeCountdownGamePlayText! : rig.Menu.timeCountdownWatingText!;
        void Alarm()
        {
            if (match) rig.Menu.EffectCountdownTimeUp();
            else rig.Menu.EffectCountdownWatingRoomTimeUp();
        }

        Alarm();
        rig.Wait(0.5);
        Assert.Equal((0f, 1f), (text.Color.G, text.Color.R), new ToleranceComparer());
        Assert.Equal(1f + (scale - 1f) * (float)(0.5 / scaleSeconds), text.transform.LocalScale.X, 3);
        rig.Wait(scaleSeconds - 0.5);
        Assert.Equal(scale, text.transform.LocalScale.X, 3);
        Alarm();
        Assert.Equal((1f, Color.White), (text.transform.LocalScale.X, text.Color));
        rig.Wait(scaleSeconds * 2);
        Assert.Equal((1f, 1f), (text.transform.LocalScale.X, text.Color.G), new ToleranceComparer());
    }

    // The strip has a slot per crewmate in the level's order; counts show "x" and the count, never
    // "x0"; a catch crosses the slot out with "Remove" and a revive takes the cross off. While the
    // display is switched off it hears nothing, and switched on again it hides the booster and hears again.
    [Fact]
    public void TheAvatarsFollowCatchesRevivesAndCountsOnlyWhileTheDisplayIsOn()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1);
        rig.ToMatch();
        var menu = rig.Menu;
        Assert.Equal(rig.Level.listCharacter.Select(c => c.id_Player), menu.listAvatarSlot.Select(s => s.idChar));
        Assert.All(menu.listAvatarSlot, s => Assert.False(s.xIconObj!.ActiveSelf));
        var slot = menu.AvatarOf(3)!;
        string Count() => slot.itemCollectValueText!.Value;

        foreach (var (count, shown) in new[] { (2, "x2"), (0, "0"), (-1, "x-1") })
        {
            menu.PostEvent(EventID.PrivateCollectObject, [new List<int> { 3, count }]);
            Assert.Equal(shown, Count());
        }
        AudioManager.mixBuffer.Clear();
        menu.PostEvent(EventID.PlayerDead, [3]);
        Assert.True(slot.xIconObj!.ActiveSelf);
        Assert.Contains(GamePlayMenu.RemoveSound, AudioManager.mixBuffer);
        menu.PostEvent(EventID.PlayerRevive, [3]);
        Assert.False(slot.xIconObj.ActiveSelf);

        menu.boosterBtn!.gameObject.SetActive(true);
        menu.gameObject.SetActive(false);
        menu.PostEvent(EventID.PlayerDead, [3]);
        menu.PostEvent(EventID.PrivateCollectObject, [new List<int> { 3, 5 }]);
        Assert.Equal((false, "x-1"), (slot.xIconObj.ActiveSelf, Count()));
        menu.gameObject.SetActive(true);
        Assert.False(menu.boosterBtn.gameObject.ActiveSelf);
        menu.PostEvent(EventID.PlayerDead, [3]);
        Assert.True(slot.xIconObj.ActiveSelf);
    }

    // The player and a bot wearing a player skin show the player avatar of their skin; any other bot
    // the bot avatar of its skin, though a player avatar of that id exists. A count that is no number shows 0.
    [Theory]
    [InlineData(0, false, "Avatar/B2")]
    [InlineData(3, true, "Avatar/B2")]
    [InlineData(3, false, "Avatar/A2")]
    [InlineData(12, true, "Avatar/A2")]
    public void ASlotShowsThePlayerAvatarOnlyForThePlayerAndBotsInPlayerSkins(int idChar, bool botHasSkin, string face)
    {
        using var rig = MatchRig.Open(night: 1, role: null);
        GameController.listBotHasSkin = Enumerable.Repeat(botHasSkin, 10).ToList();
        var slot = EngineObject.Instantiate(rig.Menu.avatarSlotPrefab!, rig.Menu.parrentSpawnCharacter).GetComponent<AvatarSlotController>()!;

        slot.Init(idChar, 2);
        slot.SetItemValueCollectText("lots");

        Assert.Equal(face, slot.avatar!.Sprite!.Name);
        Assert.Equal("0", slot.itemCollectValueText!.Value);
    }

    // The settings button hides the night's canvas only when a settings popup opened (with false:
    // opened from a match); when the path makes no screen the canvas stays.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsButtonHidesTheCanvasOnlyWhenThePopupOpened(bool popup)
    {
        using var rig = MatchRig.Open(night: 1);
        if (popup) SettingsProbe.Register(rig.World);
        else rig.World.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SettingPopup, root => root.SetActive(false));

        CrewFixture.Tap(rig, "settingButton");
        rig.World.Step();

        var opened = CanvasManager.IsSpecificUIShown(GlobalUIInfo.SettingPopup) as SettingsProbe;
        Assert.Equal(popup, opened is not null);
        if (opened is not null) Assert.Equal([false], opened.args!);
        Assert.Equal(!popup, rig.Controller.canvasGamePlay!.ActiveSelf);
    }

    // The display's crewmate wears the player's skin from its first frame, and again after Space.
    [Fact]
    public void TheDisplaysCrewmateWearsThePlayersSkinAndSpacePutsItOnAgain()
    {
        using var rig = MatchRig.Open(night: 1, role: null);
        var skeleton = rig.Menu.skePlayer!;
        rig.World.StepFrames(2);
        Assert.Equal("Char/B0", skeleton.Skeleton!.Skin!.Name);

        GameData.Instance!.SkinSelectedID = 5;
        rig.World.Input.Scripted.TapKey(KeyCode.Space);
        rig.World.StepFrames(3);

        Assert.Equal("Char/B5", skeleton.Skeleton!.Skin!.Name);
    }

    // A night pays through its own fly-in: the icons land on the night's coin counter, which ticks up with each landing.
    [Fact]
    public void ANightsFlyInLandsOnItsCountersAndTheyTickUp()
    {
        using var rig = MatchRig.Open(night: 1);
        var manager = AddItemEffectManager.Instance!;
        var amount = GameObject.Find("CoinCounter")!.transform.Find("Amount")!.GetComponent<Text>()!;
        Assert.Same(GameObject.Find("CoinCounter")!.transform.Find("Icon"), manager.posCoinUI);
        int start = GameData.Instance!.Coin;
        var ticks = new List<string>();
        bool done = false;

        manager.ShowItemsUI(ItemResourceType.Coin, 30, 5, 1f, 1f, 0.1f, 0.5f, Engine.Tweens.Ease.InOutQuad, TypeEffect.Type1,
            () => ticks.Add(amount.Value), () => done = true, false);
        Assert.True(rig.World.StepUntil(() => done, 200));

        Assert.Equal([6, 12, 18, 24, 30], ticks.Select(t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture) - start));
        Assert.Equal(start + 30, GameData.Instance.Coin);
    }

    // A caught crewmate's name shows as typed in the "was found" text, its tags never read.
    [Fact]
    public void TheFoundTextShowsANameAsTyped()
    {
        using var t = new TestWorld();
        var go = new GameObject("Found");
        var effect = go.AddComponent<TextEffect>();
        effect.nameDisplay = go.AddComponent<Text>();
        const string name = "<color=blue>Bo</color>b";

        effect.ShowNameDie(name);

        Assert.Equal(name + " was found", effect.nameDisplay.PlainText);
        Assert.Equal(Color.Red, RichText.Parse(effect.nameDisplay.Value)[0].Color);
    }

    /// <summary>A settings popup that keeps the arguments it was opened with.</summary>
    private sealed class SettingsProbe : BaseUIMenu
    {
        public object[]? args;

        public static void Register(Engine.Core.World world) =>
            world.Resources.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.SettingPopup, root =>
            {
                root.AddComponent<RectTransform>();
                root.AddComponent<SettingsProbe>()._UILayer = eUILayer.Popup;
                root.SetActive(false);
            });

        public override void Init(object[]? initParams)
        {
            base.Init(initParams);
            args = initParams;
        }
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        public int GetHashCode((float, float) v) => 0;
    }
}
