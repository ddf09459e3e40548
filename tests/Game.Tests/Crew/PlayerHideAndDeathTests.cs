using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.UI;
using Game.Match.Characters;
using Game.Match.Effects;
using Game.Match.Level;
using Game.Tests.Match;

namespace Game.Tests.Crew;

/// <summary>Lockers, catches and the revive on a real night.</summary>
public class PlayerHideAndDeathTests
{
    private static (MatchRig Rig, CharControl Player) Night(int night = 1, float? match = null)
    {
        var rig = MatchRig.Open(night: night, waiting: 1, match: match);
        rig.ToMatch();
        return (rig, (CharControl)rig.Player);
    }

    // Running up to a locker shows its button; the button hides the crewmate in it (out of the
    // monsters' layer, unseen, without shadow, arrow or name, the door shut) and shows it again,
    // twice over; held keys do not move a crewmate in a locker, and leaving the locker's reach
    // while hidden shows the crewmate with the door open and hides the button.
    [Fact]
    public void ALockerHidesAndShowsTheCrewmateAndWalkingOutShowsIt()
    {
        var (rig, player) = Night();
        using var _ = rig;
        var locker = rig.Level.GetComponentsInChildren<CabinetItem>().First();
        var menu = rig.Menu;
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        player.transform.Position = locker.transform.Position + new Vector3(0f, -2.7f, 0f);
        rig.World.Step();
        Assert.False(menu.cabinetHideBtn!.gameObject.ActiveSelf);

        var keys = rig.World.Input.Scripted;
        keys.PressKey(KeyCode.UpArrow);
        Assert.True(rig.World.StepUntil(() => player.isCabinetHide, 30));
        Assert.True(menu.cabinetHideBtn.gameObject.ActiveSelf);
        Assert.Same(locker, player.cabinet_Item);

        backend.ClearPlays();
        CrewFixture.Tap(rig, "cabinetHideBtn");
        AssertHidden(player, locker, true);
        Assert.Single(backend.Plays, p => p.Name.StartsWith("CloseCabinet", StringComparison.Ordinal));
        var at = player.transform.Position;
        rig.Wait(1);
        Assert.True(player.isCabinetHide);
        Assert.True(Vector3.Distance(at, player.transform.Position) < 0.5f);
        keys.ReleaseKey(KeyCode.UpArrow);

        CrewFixture.Tap(rig, "cabinetHideBtn");
        AssertHidden(player, locker, false);
        CrewFixture.Tap(rig, "cabinetHideBtn");
        AssertHidden(player, locker, true);

        player.rb2D!.Position = new Vector2(locker.transform.Position.X, locker.transform.Position.Y - 4f);
        rig.Wait(0.2);
        Assert.False(player.isCabinetHide);
        Assert.Null(player.cabinet_Item);
        AssertShown(player);
        Assert.Same(locker.openCabinet, locker.sprDisplay!.Sprite);
        Assert.False(menu.cabinetHideBtn.gameObject.ActiveSelf);
    }

    private static void AssertHidden(CharControl player, CabinetItem locker, bool hidden)
    {
        if (!hidden)
        {
            AssertShown(player);
            Assert.Same(locker.openCabinet, locker.sprDisplay!.Sprite);
            return;
        }
        Assert.Equal(LayerMask.NameToLayer("Default"), player.gameObject.Layer);
        Assert.Equal(0f, player.ske_animation!.Skeleton!.A);
        Assert.False(player.shadow!.ActiveSelf);
        Assert.False(player.arrowDisplay!.ActiveSelf);
        Assert.False(player.nameDisplay!.Enabled);
        Assert.False(player.isMove);
        Assert.Same(locker.closeCabinet, locker.sprDisplay!.Sprite);
    }

    private static void AssertShown(CharControl player)
    {
        Assert.Equal(LayerMask.NameToLayer("Character"), player.gameObject.Layer);
        Assert.Equal(1f, player.ske_animation!.Skeleton!.A);
        Assert.True(player.shadow!.ActiveSelf);
        Assert.True(player.arrowDisplay!.ActiveSelf);
        Assert.True(player.nameDisplay!.Enabled);
    }

