using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// A button that the back key (Escape) presses, in the frame the key goes down, with no debounce.
/// Only a button of the topmost open screen answers, so the back key never reaches a screen under
/// an open popup; a button outside every screen answers only while no screen is open above the
/// menus. The topmost screen is taken once per frame, before any press, so a back button that
/// closes its popup does not pass the same key press on to the screen below. What is drawn above
/// the stack (the offline popup, the store dialog, an ad) claims the key before any update, so
/// then no back button hears it.
/// </summary>
public sealed class AndroidBackButton : Component
{
    private static int _frame = -1;
    private static BaseUIMenu? _topmost;

    /// <summary>The button pressed (the one on the same object).</summary>
    public Button? button;

    static AndroidBackButton() => EngineStatics.RegisterReset(() =>
    {
        _frame = -1;
        _topmost = null;
    });

    /// <inheritdoc />
    protected override void Awake() => button ??= GetComponent<Button>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Inputs.BackPressed || button is null) return;
        if (CanvasManager.IsSystemLoadingScreenShowing() || !OnTopmostScreen()) return;
        button.Press();
    }

    private bool OnTopmostScreen()
    {
        if (_frame != Time.FrameCount)
        {
            _frame = Time.FrameCount;
            _topmost = CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop);
        }
        var owner = GetComponentInParent<BaseUIMenu>();
        if (owner is not null) return ReferenceEquals(owner, _topmost);
        return _topmost is null || _topmost.UILayer <= eUILayer.Menu;
    }
}
