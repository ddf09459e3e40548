/*
 * Checks what game code reads from the keyboard frame by frame, including who gets the back key.
 * The tests script presses and releases between steps, and World.Step turns them into the state of
 * the next frame. KeyProbe writes down what a component sees in its Update, so a test can compare
 * whole sequences of frames. Claims and consumed keys are checked the same way, by what the probe
 * no longer sees.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tests.Input;

public sealed class KeyInputTests
{
    private sealed class KeyProbe : Component
    {
        public KeyCode Key;
        public List<string> Frames { get; } = new();

        /// <summary>
        /// Key selects the first three readings; AnyKeyDown and BackPressed do not depend on it, so
        /// they show whether a hidden key leaks out by another way.
        /// </summary>
        protected override void Update() =>
            Frames.Add($"down={Inputs.GetKeyDown(Key)} held={Inputs.GetKey(Key)} up={Inputs.GetKeyUp(Key)} any={Inputs.AnyKeyDown} back={Inputs.BackPressed}");
    }

    [Fact]
    public void KeyIsPressedThenHeldThenReleasedAcrossThreeFrames()
    {
        using var t = new TestWorld();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        probe.Key = KeyCode.Escape;
        var script = t.World.Input.Scripted;

        script.PressKey(KeyCode.Escape);
        t.World.Step();
        t.World.Step();
        script.ReleaseKey(KeyCode.Escape);
        t.World.Step();
        // The extra frame shows that the release, like the press, is reported for one frame and
        // then gone.
        t.World.Step();

        Assert.Equal(new[]
        {
            "down=True held=True up=False any=True back=True",
            "down=False held=True up=False any=False back=False",
            "down=False held=False up=True any=False back=False",
            "down=False held=False up=False any=False back=False",
        }, probe.Frames);
    }

    [Fact]
    public void ReadsBetweenFramesAnswerTheFrameJustRun()
    {
        using var t = new TestWorld();
        var script = t.World.Input.Scripted;

        script.PressKey(KeyCode.Space);
        t.World.Step();
        // The release waits for the next step, so the reads below still give the state of the
        // frame that has run.
        script.ReleaseKey(KeyCode.Space);

        Assert.True(Inputs.GetKeyDown(KeyCode.Space));
        Assert.True(Inputs.GetKey(KeyCode.Space));
    }

    [Fact]
    public void TapShorterThanAFrameIsSeenDownOnceThenUp()
    {
        using var t = new TestWorld();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        probe.Key = KeyCode.Space;

        // Press and release both arrive before one frame. The tap is spread over two, down in the
        // first and up in the second, so that a reader in Update cannot miss it.
        t.World.Input.Scripted.TapKey(KeyCode.Space);
        t.World.StepFrames(3);

        Assert.Equal(new[]
        {
            "down=True held=True up=False any=True back=False",
            "down=False held=False up=True any=False back=False",
            "down=False held=False up=False any=False back=False",
        }, probe.Frames);
    }

    /// <summary>
    /// Arrows and letters feed the same axes. Opposite keys cancel even across the two sets, as A
    /// with the right arrow gives 0, and two keys for one direction give 1, not 2. The axes are
    /// independent: A with W gives (-1, 1).
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], 0, 0)]
    [InlineData(new[] { KeyCode.RightArrow }, 1, 0)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1, 0)]
    [InlineData(new[] { KeyCode.UpArrow }, 0, 1)]
    [InlineData(new[] { KeyCode.DownArrow }, 0, -1)]
    [InlineData(new[] { KeyCode.D }, 1, 0)]
    [InlineData(new[] { KeyCode.A }, -1, 0)]
    [InlineData(new[] { KeyCode.W }, 0, 1)]
    [InlineData(new[] { KeyCode.S }, 0, -1)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, 0, 0)]
    [InlineData(new[] { KeyCode.A, KeyCode.RightArrow }, 0, 0)]
    [InlineData(new[] { KeyCode.W, KeyCode.DownArrow }, 0, 0)]
    [InlineData(new[] { KeyCode.D, KeyCode.RightArrow }, 1, 0)]
    [InlineData(new[] { KeyCode.A, KeyCode.W }, -1, 1)]
    public void AxesFollowArrowsAndLetters(KeyCode[] held, float horizontal, float vertical)
    {
        using var t = new TestWorld();
        foreach (var key in held) t.World.Input.Scripted.PressKey(key);
        t.World.Step();

        // The smoothed and the raw reading must agree after a single frame, so GetAxis has no ramp
        // towards its full value.
        Assert.Equal((horizontal, vertical), (Inputs.GetAxis("Horizontal"), Inputs.GetAxis("Vertical")));
        Assert.Equal((horizontal, vertical), (Inputs.GetAxisRaw("Horizontal"), Inputs.GetAxisRaw("Vertical")));
    }

    [Fact]
    public void UnknownAxisReadsZeroAndWarnsOnce()
    {
        using var t = new TestWorld();
        t.World.Input.Scripted.PressKey(KeyCode.RightArrow);
        t.World.Step();

        Assert.Equal(0f, Inputs.GetAxis("Jump"));
        Assert.Equal(0f, Inputs.GetAxisRaw("Jump"));

        // Both reads above use the unknown name, yet they share one warning.
        Assert.Single(t.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Jump'"));
    }

    /// <summary>
    /// A back key claim that a test can open and close; Heard counts the calls, so a press
    /// delivered twice would show.
    /// </summary>
    private sealed class Claim(int order) : IBackKeyClaim
    {
        public bool Open = true;
        public int Heard;
        public bool ClaimsBackKey => Open;
        public int BackKeyOrder => order;
        public void OnBackKey() => Heard++;
    }

    [Fact]
    public void AnOpenClaimTakesTheBackKeyFromEveryReaderUntilItIsLetGoAndOnlyTheHighestHearsIt()
    {
        using var t = new TestWorld();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        probe.Key = KeyCode.Escape;
        // The third claim has the highest order but is closed, so it must be passed over and 20
        // wins among the open ones.
        var (low, high, shut) = (new Claim(10), new Claim(20), new Claim(30) { Open = false });
        foreach (var claim in new[] { high, low, shut }) t.World.Input.AddBackKeyClaim(claim);
        var script = t.World.Input.Scripted;
        const string hidden = "down=False held=False up=False any=False back=False";

        // Pressed under the claims, then held after they close: hidden down, held and up alike.
        script.PressKey(KeyCode.Escape);
        t.World.Step();
        // The key is still down when the claims close. Its release must stay hidden too, or a
        // reader would see an up without a down.
        low.Open = high.Open = false;
        t.World.Step();
        script.ReleaseKey(KeyCode.Escape);
        t.World.Step();
        Assert.Equal([hidden, hidden, hidden], probe.Frames);
        // The winning claim hears the press once, although the key stays down for a second frame.
        Assert.Equal((0, 1, 0), (low.Heard, high.Heard, shut.Heard));

        // With every claim closed (or removed) the next press is seen again.
        t.World.Input.RemoveBackKeyClaim(shut);
        // Opening the claim after its removal proves that it no longer counts: still registered,
        // it would hide the tap from the probe.
        shut.Open = true;
        probe.Frames.Clear();
        script.TapKey(KeyCode.Escape);
        t.World.Step();
        Assert.Equal(["down=True held=True up=False any=True back=True"], probe.Frames);
    }

    [Fact]
    public void AConsumedKeyStaysHiddenWhileHeldAndShowsAgainWhenPressedAnew()
    {
        using var t = new TestWorld();
        var probe = new GameObject("probe").AddComponent<KeyProbe>();
        probe.Key = KeyCode.Space;
        var script = t.World.Input.Scripted;

        script.PressKey(KeyCode.Space);
        t.World.Step();
        // The first frame has already shown the press, so consuming the key takes effect from the
        // second frame, where even held reads False.
        t.World.Input.ConsumeKey(KeyCode.Space);
        t.World.Step();
        // The key was never released, yet the tap counts as a new press and ends the hiding.
        script.TapKey(KeyCode.Space);
        t.World.Step();

        Assert.Equal(new[]
        {
            "down=True held=True up=False any=True back=False",
            "down=False held=False up=False any=False back=False",
            "down=True held=True up=False any=True back=False",
        }, probe.Frames);
    }
}
