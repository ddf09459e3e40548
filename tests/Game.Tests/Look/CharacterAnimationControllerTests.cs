/*
 * Drives CharacterAnimationController on rigs spawned through LookFixture and reads back the
 * skeleton's tracks, pose, alpha and skin. A test builds its TestWorld first, attaches a
 * controller to a skeleton, makes its calls and then steps the world, because playback and fades
 * advance as frames pass. The controller records the name of the current clip and uses it to
 * decide whether a request is new, so several tests compare that name with what track 0 really
 * plays. The later tests leave the skeleton inactive or unassigned to see which calls are kept
 * until it is ready.
 */
using Engine.Objects;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Match.Look;
using static Game.Tests.Look.LookFixture;

namespace Game.Tests.Look;

public class CharacterAnimationControllerTests
{
    [Fact]
    public void Asking_again_for_the_current_clip_changes_nothing_while_the_loop_count_variant_restarts_it()
    {
        using var t = new TestWorld();
        var c = Controller(Spawn(RigLibrary.Crewmate));
        int first = 0, second = 0;
        c.SetAnimation("dance_3", true, 1f, () => first++);
        t.World.StepSeconds(0.5);
        var entry = c.characterSkeleton!.AnimationState!.GetCurrent(0)!;
        // The name matches the recorded clip, so the whole call is dropped: the track entry stays
        // the same object and this callback is not attached, which is why second ends at 0.
        c.SetAnimation("dance_3", true, 1f, () => second++);
        Assert.Same(entry, c.characterSkeleton.AnimationState.GetCurrent(0));
        t.World.StepSeconds(2.5);
        // Play lasts 3 s in all, 0.5 before the repeated call and 2.5 after. Two completions in
        // that time mean the clip is longer than 1 s and at most about 1.5 s, so changing the
        // length of dance_3 can break this count.
        Assert.Equal(2, first);
        Assert.Equal(0, second);

        // The loop-count call does not stop at a matching name; it puts a new entry on the track,
        // starting again from time zero.
        c.SetAnimationWithLoopCount("dance_3", true, 1f);
        Assert.NotSame(entry, c.characterSkeleton.AnimationState.GetCurrent(0));
        Assert.True(c.characterSkeleton.AnimationState.GetCurrent(0)!.TrackTime < 0.01f);
    }

