using Engine.Objects;
using Engine.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Analytics;

/// <summary>
/// Reports a screen's views and its buttons' taps without code of the screen's own: "screen_follow"
/// with one pair keyed by the screen's name. Tracking type 0 reports the screen's appearance once
/// per start of its object ("screen_appear"); type 1 reports every tap of the button and every
/// change of the toggle on the same object (the button's name as the value); any other type
/// reports nothing.
/// </summary>
public sealed class ScreenAnalytics : Component
{
    /// <summary>The tracking type that reports a screen's appearance.</summary>
    public const int ScreenAppear = 0;

    /// <summary>The tracking type that reports taps and toggle changes.</summary>
    public const int ButtonTap = 1;

    public ScreenID screenID;
    public ButtonID buttonID;
    public int trackingType = ButtonTap;

    /// <summary>Puts a component that reports a screen's appearance on a screen's object.</summary>
    public static ScreenAnalytics AddScreen(GameObject screen, ScreenID id)
    {
        var c = screen.AddComponent<ScreenAnalytics>();
        c.screenID = id;
        c.trackingType = ScreenAppear;
        return c;
    }

    /// <summary>Puts a component that reports the taps of a button (or the changes of a toggle) on its object.</summary>
    public static ScreenAnalytics AddButton(GameObject button, ScreenID screen, ButtonID id)
    {
        var c = button.AddComponent<ScreenAnalytics>();
        c.screenID = screen;
        c.buttonID = id;
        c.trackingType = ButtonTap;
        return c;
    }

    protected override void Start()
    {
        if (trackingType == ScreenAppear)
        {
            Send("screen_appear");
            return;
        }
        if (trackingType != ButtonTap) return;
        GetComponent<Button>()?.OnClick.AddListener(Tapped);
        GetComponent<Toggle>()?.OnValueChanged.AddListener(_ => Tapped());
    }

    private void Tapped() => Send(buttonID.ToString());

    private void Send(string value) =>
        TrackingManager.Instance?.TrackEvent("screen_follow", new Dictionary<string, object> { [screenID.ToString()] = value });
}
