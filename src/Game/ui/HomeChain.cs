using Game.Foundation.UI;

namespace Game.UI;

/// <summary>The home screen's popup chain, as the popups that take part in it see it.</summary>
public interface IHomePopupChain
{
    /// <summary>Opens the next popup of the chain that is due, if any.</summary>
    void CheckShowOnlyPopup();
}

/// <summary>
/// How a popup of the home chain hands over to the next one when it has closed: through the home
/// popup ("Popup/SelectModePopup") when it is open, else nothing happens.
/// </summary>
public static class HomeChain
{
    /// <summary>Runs the home popup's CheckShowOnlyPopup when the home popup is open.</summary>
    public static void Next()
    {
        if (CanvasManager.IsSpecificUIShown(GlobalUIInfo.SelectModePopup) is IHomePopupChain chain) chain.CheckShowOnlyPopup();
    }
}
