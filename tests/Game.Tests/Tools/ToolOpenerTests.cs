/*
 * Checks how the text of a screen to open is parsed, and that an installed opener waits for its
 * scene and then opens its screens in order. The second test steps a ScreenWorld by hand around
 * the one-second delay and reads the result from CanvasManager and the log.
 */
using Game.Foundation.UI;
using Game.Tests.UI;

namespace Game.Tests.Tools;

public sealed class ToolOpenerTests
{
    /// <summary>
    /// Only true or false may follow the equals sign; another word, or an empty or blank path,
    /// makes the whole text invalid.
    /// </summary>
    [Theory]
    [InlineData("Popup/SettingPopup", "Popup/SettingPopup", null)]
    [InlineData("Popup/NotEnoughCoinPopup=true", "Popup/NotEnoughCoinPopup", true)]
    [InlineData("Popup/NotEnoughCoinPopup=false", "Popup/NotEnoughCoinPopup", false)]
    [InlineData("Popup/X=yes", null, null)]
    [InlineData("=true", null, null)]
    [InlineData(" ", null, null)]
    public void AnOpenIsAPathWithAnOptionalBoolean(string text, string? path, bool? argument)
    {
        var open = ToolOpen.Parse(text);
        Assert.Equal(path, open?.Path);
        Assert.Equal(argument, open?.Argument);
    }

    [Fact]
    public void ScreensOpenInOrderOneSecondAfterTheLaunchedSceneBecameActive()
    {
        using var s = new ScreenWorld();
        s.World.Scenes.Register("Next", _ => Game.Content.Screens.ScreenCanvas.Create());
        var opener = ToolOpener.Install([new ToolOpen(ScreenWorld.Menu), new ToolOpen("Popup/NoSuchPopup"), new ToolOpen(ScreenWorld.Popup, true)], "Next");
        // Two seconds outlast the delay, so an empty screen list shows that the count does not
        // begin at the install.
        s.World.StepSeconds(2);
        Assert.Empty(CanvasManager.GetAllOpenedUI());

        var load = s.World.Scenes.LoadAsync("Next");
        Assert.True(s.World.StepUntil(() => load.IsDone, 10));
        s.World.StepSeconds(0.9);
        Assert.Empty(CanvasManager.GetAllOpenedUI());
        // 0.9 + 0.2 gives 1.1 s since the scene loaded, just past the delay.
        s.World.StepSeconds(0.2);

        // The opener finishes although one path names no popup, and the screen after it still
        // opens.
        Assert.True(opener!.Done);
        var popup = Assert.IsType<ProbeScreen>(CanvasManager.IsSpecificUIShown(ScreenWorld.Popup), exactMatch: false);
        Assert.Equal([true], popup.Inits.Single()!);
        Assert.NotNull(CanvasManager.IsSpecificUIShown(ScreenWorld.Menu));
        Assert.Equal(["Opened " + ScreenWorld.Menu, "Opened " + ScreenWorld.Popup + "=true"], s.LogSink.Messages.Where(m => m.StartsWith("Opened ", StringComparison.Ordinal)));
        Assert.Contains(s.LogSink.Messages, m => m.Contains("Popup/NoSuchPopup", StringComparison.Ordinal));
    }
}