    [Fact]
    public void A_missing_clip_is_still_recorded_so_the_same_name_is_ignored_and_another_plays()
    {
        using var t = new TestWorld();
        var c = Controller(Spawn(RigLibrary.Pet(2), start: "idle"));
        c.SetAnimation("fly", true, 1f);
        // The name was recorded although nothing played, so this repeat is ignored and the log
        // holds one message, not two.
        c.SetAnimation("fly", true, 1f);
        Assert.Equal("fly", c.currentAnimationState);
        Assert.Equal("idle", c.characterSkeleton!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Single(t.LogSink.Messages, m => m.Contains("no clip 'fly'"));
        c.SetAnimation("run_smile", true, 1f);
        Assert.Equal("run_smile", c.characterSkeleton.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Clearing_forgets_the_clip_and_puts_the_skeleton_in_its_setup_pose()
    {
        using var t = new TestWorld();
        var c = Controller(Spawn(RigLibrary.Crewmate));
        c.SetAnimation("run_box", true, 1f);
        t.World.StepSeconds(0.1);
        Assert.NotNull(c.characterSkeleton!.Skeleton!.FindSlot("box")!.Attachment);
        // Clearing has to do more than empty the track: the box that run_box put in its slot and
        // the leg's rotation must go back to setup values, or the last pose would linger with no
        // clip to change it.
        c.ClearTrack();
        Assert.Equal("", c.currentAnimationState);
        Assert.Null(c.characterSkeleton.AnimationState!.GetCurrent(0));
        Assert.Null(c.characterSkeleton.Skeleton.FindSlot("box")!.Attachment);
        Assert.Equal(0f, c.characterSkeleton.Skeleton.FindBone("legF")!.Rotation);
    }

    [Fact]
    public void The_fade_reaches_exactly_zero_and_the_skin_waits_for_the_skeleton()
    {
        using var t = new TestWorld();
        LookFixture.Manager();
        var c = Controller(Spawn(RigLibrary.Crewmate));
        c.SetFadeOpacity(0f);
        // Four seconds gives the fade time to finish. The comparison after it has no tolerance, so
        // a fade that stopped just short of 0 would fail.
        t.World.StepSeconds(4);
        Assert.Equal(0f, c.characterSkeleton!.Skeleton!.A);

        var lateOwner = new GameObject("Lobby").AddComponent<CharacterAnimationController>();
        lateOwner.SetSkin(["Char/A5"]);
        t.World.StepFrames(2);
        var ske = Spawn(RigLibrary.Crewmate);
        // The skin was asked for two frames earlier, with no skeleton to dress. Spawn has already
        // initialised this one, so assigning it is all the waiting request needs.
        lateOwner.characterSkeleton = ske;
        t.World.StepFrames(2);
        Assert.Equal("Char/A5", ske.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void Clip_calls_made_before_the_skeleton_is_ready_run_in_order_once_it_is()
    {
        using var t = new TestWorld();
        var c = Controller(Spawn(RigLibrary.Pet(1), active: false));
        int completions = 0, events = 0;
        c.SetAnimation("idle", true, 1f);
        c.SetAnimation("run", true, 1f, () => completions++);
        // Ignored as a repeat of the pending clip even though no skeleton is ready. Adding 100
        // makes a leak plain: two loops would give 202 if both callbacks ran, or 200 if this one
        // replaced the first.
        c.SetAnimation("run", true, 1f, () => completions += 100);
        c.AddAnimation(new AnimationReferenceAsset("idle_smile"), true, 1, 1f);
        c.SetAnimationStateEvent((_, _) => events++);
        Assert.Equal("run", c.currentAnimationState);
        t.World.StepFrames(3);
        Assert.Null(c.characterSkeleton!.AnimationState);

        c.gameObject.SetActive(true);
        t.World.StepFrames(1);
        var state = c.characterSkeleton.AnimationState!;
        Assert.Equal("run", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal("idle_smile", state.GetCurrent(1)!.Animation.Name);
        // 2.5 clip lengths pass the loop's end at 1 and at 2, leaving half a loop on either side
        // so that frame rounding cannot change the count.
        t.World.StepSeconds(state.GetCurrent(0)!.Animation.Duration * 2.5f);
        Assert.Equal(2, completions);
        Assert.Empty(t.LogSink.Messages);
    }

    [Fact]
    public void A_kept_clip_gives_way_to_later_calls_and_a_missing_one_is_still_recorded()
    {
        using var t = new TestWorld();
        // Ready in the same frame: a call on the ready skeleton runs the kept clip first, then its own.
        var ske = Spawn(RigLibrary.Pet(3), active: false);
        var c = Controller(ske);
        c.SetAnimation("idle_sad", true, 1f);
        ske.Initialize(false);
        c.SetAnimation("run_smile", true, 1f);
        c.gameObject.SetActive(true);
        // Activation and three more frames must not bring idle_sad back over the newer clip.
        t.World.StepFrames(3);
        Assert.Equal("run_smile", ske.AnimationState!.GetCurrent(0)!.Animation.Name);

        // Cleared before the skeleton exists: nothing is kept, and the name is forgotten.
        var cleared = new GameObject("Lobby").AddComponent<CharacterAnimationController>();
        cleared.SetAnimation("run", true, 1f);
        cleared.ClearTrack();
        Assert.Equal("", cleared.currentAnimationState);

        // A clip the rig lacks, asked before the skeleton exists, plays nothing once it does.
        var late = new GameObject("Pet").AddComponent<CharacterAnimationController>();
        late.SetAnimation("swim", true, 1f);
        t.World.StepFrames(2);
        // The start clip gives track 0 something to keep when swim fails. The rig for cleared gets
        // no start clip, so an entry there could only be the run that should have been forgotten.
        late.characterSkeleton = Spawn(RigLibrary.Pet(2), start: "idle");
        cleared.characterSkeleton = Spawn(RigLibrary.Pet(2));
        t.World.StepFrames(2);
        late.SetAnimation("swim", true, 1f);
        Assert.Equal("swim", late.currentAnimationState);
        Assert.Equal("idle", late.characterSkeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Null(cleared.characterSkeleton.AnimationState!.GetCurrent(0));
        // Asked for twice but logged once: the kept request reports the missing clip when the
        // skeleton arrives, and the later call is ignored because the name is already recorded.
        Assert.Single(t.LogSink.Messages, m => m.Contains("no clip 'swim'"));
    }
}
