namespace Game.Foundation.UI;

/// <summary>The four layers a screen opens on, back to front.</summary>
public enum eUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