    // Caught carrying three: the first item lies where the crewmate stood, the two others 0.1 right
    // and up, all tagged "KeyLevel" again and numbered as the first, free for the bots again; the
    // display hears of the death, then of the empty hands, and the match of the killer; the name
    // shows "was found" on the overlay and hides itself.
    [Fact]
    public void ACaughtCrewmateLeavesWhatItCarriedAndIsNamedOnTheOverlay()
    {
        var (rig, player) = Night();
        using var _ = rig;
        player.totalBox = 3;
        foreach (var key in rig.Level.lstKey.Skip(4).Take(3)) player.OnTriggerEnter2D(key.GetComponent<CircleCollider2D>()!);
        Assert.Equal([4, 5, 6], player.collectedKeyIDs);
        var posts = new List<(EventID, object?)>();
        foreach (var id in new[] { EventID.PlayerDead, EventID.PrivateCollectObject, EventID.Lose })
        {
            var e = id;
            EventDispatcher.RegisterListener(e, (_, args) => posts.Add((e, args?[0])));
        }
        player.transform.Position = new Vector3(3.5f, -2f, 0f);
        var p = player.transform.Position;

        rig.Catch(BossType.Orange);

        var dropped = FixtureTemplates.Active(NamePrefabPool.KeyLevel).Where(k => Vector3.Distance(k.transform.Position, p) < 0.2f).ToList();
        Assert.Equal(3, dropped.Count);
        Assert.Equal([p, p + new Vector3(0.1f, 0.1f, 0f), p + new Vector3(0.1f, 0.1f, 0f)], dropped.Select(d => d.transform.Position).OrderBy(v => v.X).ToList());
        Assert.All(dropped, d => Assert.Equal(("KeyLevel", 4), (d.Tag, d.GetComponent<KeyLevel>()!.idIcon)));
        Assert.All(dropped, d => Assert.Contains(d.GetComponent<KeyLevel>()!, rig.Level.lstCurrentKeyAIMove));
        Assert.Equal(0, player.currentBox);
        Assert.Equal(
            [(EventID.PlayerDead, (object)0), (EventID.PrivateCollectObject, "0,0"), (EventID.Lose, BossType.Orange)],
            posts.Select(x => (x.Item1, x.Item2 is List<int> l ? string.Join(",", l) : x.Item2)).ToList());

        var text = FixtureTemplates.Active(NamePrefabPool.TextLable).Single().GetComponent<TextEffect>()!;
        Assert.Same(rig.Controller.canvasOverlay, text.transform.Parent);
        Assert.Equal(player.namePlayer + " was found", text.nameDisplay!.PlainText);
        Assert.Equal((CharacterManager.TextDiePosition, Vector3.One), (text.transform.LocalPosition, text.transform.LocalScale));
        rig.Wait(Game.Content.Match.FloatingTemplates.TextSeconds + 0.1);
        Assert.False(text.gameObject.ActiveSelf);
    }

    // killer → its cry, and when the caught crewmate turns invisible (the others stay seen).
    [Theory]
    [InlineData(BossType.Green, true, 0.9)]
    [InlineData(BossType.Purple, true, 0.45)]
    [InlineData(BossType.Orange, true, null)]
    [InlineData(BossType.Brisum, true, null)]
    [InlineData(BossType.Blue, false, null)]
    [InlineData(BossType.Red, false, null)]
    [InlineData(BossType.Druvane, false, null)]
    public void AKillCriesOrNotAndFadesByTheKillersKind(BossType killer, bool cries, double? fadeAt)
    {
        var (rig, _) = Night();
        using var __ = rig;
        var bot = rig.Level.listCharacter.First(c => c.id_Player != 0);
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        backend.ClearPlays();

        bot.Dead(killer);
        double at = rig.Now;
        var alphas = new List<(double, float)>();
        for (int i = 0; i < 15; i++)
        {
            rig.World.Step();
            alphas.Add((rig.Now - at, bot.ske_animation!.Skeleton!.A));
        }

        Assert.Equal(cries ? 1 : 0, backend.Plays.Count(p => p.Name.StartsWith("Helpme", StringComparison.Ordinal)));
        Assert.All(alphas, a => Assert.Equal(fadeAt is double f && a.Item1 >= f ? 0f : 1f, a.Item2));
    }

    // A "hit" of a clip splashes blood for 2 s; the cry of pain on the first hit and every fifth after.
    [Fact]
    public void BloodSplashesAtEveryHitAndTheCryComesAtHitsOneSixAndEleven()
    {
        var (rig, _) = Night();
        using var __ = rig;
        var bot = rig.Level.listCharacter.First(c => c.id_Player != 0);
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        backend.ClearPlays();
        var cries = new List<int>();
        for (int hit = 1; hit <= 12; hit++)
        {
            int before = backend.Plays.Count(p => p.Name.StartsWith("BodyHitExpressions", StringComparison.Ordinal));
            bot.HandleAnimationStateEvent(null!, new SkeletonEvent("hit", 0f));
            if (backend.Plays.Count(p => p.Name.StartsWith("BodyHitExpressions", StringComparison.Ordinal)) > before) cries.Add(hit);
        }

        Assert.Equal([1, 6, 11], cries);
        Assert.NotEmpty(FixtureTemplates.Active(NamePrefabPool.Blood));
        rig.Wait(CharacterManager.BloodSeconds + 0.2);
        Assert.Empty(FixtureTemplates.Active(NamePrefabPool.Blood));
    }

