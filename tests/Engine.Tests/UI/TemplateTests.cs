/*
 * Checks that a screen built once as a registered template can be copied with its layout, and that
 * a copied button calls its own copy's component. The template is filled by a callback, loaded by
 * path and instantiated twice under one stretched layer.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class TemplateTests
{
    private sealed class Screen : Component
    {
        public int Closes;
        public Button? CloseButton;
        private void CloseClick() => Closes++;
    }

    [Fact]
    public void A_screen_template_copy_keeps_its_layout_and_its_button_calls_the_copy()
    {
        using var t = new UiWorld();
        t.World.Resources.RegisterTemplate("Prefabs/UI/Popup/TestPopup", root =>
        {
            var rt = root.AddComponent<RectTransform>();
            rt.SetFullScreen();
            var screen = root.AddComponent<Screen>();
            screen.CloseButton = UiBuilder.Button(rt, "Close", "X", size: new Vector2(120, 120));
            screen.CloseButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(120, 120));
            // The listener is given as a target and a method name, and CloseClick is private. In a
            // copy, the target has to become the copied Screen.
            screen.CloseButton.OnClick.AddPersistentListener(screen, "CloseClick");
        });
        var layer = UiBuilder.Node(t.Root, "Popup").Stretch();
        var template = t.World.Resources.Load("Prefabs/UI/Popup/TestPopup")!;
        var a = EngineObject.Instantiate(template, layer).GetComponent<Screen>()!;
        var b = EngineObject.Instantiate(template, layer).GetComponent<Screen>()!;
        // Both copies fill the same layer, so the second is hidden to leave the tap to the first.
        b.gameObject.SetActive(false);
        t.World.Step();

        // x is 1920 - 20 - 120 = 1780, so the tap at (1840, 80) is the button's centre.
        Assert.Equal(new Engine.Rendering.ViewRect(1780, 20, 120, 120), a.CloseButton!.GetComponent<RectTransform>()!.ScreenRect);
        t.Tap(1840, 80);
        Assert.Equal(1, a.Closes);
        Assert.Equal(0, b.Closes);
        Assert.NotSame(a.CloseButton, b.CloseButton);
    }
}
