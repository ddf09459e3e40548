/*
 * Exercises MixSkinManager on skeletons that are ready, still inactive or destroyed: composing
 * skins, playing clips, fading alpha, colouring slots and swapping rigs. Operations asked of a
 * skeleton that is not ready wait until it is, so a test either spawns an active rig and looks at
 * the result, or spawns an inactive one, makes its calls, activates it and steps the world. The
 * static ChangeSkinSkeleton is the exception used here without a manager in the scene. Failures
 * show up as messages in the TestWorld log and not as exceptions.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Match.Look;
using static Game.Tests.Look.LookFixture;

namespace Game.Tests.Look;

public class MixSkinManagerTests
{
    [Fact]
    public void A_skin_asked_for_before_the_skeleton_is_ready_is_composed_as_soon_as_it_is()
    {
        using var t = new TestWorld();
        var manager = Manager();
        var pooled = Spawn(RigLibrary.Crewmate, active: false);
        manager.SetSkinSkeleton(pooled, ["Char/B4", "Item/battery", "Flashlight/Flashlight"]);
        t.World.StepFrames(3);
        Assert.False(pooled.IsReady);

        pooled.gameObject.SetActive(true);
        t.World.Step();
        // The composed skin carries the name of the first skin in the list, so the body has to
        // come before the items.
        Assert.Equal("Char/B4", pooled.Skeleton!.Skin!.Name);
        Assert.Equal(Palette.PlayerColor(4), Fill(pooled, "body"));
        Assert.NotNull(pooled.Skeleton.FindSlot("hat")!.Attachment);
        // The item and the flashlight are looked up by slot index and attachment name, not read
        // from the slot as the hat is, so this proves the skin supplies them without requiring
        // them to be on show.
        Assert.NotNull(pooled.Skeleton.GetAttachment(pooled.Skeleton.FindSlot("item1")!.Data.Index, "item"));
        Assert.NotNull(pooled.Skeleton.GetAttachment(pooled.Skeleton.FindSlot("flashlight")!.Data.Index, "flashlight"));
    }

    [Fact]
    public void A_composition_with_a_missing_name_keeps_the_previous_skin_and_logs_an_error()
    {
        using var t = new TestWorld();
        var ske = Spawn(RigLibrary.Crewmate);
        MixSkinManager.ChangeSkinSkeleton(ske, ["Char/A2"]);
        // Composition is all or nothing. One unknown name rejects the list, so neither the name
        // nor the body colour of Char/B1 may appear and both stay those of Char/A2.
        MixSkinManager.ChangeSkinSkeleton(ske, ["Char/B1", "Item/teapot"]);
        Assert.Equal("Char/A2", ske.Skeleton!.Skin!.Name);
        Assert.Equal(Palette.BotColor(2), Fill(ske, "body"));
        Assert.True(t.LogSink.Contains("has no skin 'Item/teapot'"));
    }

    [Fact]
    public void A_loop_count_of_two_calls_back_after_the_second_loop_and_each_later_one()
    {
        // Frames of 0.05 s are short beside the clip, so StepUntil stops once per completed loop
        // and the callback count is sampled after loops 1, 2, 3 and 4. A frame spanning two loops
        // would skip a sample.
        using var t = new TestWorld(frameSeconds: 0.05);
        var manager = Manager();
        var ske = Spawn(RigLibrary.Crewmate);
        int calls = 0;
        manager.SetAnimationLoopCount(ske, "run", 2, 1f, () => calls++);
        var counts = new List<int>();
        for (int loop = 1; loop <= 4; loop++)
        {
            t.World.StepUntil(() => ske.AnimationState!.GetCurrent(0)!.CompletedCount >= loop);
            counts.Add(calls);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, counts);
    }

    [Fact]
    public void Clip_operations_wait_for_readiness_and_a_missing_clip_plays_nothing()
    {
        using var t = new TestWorld();
        var manager = Manager();
        var ske = Spawn(RigLibrary.Boss(Game.Foundation.Data.BossType.Orange), active: false);
        int completions = 0;
        manager.SetAnimation(ske, "jump", false, 2f, () => completions++);
        // Waits behind jump and runs after it. As the clip is missing it only logs, leaving jump
        // on the track.
        manager.SetAnimation(ske, "moonwalk", true, 1f);
        ske.gameObject.SetActive(true);
        // At time scale 2, one second of stepping covers 2 s of clip time, enough for jump to end.
        // It does not loop, so it completes once and its entry stays current.
        t.World.StepSeconds(1);
        var entry = ske.AnimationState!.GetCurrent(0)!;
        Assert.Equal("jump", entry.Animation.Name);
        Assert.Equal(2f, entry.TimeScale);
        Assert.Equal(1, completions);
        Assert.True(t.LogSink.Contains("has no clip 'moonwalk'"));
    }

    [Fact]
    public void Fades_end_at_once_when_already_there_and_land_exactly_on_the_value()
    {
        using var t = new TestWorld();
        var manager = Manager();
        var ske = Spawn(RigLibrary.Crewmate);
        int arrivals = 0;
        // Alpha is already 1, so there is no fade to run, and the callback is not called either:
        // arrivals stays 0.
        manager.SetFadeOpacity(ske, 1f, 3f, () => arrivals++);
        t.World.StepFrames(2);
        Assert.Equal(0, arrivals);

        manager.SetFadeOpacity(ske, 0f, 3f, () => arrivals++);
        // One frame must leave alpha strictly between the ends, which shows a gradual change and
        // not a jump to 0.
        t.World.Step();
        Assert.InRange(ske.Skeleton!.A, 0.01f, 0.99f);
        t.World.StepSeconds(3);
        Assert.Equal(0f, ske.Skeleton.A);
        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData(float.NaN, 3f)]
    [InlineData(0f, float.NaN)]
    public void A_fade_to_or_at_NaN_ends_at_once_and_leaves_the_alpha(float value, float speed)
    {
        using var t = new TestWorld();
        var manager = Manager();
        var ske = Spawn(RigLibrary.Crewmate);
        t.World.Step();
        // Taken just before the call as the baseline. NaN equals nothing, not even itself, so a
        // fade running until alpha met its target would never end; an unchanged count shows that
        // no routine was left behind.
        int running = t.World.Routines.RunningCount;
        bool arrived = false;
        manager.SetFadeOpacity(ske, value, speed, () => arrived = true);
        t.World.StepFrames(2);
        Assert.Equal((running, 1f, false), (t.World.Routines.RunningCount, ske.Skeleton!.A, arrived));
    }

    [Fact]
    public void Slot_colours_skip_unknown_slots_and_an_operation_on_a_destroyed_skeleton_never_runs()
    {
        using var t = new TestWorld();
        var manager = Manager();
        var ske = Spawn(RigLibrary.Crewmate);
        // The unknown antenna stands between two real slots, so a red body proves that the rest of
        // the list is still handled after the miss.
        manager.SetColorSkeletonSlot(ske, ["visor", "antenna", "body"], Color.Red);
        t.World.Step();
        Assert.Equal(Color.Red, ske.Skeleton!.FindSlot("visor")!.Color);
        Assert.Equal(Color.Red, ske.Skeleton.FindSlot("body")!.Color);

        var doomed = Spawn(RigLibrary.Crewmate, active: false);
        bool ran = false;
        manager.WaitSkeleton(doomed, () => ran = true);
        // Destroyed while the action is still waiting for readiness, so the wait must end without
        // running it.
        EngineObject.Destroy(doomed.gameObject);
        t.World.StepFrames(3);
        Assert.False(ran);
    }

    [Fact]
    public void Swapping_the_rig_rebuilds_the_skeleton_and_composes_the_skin()
    {
        using var t = new TestWorld();
        var manager = Manager();
        var pet = Spawn(RigLibrary.Pet(0), start: "idle");
        manager.SetSkeletonDataAsset(pet, RigLibrary.Get(RigLibrary.Pet(3))!, ["default"]);
        t.World.Step();
        // Compares references, so it relies on RigLibrary.Get returning the same object each time
        // it is asked for this rig.
        Assert.Same(RigLibrary.Get(RigLibrary.Pet(3)), pet.Skeleton!.Data);
        Assert.Equal("default", pet.Skeleton.Skin!.Name);
        Assert.True(pet.IsReady);
    }
}