    // Given up at the time-up, the crew play their clip in a loop; its hits splash nothing.
    [Fact]
    public void TheLoopingGiveUpOfATimeUpSplashesNoBlood()
    {
        var (rig, _) = Night();
        using var __ = rig;
        foreach (var c in rig.Level.listCharacter) c.Lose();
        rig.Wait(3);
        Assert.All(rig.Level.listCharacter, c => Assert.Equal((STATE_ANIM.LOSE, true), (c.stateAnim, c.ske_animation!.AnimationState!.GetCurrent(0)!.Loop)));
        Assert.Empty(FixtureTemplates.Active(NamePrefabPool.Blood));
        Assert.All(rig.Level.listCharacter, c => Assert.Equal(0, c.hitCountBody));
    }

    // After a revive the crewmate blinks between 0.6 and 1 about every 0.2 s on the "Default" layer,
    // out of the monsters' sight, for 5 s; then it is whole, back on "Character" with its arrow.
    [Fact]
    public void ARevivedCrewmateBlinksFiveSecondsOutOfSight()
    {
        var (rig, player) = Night(match: 60);
        using var _ = rig;
        rig.Catch(BossType.Green);
        rig.Wait(1);
        Assert.Equal(0f, player.ske_animation!.Skeleton!.A);

        rig.Controller.PlayerRevive();
        double at = rig.Now;
        var changes = new List<(double At, float Alpha)>();
        float last = player.ske_animation.Skeleton.A;
        while (player.gameObject.Layer != LayerMask.NameToLayer("Character") && rig.Now - at < 7)
        {
            Assert.Equal(LayerMask.NameToLayer("Default"), player.gameObject.Layer);
            rig.World.Step();
            float a = player.ske_animation.Skeleton!.A;
            if (a != last) changes.Add((rig.Now - at, a));
            last = a;
        }

        Assert.False(player.isDead);
        Assert.True(player.shadow!.ActiveSelf);
        Assert.InRange(rig.Now - at, 5.0, 5.5);
        Assert.Equal(1f, player.ske_animation.Skeleton!.A);
        Assert.True(player.arrowDisplay!.ActiveSelf);
        // Each blink waits 0.2 s, then a frame (a tenth of a second here) before the next; the last,
        // with the time out, is followed a frame later by the whole crewmate.
        Assert.Equal(0.6f, changes[0].Alpha);
        Assert.True(changes.Count >= 14);
        for (int i = 1; i < changes.Count - 1; i++)
        {
            Assert.NotEqual(changes[i - 1].Alpha, changes[i].Alpha);
            Assert.InRange(changes[i].At - changes[i - 1].At, 0.3 - 1e-6, 0.3 + 1e-6);
        }
        Assert.Equal(0.6f, changes[^2].Alpha);
    }

    [Fact]
    public void AWinAfterTheMatchIsLostChangesNothing()
    {
        var (rig, player) = Night();
        using var _ = rig;
        rig.Controller.isLose = true;
        player.Win();
        Assert.False(player.isWin);
        Assert.True(player.myCollider!.Enabled);
    }

    // The crewmate's part of a death runs only when the death is taken: a catch after a win, or a
    // second catch, never reports "Dead_Mode_" again, saves no first death after a win and never
    // puts the lose popup off.
    [Theory]
    [InlineData("after win")]
    [InlineData("twice")]
    public void ACatchTheCrewmateIgnoresChangesNothingInTheMatch(string when)
    {
        var (rig, player) = Night();
        using var _ = rig;
        if (when == "after win")
        {
            rig.Deliver(GameData.NightTargetObjects[1]);
            Assert.True(player.isWin);
        }
        else
        {
            rig.Catch(BossType.Blue);
            rig.Wait(2);
        }
        int loses = rig.TimesOf(EventID.Lose).Count;
        bool firstDead = rig.Record.FirstDeadNights;

        rig.Catch(BossType.Green);
        rig.Wait(4);

        Assert.Equal(loses, rig.TimesOf(EventID.Lose).Count);
        Assert.Equal(when == "twice" ? 1 : 0, rig.ModeAnalytics.Count(n => n == "Dead_Mode_1"));
        Assert.Equal(firstDead, rig.Record.FirstDeadNights);
        Assert.Equal(when == "twice" ? 1 : 0, rig.PushesOf(GlobalUIInfo.LosePopup).Count);
        if (when == "twice") Assert.InRange(rig.PushesOf(GlobalUIInfo.LosePopup)[0].At - rig.TimesOf(EventID.Lose)[0], 2.9, 3.1);
    }
}
