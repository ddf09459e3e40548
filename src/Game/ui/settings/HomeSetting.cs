using Engine.Objects;
using Game.Foundation.Audio;
using Game.Foundation.UI;

namespace Game.UI.Settings;

/// <summary>A settings-page button: clicks and asks the page switcher for "SettingPage".</summary>
public sealed class HomeSetting : Component
{
    /// <summary>Plays "button" and shows the settings page.</summary>
    public void SettingClick()
    {
        AudioManager.Instance?.Shot("button");
        EngineObject.FindFirstObjectOfType<UIManager>()?.ShowPage("SettingPage");
    }
}
