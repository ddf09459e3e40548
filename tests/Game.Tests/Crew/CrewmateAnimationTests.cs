/*
 * Checks how a crewmate's skins, animation clips and animator triggers follow from its fields. The
 * skin rules are first called as plain functions and then compared with a whole crew in an opened
 * night; the other tests drive one crewmate alone through CrewFixture. Those tests share an order:
 * put the fields or state in place, clear whatever earlier calls left behind, make one call, then
 * read the tracks, triggers and flags. Whether the world is stepped matters, because a step lets
 * the animator act on the triggers. Tests that read triggers from a single call therefore do not
 * step after it, while the hiding and death tests step to see states and clips run on.
 */
using Engine.Skeletons;
using Game.Foundation.Data;
using Game.Match.Characters;

namespace Game.Tests.Crew;

/// <summary>What a crewmate wears and plays: its skins by night, the clips of each state, the trigger it chooses and its state graph.</summary>
public class CrewmateAnimationTests
{
    // The body skin's prefix (the player always wears a player skin) and the night's extras; none outside 0 to 3.
    [Theory]
    [InlineData(0, 12, false, 0, "Char/B12,Item/block")]
    [InlineData(0, 5, true, 1, "Char/B5,Item/food")]
    [InlineData(4, 3, false, 2, "Char/A3,Item/fuse")]
    [InlineData(4, 3, true, 3, "Char/B3,Item/battery,Flashlight/Flashlight")]
    [InlineData(9, 9, false, 3, "Char/A9,Item/battery,Flashlight/Flashlight")]
    [InlineData(2, 3, false, 6, null)]
    [InlineData(2, 3, false, -1, null)]
    [InlineData(0, 1, true, 4, null)]
    public void TheSkinsOfANightAreTheBodyThenItsItemAndTheDarkNightsFlashlight(int idPlayer, int idSkin, bool botHasSkin, int night, string? expected)
    {
        // BodySkin settles the prefix and number first, then NightSkins adds the night's items.
        // For player id 4, skin 3 and no bot skin it gives Char/A3, and night 2 adds Item/fuse; id
        // 0 gets the B prefix even when botHasSkin is false.
        var skins = CharacterManager.NightSkins(night, CharacterManager.BodySkin(idPlayer, idSkin, botHasSkin));
        // Null is kept apart from a joined list, since an empty list would join to an empty string
        // and must not pass for a night that has no skins.
        Assert.Equal(expected, skins is null ? null : string.Join(",", skins));
    }

    // On the dark night the player wears its own skin, the batteries and the flashlight; each bot
    // its player or bot skin by the draw, with the night's items.
    [Fact]
    public void TheCrewOfANightWearTheirComposedSkins()
    {
        using var rig = Game.Tests.Match.MatchRig.Open(night: 3, waiting: 1);
        rig.Wait(0.5);

        foreach (var c in rig.Level.listCharacter)
        {
            var skeleton = c.ske_animation!.Skeleton!;
            // The composed skin carries the name of its body skin, so the name alone cannot show
            // that the night's items were added. The flashlight attachment is looked up on its
            // slot for that.
            Assert.Equal(CharacterManager.BodySkin(c.id_Player, c.id_Skin, c.botHasSkin), skeleton.Skin!.Name);
            Assert.NotNull(skeleton.GetAttachment(skeleton.FindSlot("flashlight")!.Data.Index, "flashlight"));
        }
        // The player's number comes from the saved selection, so this pins the skin without going
        // through BodySkin, which the loop above uses for its expected value.
        Assert.Equal("Char/B" + GameData.Instance!.SkinSelectedID, rig.Player.ske_animation!.Skeleton!.Skin!.Name);
        // Guards the loop's coverage: at least one bot must have drawn no player skin, or the A
        // prefix would go unchecked here.
        Assert.Contains(rig.Level.listCharacter, c => c.id_Player != 0 && !c.botHasSkin);
    }

