/*
 * Checks taps injected through SimulateTap, which take the place of the scripted pointer for two
 * frames and go through the same pointer state that UI clicks use. One test reads that state frame
 * by frame, the other counts clicks on a button.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class SimulatedTapTests
{
    [Fact]
    public void ASimulatedTapGoesDownThenUpAtItsPointWhateverTheRealPointerDoes()
    {
        using var t = new TestWorld();
        var input = t.World.Input;
        var frames = new List<string>();
        // The real pointer is parked elsewhere so that the third frame can show the position going
        // back to it.
        t.World.Input.Scripted.PointerMove(new Vector2(500, 500));
        t.World.Step();

        input.SimulateTap(new Vector2(40, 60));
        for (int i = 0; i < 3; i++)
        {
            t.World.Step();
            frames.Add($"down={input.PointerPressed} held={input.PointerHeld} up={input.PointerReleased} at={input.PointerPosition} pending={input.SimulatedTapPending}");
        }

        Assert.Equal(new[]
        {
            "down=True held=True up=False at=<40, 60> pending=True",
            "down=False held=False up=True at=<40, 60> pending=False",
            "down=False held=False up=False at=<500, 500> pending=False",
        }, frames);
    }

    [Fact]
    public void ASimulatedTapClicksTheTopmostElementOnly()
    {
        using var u = new UiWorld();
        int clicks = 0;
        var button = UiBuilder.Button(u.Root, "Play", "PLAY", () => clicks++, new Vector2(400, 200));
        var centre = ((RectTransform)button.transform).ScreenRect.Center;
        u.World.Step();

        u.World.Input.SimulateTap(centre);
        // A tap needs two frames, one down and one up, before its click can be counted.
        u.World.StepFrames(2);
        // The blocker now lies over the button, so the second tap must leave the count at 1.
        UiBuilder.Blocker(u.Root, "Dim");
        u.World.Input.SimulateTap(centre);
        u.World.StepFrames(2);

        Assert.Equal(1, clicks);
    }
}
