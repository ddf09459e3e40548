/*
 * Checks tweens made for the user interface: shaking a rect, typing a label away, and the
 * TweenAnimation component. Tests build nodes in a UiWorld, start the effect, step the world and
 * read back the position, text, scale or alpha. The Animation helper fills in the component's
 * fields right after adding it, before the world steps. Animations made that way wait for a
 * restart unless a test turns autoPlay on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public sealed class UiEffectTweenTests
{
    [Fact]
    public void ShakeStaysWithinItsStrengthFadesOutAndEndsWhereItStarted()
    {
        using var u = new UiWorld();
        var rt = UiBuilder.Node(u.Root, "Content", new Vector2(100, 100));
        rt.AnchoredPosition = new Vector2(10, 20);
        rt.TweenShakeAnchorPos(1f, new Vector2(40, 10), vibrato: 20, randomness: 90f);
        var offsets = new List<Vector2>();
        // Offsets are taken from the start position after each step, so both the limit on the
        // whole shake and its fading can be judged from one list.
        for (int i = 0; i < 60; i++)
        {
            u.World.Step();
            offsets.Add(rt.AnchoredPosition - new Vector2(10, 20));
        }
        // A few more steps let the shake end, so the position below must be exactly the starting
        // one.
        u.World.StepFrames(3);

        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= 40.01f && MathF.Abs(o.Y) <= 10.01f, $"offset {o} is beyond the strength"));
        // The shake is random, so the checks are loose: early on it must pass half of the strength
        // of 40, and the last ten samples must stay under half of the early peak.
        Assert.True(offsets.Take(15).Max(o => MathF.Abs(o.X)) > 20f, "the shake hardly moved at first");
        Assert.True(offsets.Skip(50).Max(o => MathF.Abs(o.X)) < offsets.Take(15).Max(o => MathF.Abs(o.X)) / 2f, "the shake did not fade out");
        Assert.Equal(new Vector2(10, 20), rt.AnchoredPosition);
    }

    [Fact]
    public void ShakeWaitsWhileTheGameIsPaused()
    {
        using var u = new UiWorld();
        var rt = UiBuilder.Node(u.Root, "Content", new Vector2(100, 100));
        rt.TweenShakeAnchorPos(0.5f, new Vector2(30, 30));
        // Set before the first step, so any movement during the 20 frames would come from a tween
        // that ignores game time.
        Time.TimeScale = 0f;
        u.World.StepFrames(20);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
        Time.TimeScale = 1f;
        u.World.StepFrames(10);
        Assert.NotEqual(Vector2.Zero, rt.AnchoredPosition);
    }

    /// <summary>
    /// The count removed is rounded down over the visible characters: "TIME UP" has 7, so 0.5
    /// removes 3 and leaves 4. Colour tags do not count, so the "Bob" text has 13, and 0.25 removes
    /// 3. An unknown tag such as &lt;b&gt; counts as plain text, and so does &lt;/color&gt; inside
    /// noparse: there 6 of 13 go and "&lt;b&gt;&lt;/co" stays.
    /// </summary>
    [Theory]
    [InlineData("TIME UP", 0.5, "TIME")]
    [InlineData("TIME UP", 0.9, "T")]
    [InlineData("TIME UP", 1.1, "")]
    [InlineData("<color=red>Bob</color> was found", 0.25, "<color=red>Bob</color> was fo")]
    [InlineData("<color=red>Bob</color> was found", 0.9, "<color=red>Bo")]
    [InlineData("a <b> c", 0.5, "a <b")]
    [InlineData("<color=red><noparse><b></color></noparse></color> x", 0.5, "<color=red><noparse><b></co")]
    public void TypeAwayTakesCharactersFromTheEndAndKeepsColourTagsWhole(string text, double seconds, string shown)
    {
        using var u = new UiWorld();
        var label = UiBuilder.Text(u.Root, "Label", text);
        label.TweenTypeAway(1f).SetEase(Ease.Linear);
        u.World.StepSeconds(seconds);
        Assert.Equal(shown, label.Value);
    }

    /// <summary>
    /// With isFrom the animation starts at the end value given here and runs to the value the
    /// object already has.
    /// </summary>
    private static TweenAnimation Animation(GameObject go, string id, TweenAnimationType type, Vector3 end, bool isFrom = false)
    {
        var a = go.AddComponent<TweenAnimation>();
        a.id = id;
        a.animationType = type;
        a.endValue = end;
        a.isFrom = isFrom;
        a.duration = 0.5f;
        a.easeType = EaseType.Linear;
        a.autoPlay = false;
        return a;
    }

    [Fact]
    public void RestartByIdPlaysEveryAnimationOfThatIdFromItsStartAndNoOther()
    {
        using var u = new UiWorld();
        var label = UiBuilder.Text(u.Root, "Count", "3");
        var go = label.gameObject;
        var pop = Animation(go, "0", TweenAnimationType.Scale, new Vector3(2, 2, 1), isFrom: true);
        Animation(go, "0", TweenAnimationType.Fade, Vector3.Zero, isFrom: true);
        // Has another id, so it must stay still; the anchored position is checked for that further
        // down.
        Animation(go, "1", TweenAnimationType.Move, new Vector3(0, 300, 0));
        u.World.Step();

        // Called on one component, yet it restarts both animations with id 0 on the object and
        // returns their number.
        Assert.Equal(2, pop.RestartById("0"));
        u.World.Step();
        Assert.True(go.transform.LocalScale.X > 1.9f && label.Color.A < 0.1f, "the pop did not start big and clear");
        u.World.StepSeconds(0.5);
        Assert.Equal(new Vector3(1, 1, 1), go.transform.LocalScale);
        Assert.Equal(1f, label.Color.A);
        Assert.Equal(Vector2.Zero, label.RectTransform!.AnchoredPosition);

        // A restart in the middle of a play begins again from the start value.
        pop.RestartById("0");
        u.World.StepSeconds(0.2);
        // After 0.2 of 0.5 s the scale is about 1.6, so a value above 1.9 one step later shows a
        // new beginning and not a continued play.
        pop.RestartById("0");
        u.World.Step();
        Assert.True(go.transform.LocalScale.X > 1.9f);
    }

    [Fact]
    public void AnAutoPlayingYoyoPulseReturnsToItsRestValueAndRewindPutsItBack()
    {
        using var u = new UiWorld();
        var go = UiBuilder.Node(u.Root, "Pulse", new Vector2(50, 50)).gameObject;
        var pulse = Animation(go, "", TweenAnimationType.Scale, new Vector3(1.2f, 1.2f, 1f));
        pulse.autoPlay = true;
        pulse.loops = 2;
        pulse.loopType = LoopType.Yoyo;
        // The two legs take 0.5 s each: the pulse is near its peak of 1.2 here and is back at 1
        // before the next 0.6 s are over.
        u.World.StepSeconds(0.5);
        Assert.True(go.transform.LocalScale.X > 1.15f);
        u.World.StepSeconds(0.6);
        Assert.Equal(1f, go.transform.LocalScale.X, 3);
        Assert.False(pulse.IsPlaying);

        pulse.Restart();
        u.World.StepSeconds(0.25);
        // Called in the middle of the outward leg, and checked without another step because Rewind
        // puts the scale back at once.
        pulse.Rewind();
        Assert.Equal(Vector3.One, go.transform.LocalScale);
    }
}
