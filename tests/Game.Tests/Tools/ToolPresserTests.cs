/*
 * Checks how a press is parsed, and that installed presses wait for a button that can take a tap,
 * keep their order and are reported when left over. The tests build buttons in a ScreenWorld,
 * install the presses and step time. Handlers note each press in a list, which is compared with
 * the log.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.UI;
using Game.Tests.UI;

namespace Game.Tests.Tools;

public sealed class ToolPresserTests
{
    /// <summary>
    /// The time after the at sign may be zero but not negative or a word, and the name may not be
    /// empty; otherwise the parse answers null.
    /// </summary>
    [Theory]
    [InlineData("Play", "Play", null)]
    [InlineData("AdMob interstitial@2.5", "AdMob interstitial", 2.5)]
    [InlineData("HIDE@0", "HIDE", 0.0)]
    [InlineData("@3", null, null)]
    [InlineData("Play@-1", null, null)]
    [InlineData("Play@soon", null, null)]
    [InlineData("", null, null)]
    public void APressIsANameWithAnOptionalTime(string text, string? name, double? at)
    {
        var press = ToolPress.Parse(text);
        Assert.Equal(name, press?.Name);
        Assert.Equal(at, press?.AtSeconds);
    }

    [Fact]
    public void PressesWaitUntilTheirButtonCanTakeATapThenTapInOrder()
    {
        using var s = new ScreenWorld();
        var order = new List<string>();
        // On the menu layer, under the popups.
        var root = (RectTransform)CanvasManager.UIRectTrans!.GetChild((int)eUILayer.Menu);
        var play = LookKit.BigButton(root, "Play", "PLAY", ButtonStyle.Green, new Vector2(400, 150), onClick: () => order.Add("Play"));
        play.GetComponent<RectTransform>()!.Center(new Vector2(400, 150), new Vector2(-500, 0));
        var area = UiBuilder.Blocker(UiBuilder.Node(root, "Touch", new Vector2(300, 300)).Center(new Vector2(300, 300), new Vector2(500, 0)), "HIDE");
        // This entry listens for pointer-down and not for a click, so it is noted only if a press
        // sends that event too.
        area.gameObject.AddComponent<EventTrigger>().OnPointerDownEvent.AddListener(_ => order.Add("HIDE"));
        var late = LookKit.BigButton(root, "Late", "LATE", ButtonStyle.Blue, new Vector2(400, 150), onClick: () => order.Add("Late"));
        late.Interactable = false;
        // The popup lies above the menu layer and keeps the first two buttons from being tapped
        // until it is popped.
        var popup = ScreenWorld.Push(ScreenWorld.Popup);

        ToolPresser.Install([new ToolPress("Play"), new ToolPress("HIDE"), new ToolPress("Late", 3.0)]);
        s.World.StepSeconds(1);
        Assert.Empty(order);

        popup.Pop();
        s.World.StepSeconds(0.5);
        Assert.Equal(["Play", "HIDE"], order);
        // About 1.5 s have passed since the install. Late can now be tapped but is due at 3.0 s,
        // so it must still be missing at 2.5 s and present at 3.5 s.
        late.Interactable = true;
        s.World.StepSeconds(1);
        Assert.Equal(["Play", "HIDE"], order);
        s.World.StepSeconds(1);

        Assert.Equal(["Play", "HIDE", "Late"], order);
        Assert.Equal(["Pressed Play", "Pressed HIDE", "Pressed Late"], s.LogSink.Messages.Where(m => m.StartsWith("Pressed ", StringComparison.Ordinal)));
    }

    [Fact]
    public void PressesLeftWhenTheRunEndsAreNamedInAWarning()
    {
        using var s = new ScreenWorld();
        // One press has no button to find and the other is not due after one second, so both are
        // left for different reasons.
        ToolPresser.Install([new ToolPress("Nowhere"), new ToolPress("Later", 60)]);
        s.World.StepSeconds(1);
        ToolPresser.WarnLeft();
        // The time is named only for a press that was given one.
        Assert.Contains("--press: 2 press(es) left when the run ended: Nowhere, Later@60", s.LogSink.Messages);
    }
}