    // state, night, carried, moving, boosted → track 0 (alternatives split by '/'), its loop and speed, tracks 1 and 2.
    [Theory]
    [InlineData(STATE_ANIM.IDLE, 1, 0, false, false, "idle", true, 1f, null, null)]
    [InlineData(STATE_ANIM.IDLE, 3, 0, false, false, "idle", true, 1f, "flashlight", null)]
    [InlineData(STATE_ANIM.IDLE, 3, 1, false, false, "idle", true, 1f, "flashlight_item", null)]
    [InlineData(STATE_ANIM.RUN, 0, 0, true, false, "run/run2/run3/run4", true, 1.7f, null, null)]
    [InlineData(STATE_ANIM.RUN, 2, 0, true, true, "run/run2/run3/run4", true, 2.2f, null, null)]
    [InlineData(STATE_ANIM.RUN, 3, 0, true, false, "run_flashlight", true, 1.7f, "flashlight", null)]
    [InlineData(STATE_ANIM.RUN, 3, 2, true, false, "run_flashlight_item", true, 1.7f, "flashlight_item", null)]
    [InlineData(STATE_ANIM.IDLEBOX, 2, 0, false, false, "idle_box", true, 1f, null, null)]
    [InlineData(STATE_ANIM.RUNBOX, 2, 1, true, true, "run_box", true, 1f, null, null)]
    [InlineData(STATE_ANIM.IDLECARRY, 0, 1, false, false, "idle_carry/idle_carry2", true, 1f, null, null)]
    [InlineData(STATE_ANIM.IDLECARRY, 0, 2, false, false, "idle_carry_2", true, 1f, null, null)]
    [InlineData(STATE_ANIM.IDLECARRY, 2, 1, false, false, "idle_item", true, 1f, null, null)]
    [InlineData(STATE_ANIM.IDLECARRY, 3, 3, false, false, "idle_item_2", true, 1f, null, null)]
    [InlineData(STATE_ANIM.RUNCARRY, 0, 1, true, false, "run_carry/run_carry2", true, 1.7f, null, null)]
    [InlineData(STATE_ANIM.RUNCARRY, 0, 2, true, true, "run_carry_2", true, 2.2f, null, null)]
    [InlineData(STATE_ANIM.RUNCARRY, 3, 1, true, false, "run_flashlight_item", true, 1.7f, null, null)]
    [InlineData(STATE_ANIM.RUNCARRY, 3, 2, true, false, "run_flashlight_item_2", true, 1.7f, null, null)]
    [InlineData(STATE_ANIM.RUNCARRY, 1, 2, true, false, "run_item_2", true, 1.7f, null, null)]
    [InlineData(STATE_ANIM.BOXSTATE, 1, 0, true, false, "box", false, 1f, null, "box_run_leg")]
    [InlineData(STATE_ANIM.BOXSTATE, 1, 0, false, false, "box", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXSTATE, 0, 1, false, false, "box_carry/box_carry2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXSTATE, 0, 2, false, false, "box_carry_2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXSTATE, 3, 1, true, false, "box_flashlight_item", false, 1f, null, "box_run_leg_item")]
    [InlineData(STATE_ANIM.BOXSTATE, 3, 2, false, false, "box_flashlight_item2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXSTATE, 2, 2, false, false, "box_item_2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXREVERT, 2, 0, false, false, "box_revert", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXREVERT, 0, 1, false, false, "box_revert_carry/box_revert_carry2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXREVERT, 0, 2, true, false, "box_revert_carry_2", false, 1f, null, "box_run_leg_item")]
    [InlineData(STATE_ANIM.BOXREVERT, 3, 2, false, false, "box_revert_item_2", false, 1f, null, null)]
    [InlineData(STATE_ANIM.BOXREVERT, 1, 1, false, false, "box_revert_item", false, 1f, null, null)]
    [InlineData(STATE_ANIM.WIN, 1, 0, false, false, "dance_1/dance_2/dance_3/dance_4/dance_5/dance_6", true, 1f, null, null)]
    [InlineData(STATE_ANIM.LOSE, 1, 0, false, false, "die_green", true, 1f, null, null)]
    public void EachStatePlaysItsClipsByNightAndLoad(STATE_ANIM state, int night, int carried, bool moving, bool boosted,
        string track0, bool loop, float speed, string? track1, string? track2)
    {
        using var f = new CrewFixture();
        var c = f.Crewmate;
        // StartAnimEvent picks its clips from these fields, so they must be set before the call.
        // The one carried number fills both isCarry and currentBox, which keeps the two in
        // agreement.
        c.currentNight = night;
        c.isCarry = carried > 0;
        c.currentBox = carried;
        c.isMove = moving;
        // The boosted run rows expect 1.7 + 0.5 = 2.2. The RUNBOX row is boosted as well and still
        // expects 1.
        if (boosted) c.percentAnimSpeed = 0.5f;

        c.StartAnimEvent(state);

        Assert.Equal(state, c.stateAnim);
        var entry = f.State.GetCurrent(0)!;
        // Where a row lists alternatives, one of them is enough, as the pick is not fixed. A row
        // with a single name splits into one element and so demands exactly that clip.
        Assert.Contains(entry.Animation.Name, track0.Split('/'));
        Assert.Equal((loop, speed), (entry.Loop, entry.TimeScale));
        // A null in the row means the track must be empty, so a stray overlay fails the test. An
        // overlay on track 1 plays once, while the legs on track 2 loop.
        Assert.Equal(track1, f.Clip(1));
        if (track1 is not null) Assert.False(f.State.GetCurrent(1)!.Loop);
        Assert.Equal(track2, f.Clip(2));
        if (track2 is not null) Assert.True(f.State.GetCurrent(2)!.Loop);
    }

    /// <summary>
    /// Counts clip starts instead of looking only at the clip playing at the end, because repeats
    /// of one clip would look the same there. Each row gives the killer, the clip and how often it
    /// must start.
    /// </summary>
    [Theory]
    [InlineData(BossType.Blue, "die_blue", 1)]
    [InlineData(BossType.Orange, "die_blue", 1)]
    [InlineData(BossType.Brisum, "die_blue", 1)]
    [InlineData(BossType.Green, "die_green", 1)]
    [InlineData(BossType.Purple, "die_purple", 1)]
    [InlineData(BossType.Druvane, "die_purple", 3)]
    [InlineData(BossType.Red, null, 0)]
    public void ADeathPlaysTheKillersClipTheDruvanesThreeTimesAndTheRedGuidesNone(BossType killer, string? clip, int times)
    {
        using var f = new CrewFixture(frameSeconds: 0.05);
        var c = f.Crewmate;
        // Cleared before the listener is attached, so the recorded starts belong to the death and
        // not to the clip the crewmate was already playing.
        SkeletonController.ClearAllTrack(c.ske_animation);
        var started = new List<string>();
        f.State.Start += e => started.Add(e.Animation.Name);
        c._typeBossAtk = killer;

        c.StartAnimEvent(STATE_ANIM.DEAD);
        // Four seconds in steps of 0.05 s is 80 steps. The window has to hold all three plays of
        // the longest row, and an extra start within it fails the count.
        f.World.StepSeconds(4);

        // For the Red row, null repeated zero times is an empty sequence, so nothing may have
        // started.
        Assert.Equal(Enumerable.Repeat(clip, times), started.Select(n => (string?)n));
        // The last death clip must still be on its track after the four seconds, not looping; an
        // emptied track would fail here.
        if (clip is not null) Assert.False(f.State.GetCurrent(0)!.Loop);
    }

    // moving, hidden, carried, night, the state now → the triggers set, and a two-item clip switched directly (with its speed).
    [Theory]
    [InlineData(true, true, 0, 1, STATE_ANIM.IDLE, "Run_box,Box", null)]
    [InlineData(true, true, 1, 1, STATE_ANIM.RUNCARRY, "Run_box,Box", null)]
    [InlineData(true, true, 0, 1, STATE_ANIM.RUNBOX, "", null)]
    [InlineData(true, true, 0, 1, STATE_ANIM.IDLEBOX, "Run_box", null)]
    [InlineData(true, true, 1, 1, STATE_ANIM.BOXSTATE, "Run_box", null)]
    [InlineData(true, false, 1, 1, STATE_ANIM.RUN, "Run_carry", null)]
    [InlineData(true, false, 1, 1, STATE_ANIM.RUNCARRY, "", null)]
    [InlineData(true, false, 2, 0, STATE_ANIM.RUNCARRY, "", "run_carry_2")]
    [InlineData(true, false, 2, 3, STATE_ANIM.RUNCARRY, "", "run_flashlight_item_2")]
    [InlineData(true, false, 2, 2, STATE_ANIM.RUNCARRY, "", "run_item_2")]
    [InlineData(true, false, 0, 1, STATE_ANIM.IDLE, "Run", null)]
    [InlineData(true, false, 0, 1, STATE_ANIM.RUN, "", null)]
    [InlineData(false, true, 0, 1, STATE_ANIM.RUNBOX, "Box", null)]
    [InlineData(false, true, 0, 1, STATE_ANIM.IDLEBOX, "", null)]
    [InlineData(false, true, 1, 1, STATE_ANIM.BOXREVERT, "", null)]
    [InlineData(false, false, 0, 1, STATE_ANIM.RUN, "Idle", null)]
    [InlineData(false, false, 0, 1, STATE_ANIM.IDLE, "", null)]
    [InlineData(false, false, 1, 1, STATE_ANIM.IDLE, "Idle_carry", null)]
    [InlineData(false, false, 1, 1, STATE_ANIM.IDLECARRY, "", null)]
    [InlineData(false, false, 2, 2, STATE_ANIM.IDLECARRY, "", "idle_carry_2")]
    public void TheTriggerFollowsMovingHiddenCarryingAndTheStateNow(bool moving, bool hidden, int carried, int night, STATE_ANIM now, string triggers, string? direct)
    {
        using var f = new CrewFixture();
        var c = f.Crewmate;
        c.currentNight = night;
        c.isMove = moving;
        c.isHide = hidden;
        c.isCarry = carried > 0;
        c.currentBox = carried;
        // Written straight into the field, without going through the graph, so the clip on track 0
        // stays the one the fixture started with and need not match this state.
        c.stateAnim = now;
        f.ClearTriggers();
        // Remembered for the rows without a direct clip: there SetAnimation may set triggers but
        // must leave the playing clip alone.
        string before = f.Clip(0)!;

        c.SetAnimation();

        // Sorting on equality with "Box" puts that name last and keeps the others in order, which
        // gives the "Run_box,Box" the rows are written in.
        Assert.Equal(triggers, string.Join(",", f.SetTriggers().OrderBy(t => t == "Box")));
        Assert.Equal(direct ?? before, f.Clip(0));
        // A directly switched clip runs at the run speed even when standing: the idle_carry_2 row
        // expects it too, although StartAnimEvent plays that same clip at 1.
        if (direct is not null) Assert.Equal((true, CharacterManager.RunClipSpeed), (f.State.GetCurrent(0)!.Loop, f.State.GetCurrent(0)!.TimeScale));
    }

    // The graph: hiding drops into the box state, which settles under the box, or runs on when the crewmate moves
    // (begun while the box came up too); another press comes out, out of the box before the revert clip ends,
    // whose end chooses the next state. Presses while either box clip plays are ignored.
    [Theory]
    [InlineData(false, STATE_ANIM.IDLEBOX, STATE_ANIM.IDLE)]
    [InlineData(true, STATE_ANIM.RUNBOX, STATE_ANIM.RUN)]
    public void HidingGoesThroughTheBoxStatesAndComesOutBeforeTheRevertEnds(bool walkDuringBox, STATE_ANIM settled, STATE_ANIM after)
    {
        using var f = new CrewFixture();
        var c = f.Crewmate;
        Assert.Equal(STATE_ANIM.IDLE, c.stateAnim);

        c.HideInBox();
        // One step lets the animator take the trigger and enter the box state. The press after it
        // must then leave no trigger set.
        f.World.Step();
        Assert.Equal((STATE_ANIM.BOXSTATE, "box", true), (c.stateAnim, f.Clip(0), c.isHide));
        c.HideInBox();
        Assert.Empty(f.SetTriggers());
        if (walkDuringBox)
        {
            // Movement begins while the box clip still plays, so the leg clip has to be laid on
            // track 2 by hand. The flag stays true to the end, which is why this row comes out
            // into RUN.
            c.isMove = true;
            c.MixRunbox();
            Assert.Equal("box_run_leg", f.Clip(2));
        }

        Assert.True(f.World.StepUntil(() => c.stateAnim == settled, 60));
        Assert.Equal(settled == STATE_ANIM.RUNBOX ? "run_box" : "idle_box", f.Clip(0));

        c.HideInBox();
        f.World.Step();
        Assert.Equal((STATE_ANIM.BOXREVERT, "box_revert"), (c.stateAnim, f.Clip(0)));
        // The entry itself is kept, because track 0 will hold another one once the next state
        // starts, and the completions of this one are counted below.
        var revert = f.State.GetCurrent(0)!;
        c.HideInBox();
        Assert.Empty(f.SetTriggers());
        Assert.True(f.World.StepUntil(() => !c.isHide, 60));
        // Zero completions when isHide drops shows that the crewmate counts as out of the box
        // while the revert clip is still playing; the next state waits for its single completion.
        Assert.Equal(0, revert.CompletedCount);
        Assert.True(f.World.StepUntil(() => c.stateAnim == after, 60));
        Assert.Equal(1, revert.CompletedCount);
    }

    // The second call of each pair changes nothing: no trigger, no flag.
    [Theory]
    [InlineData("Win", "Win", "")]
    [InlineData("Dead", "Win", "")]
    [InlineData("Win", "Dead", "")]
    [InlineData("Dead", "Dead", "")]
    [InlineData("Dead", "Lose", "")]
    [InlineData("Lose", "Lose", "")]
    [InlineData("Lose", "Dead", "Dead")]
    [InlineData("Lose", "Win", "Win")]
    public void TheEndsIgnoreCallsInTheStatesThatBarThem(string first, string second, string triggers)
    {
        using var f = new CrewFixture(player: false);
        var c = f.Crewmate;
        int deaths = 0;
        // Registered before the first call, so a death there is counted too; the snapshot below
        // separates it from one caused by the second call.
        Game.Foundation.Events.EventDispatcher.RegisterListener(Game.Foundation.Events.EventID.PlayerDead, (_, _) => deaths++);
        Call(c, first);
        var flags = (c.isWin, c.isDead, c.isLose);
        int deathsBefore = deaths;
        // Drops the first call's triggers. With no step in between, whatever is set afterwards
        // comes from the second call.
        f.ClearTriggers();

        Call(c, second);

        Assert.Equal(triggers, string.Join(",", f.SetTriggers()));
        // Flags and death count are compared only for barred calls. Losing bars neither Dead nor
        // Win, so those two rows check just the trigger.
        if (triggers.Length == 0) Assert.Equal((flags, deathsBefore), ((c.isWin, c.isDead, c.isLose), deaths));
    }

    /// <summary>
    /// Turns a row's word into the call; a word other than Win or Lose falls through to Dead, with
    /// Blue as the fixed killer.
    /// </summary>
    private static void Call(CharacterManager c, string end)
    {
        if (end == "Win") c.Win();
        else if (end == "Lose") c.Lose();
        else c.Dead(BossType.Blue);
    }
}
