/*
 * Checks how AnimationState plays clips on numbered tracks. Make returns a skeleton, a state and a
 * log to which the state's callbacks write. SetAnimation replaces what a track plays and
 * AddAnimation queues behind it. Update moves time on and raises callbacks, while Apply writes the
 * resulting pose to the skeleton, so tests that look at bones or slots call it after Update. Log
 * lines are compared in order, because the order of callbacks is part of what callers rely on.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class AnimationStateTests
{
    /// <summary>
    /// The callbacks are attached before any clip is set, so the very first start is logged too.
    /// Each line is the kind of callback, or the name of the event, followed by the clip name.
    /// </summary>
    private static (Skeleton Skeleton, AnimationState State, List<string> Log) Make()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.Animation.Name);
        state.Complete += e => log.Add("complete " + e.Animation.Name);
        state.End += e => log.Add("end " + e.Animation.Name);
        state.Event += (e, ev) => log.Add(ev.Name + " " + e.Animation.Name);
        return (new Skeleton(data), state, log);
    }

    [Fact]
    public void A_looping_entry_completes_at_every_loop_end_and_its_events_fire_each_loop()
    {
        var (_, state, log) = Make();
        state.SetAnimation(0, "wave", true);
        // Twenty steps make 2.5 s of a one second clip: two full loops and half of a third. A step
        // of 0.125 is exact in binary, so the sum meets the loop ends without rounding.
        for (int i = 0; i < 20; i++) state.Update(0.125f);
        Assert.Equal(new[]
        {
            "start wave", "begin wave", "mid wave", "complete wave",
            "begin wave", "mid wave", "complete wave", "begin wave", "mid wave",
        }, log);
        Assert.Equal(2, state.GetCurrent(0)!.CompletedCount);
    }

    [Fact]
    public void A_single_update_across_several_loops_counts_each_completion()
    {
        var (_, state, log) = Make();
        var entry = state.SetAnimation(0, "flash", true)!;
        int completions = 0;
        entry.Complete += _ => completions++;
        state.Update(1.1f);
        // One update covers four loop ends of this short clip, and each must be told on its own
        // and not merged into a single call.
        Assert.Equal(4, completions);
    }

    [Fact]
    public void A_clip_that_does_not_loop_completes_once_and_holds_its_last_pose()
    {
        var (skeleton, state, log) = Make();
        state.SetAnimation(0, "wave", false);
        // Runs to 3 s, well past the end, so a second completion or a jump back to the start would
        // show.
        for (int i = 0; i < 30; i++) state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Single(log, l => l == "complete wave");
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_queued_entry_starts_at_the_next_loop_end_of_the_current_one()
    {
        var (skeleton, state, log) = Make();
        state.SetAnimation(0, "wave", true);
        state.Update(0.3f);
        // A delay of 0 means the next loop end of the current entry, not at once. Wave lasts 1 s:
        // at 0.9 s the entry is still waiting, and at 1.1 s it plays.
        var queued = state.AddAnimation(0, "flash", false, 0f)!;
        state.Update(0.6f);
        Assert.Same(queued, state.GetCurrent(0)!.Next);
        state.Update(0.2f);
        Assert.Same(queued, state.GetCurrent(0));
        // The time past the loop end is handed on: 1.1 s less 1 s leaves the new entry at 0.1 s.
        Assert.Equal(0.1f, queued.TrackTime, 3);
        Assert.Equal(new[] { "start wave", "begin wave", "mid wave", "complete wave", "end wave", "start flash" }, log);
        state.Apply(skeleton);
        Assert.Equal(1f, skeleton.FindBone("arm")!.Y, 3);
    }

    [Fact]
    public void A_queue_on_an_empty_track_plays_at_once_and_a_chain_plays_in_order()
    {
        var (_, state, log) = Make();
        state.AddAnimation(1, "flash", false, 0f);
        state.AddAnimation(1, "hold", false, 0f);
        state.AddAnimation(1, "wave", false, 0f);
        // The first one became current without an update, as there was nothing to wait for. The
        // other two wait behind it in the order they were added.
        Assert.Equal("flash", state.GetCurrent(1)!.Animation.Name);
        state.Update(0.3f);
        Assert.Equal("hold", state.GetCurrent(1)!.Animation.Name);
        state.Update(0.5f);
        Assert.Equal("wave", state.GetCurrent(1)!.Animation.Name);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Replacing_or_clearing_ends_the_entry_and_its_queue_and_undoes_its_slot_keys()
    {
        var (skeleton, state, log) = Make();
        // The skin is set first so that the clip finds the sword attachment it puts in the hand
        // slot.
        skeleton.SetSkin(skeleton.Data.FindSkin("sword"));
        state.SetAnimation(0, "hold", true);
        state.AddAnimation(0, "wave", true, 0f);
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal("sword", skeleton.FindSlot("hand")!.Attachment!.Name);
        state.ClearTrack(0);
        // The slot changes are undone by this Apply, although no entry is left to play.
        state.Apply(skeleton);
        Assert.Null(state.GetCurrent(0));
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
        Assert.Equal(Engine.Rendering.Color.White, skeleton.FindSlot("body")!.Color);
        // The queued wave gets an end without ever having had a start, so an end callback cannot
        // take for granted that its entry played.
        Assert.Equal(new[] { "start hold", "end hold", "end wave" }, log);
    }

    [Fact]
    public void A_callback_that_plays_the_next_clip_is_shown_in_the_same_frame()
    {
        var (skeleton, state, log) = Make();
        var entry = state.SetAnimation(0, "flash", false)!;
        // The clip is replaced from within Update, while the state is still raising callbacks for
        // the entry being replaced.
        entry.Complete += _ => state.SetAnimation(0, "wave", true);
        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, skeleton.FindBone("arm")!.X, 3);
        // Events are raised by updates, so the one at the start of the new clip needs a little
        // more time to pass.
        state.Update(0.01f);
        Assert.Contains("begin wave", log);
    }

    [Fact]
    public void Time_scales_of_the_state_and_the_entry_multiply()
    {
        var (_, state, _) = Make();
        var entry = state.SetAnimation(0, "wave", true)!;
        state.TimeScale = 2f;
        entry.TimeScale = 0.5f;
        state.Update(0.4f);
        // 0.4 s * 2 * 0.5 = 0.4 s. After the change, 0.1 s * 2 * 3 adds 0.6 s and brings the track
        // to 1 s.
        Assert.Equal(0.4f, entry.TrackTime, 4);
        entry.TimeScale = 3f;
        state.Update(0.1f);
        Assert.Equal(1f, entry.TrackTime, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        // The world is here for its LogSink, where the caught exception is expected.
        using var t = new TestWorld();
        var (_, state, log) = Make();
        var entry = state.SetAnimation(0, "flash", true)!;
        entry.Complete += _ => throw new InvalidOperationException("boom");
        state.Update(0.3f);
        // The state's own Complete callback still ran although the entry's callback threw.
        Assert.Contains("complete flash", log);
        Assert.Contains(t.LogSink.Messages, m => m.Contains("boom"));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_logged_once_per_name()
    {
        using var t = new TestWorld();
        var (_, state, _) = Make();
        Assert.Null(state.SetAnimation(0, "dance", true));
        Assert.Null(state.AddAnimation(0, "dance", true, 0f));
        Assert.Null(state.SetAnimation(0, "fly", true));
        Assert.Null(state.GetCurrent(0));
        // Two requests for the same missing clip leave one line, which keeps a request repeated
        // every frame from flooding the log. Another name gets its own line.
        Assert.Single(t.LogSink.Messages, m => m.Contains("'dance'"));
        Assert.Single(t.LogSink.Messages, m => m.Contains("'fly'"));
    }

    /// <summary>
    /// Entries are reused, so a reference kept after the end callback may later stand for another
    /// clip. This test follows one entry through its end and its reuse.
    /// </summary>
    [Fact]
    public void An_entry_is_handed_out_again_only_after_its_end_was_told_and_without_its_old_callbacks()
    {
        var (_, state, log) = Make();
        var first = state.SetAnimation(0, "wave", false)!;
        int oldCompletions = 0, oldEnds = 0;
        first.Completed += () => oldCompletions++;
        first.End += _ => oldEnds++;
        // Queued inside its own end callback: the entry being ended is not the one handed out.
        TrackEntry? fromCallback = null;
        first.End += _ => fromCallback = state.AddAnimation(0, "flash", false, 0f);
        var current = state.SetAnimation(0, "flash", true)!;
        Assert.NotSame(first, current);
        Assert.NotNull(fromCallback);
        Assert.NotSame(first, fromCallback);
        // The entry queued in the callback sits behind the new clip, so the new clip was already
        // current when the old one's end was told.
        Assert.Same(fromCallback, current.Next);

        // Its end told, the first entry comes back as new for the next clip; its old callbacks are gone.
        var again = state.SetAnimation(1, "wave", false)!;
        Assert.Same(first, again);
        // Everything a former use could have left behind is back at its default; only the track
        // index comes from the new call.
        Assert.Equal((1, 0f, 1f, false, 0, (TrackEntry?)null), (again.TrackIndex, again.TrackTime, again.TimeScale, again.IsEnded, again.CompletedCount, again.Next));
        for (int i = 0; i < 30; i++) state.Update(0.1f);
        state.ClearTracks();
        // The reused entry has completed and ended once more by now, but the old counters did not
        // move: no completion, and the one end from its first use.
        Assert.Equal((0, 1), (oldCompletions, oldEnds));
        Assert.Contains("complete wave", log);
    }
}
