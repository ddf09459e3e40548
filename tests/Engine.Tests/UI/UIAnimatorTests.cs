/*
 * Checks UIAnimator: how triggers, Play and exit transitions change its state, how a clip's tracks
 * drive a child's scale, and how clip events call methods by name. Build makes the animator used
 * by the first two tests, and its Popup component records the calls it receives. The world runs at
 * 60 steps a second, so clip times are reached by stepping seconds, give or take a frame.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIAnimatorTests
{
    /// <summary>
    /// Receives the clip events on the animator's own object. StartOpen is private and Closed takes
    /// an argument, so the lookup by name has to handle both.
    /// </summary>
    private sealed class Popup : Component
    {
        public List<string> Calls { get; } = new();
        private void StartOpen() => Calls.Add("start");
        public void EndOpen() => Calls.Add("end");
        public void Closed(string why) => Calls.Add("closed:" + why);
    }

    /// <summary>
    /// Makes a popup that opens in 0.5 s with scale 0 to 1 and closes in 0.25 s with scale 1 to 0.
    /// "Idle" is added first and is the state the animator starts in. The "open" transition names
    /// no source state, and "ClosePopup" goes on to "Idle" when it ends.
    /// </summary>
    private static (UIAnimator Animator, Popup Popup, RectTransform Content) Build(UiWorld t)
    {
        var root = UiBuilder.Node(t.Root, "Popup");
        var content = UiBuilder.Node(root, "Content");
        var popup = root.gameObject.AddComponent<Popup>();
        var animator = root.gameObject.AddComponent<UIAnimator>();
        var open = new UIAnimationClip("OpenPopup", 0.5f)
            .Track("Content", UIAnimatedProperty.Scale, Ease.Linear, (0f, 0f), (0.5f, 1f))
            .Event(0f, "StartOpen")
            .EndEvent("EndOpen");
        var close = new UIAnimationClip("ClosePopup", 0.25f)
            .Track("Content", UIAnimatedProperty.Scale, null, (0f, 1f), (0.25f, 0f))
            .EndEvent("Closed", "done");
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f)).AddState("OpenPopup", open).AddState("ClosePopup", close);
        animator.AddTransition(null, "open", "OpenPopup");
        animator.AddExitTransition("ClosePopup", "Idle");
        return (animator, popup, content);
    }

    [Fact]
    public void A_trigger_enters_its_state_whose_clip_calls_its_events_by_name_and_ends()
    {
        using var t = new UiWorld();
        var (animator, popup, content) = Build(t);
        t.World.Step();
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("open");
        t.World.Step();
        Assert.Equal("OpenPopup", animator.CurrentState);
        // Taking the transition uses the trigger up; if it stayed set, it could open the popup
        // again.
        Assert.False(animator.IsTriggerSet("open"));
        // An event at time 0 is called in the very frame that enters the state.
        Assert.Equal(["start"], popup.Calls);

        t.World.StepSeconds(0.25);
        // Half of the 0.5 s clip with linear easing gives 0.5. One decimal is enough, as the
        // entering frame may add about 0.03.
        Assert.Equal(0.5f, content.LocalScale.X, 1);
        t.World.StepSeconds(0.5);
        Assert.Equal(["start", "end"], popup.Calls);
        Assert.Equal(1f, content.LocalScale.X);
        // "OpenPopup" has no exit transition, so the animator stays in it after the clip has
        // ended.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f);

        animator.Play("ClosePopup");
        // The clip needs 0.25 s, and the rest leaves time for the exit to "Idle". That state has
        // no tracks, so the scale stays at the 0 where closing left it.
        t.World.StepSeconds(0.5);
        Assert.Equal(["start", "end", "closed:done"], popup.Calls);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, content.LocalScale.X);
    }

    [Fact]
    public void Play_from_a_normalized_time_skips_earlier_events_and_a_disabled_animator_holds_still()
    {
        using var t = new UiWorld();
        var (animator, popup, content) = Build(t);
        // Starts 0.25 s into the clip, past the event at 0, so "StartOpen" must not be called.
        animator.Play("OpenPopup", 0, 0.5f);
        t.World.Step();
        Assert.Empty(popup.Calls);
        Assert.InRange(content.LocalScale.X, 0.5f, 0.6f);

        animator.Enabled = false;
        var held = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        t.World.StepSeconds(1);
        Assert.Equal(held, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Empty(popup.Calls);

        animator.Enabled = true;
        // 0.25 s of the clip was left when the animator was disabled, so 0.5 s reaches the end
        // event. It also shows that the held second was not caught up.
        t.World.StepSeconds(0.5);
        Assert.Equal(["end"], popup.Calls);

        // Rebind takes effect without a step: the scale is back at its value from before the clip,
        // and the first state is current.
        animator.Rebind();
        Assert.Equal(Vector3.One, content.LocalScale);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void An_event_without_a_receiver_and_an_unknown_state_are_logged()
    {
        using var t = new UiWorld();
        var go = UiBuilder.Node(t.Root, "Toast").gameObject;
        var animator = go.AddComponent<UIAnimator>();
        // No component on this object has a "Disable" method. The state is the first one added, so
        // it plays by itself, and 0.2 s is enough to reach its end event.
        animator.AddState("Show", new UIAnimationClip("Show", 0.1f).EndEvent("Disable"));
        t.World.StepSeconds(0.2);
        animator.Play("Missing");
        Assert.Contains(t.LogSink.Messages, m => m.Contains("'Disable'") && m.Contains("no receiver"));
        Assert.True(t.LogSink.Contains("no state 'Missing'"));
    }
}
