using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Foundation.UI;

namespace Game.UI.Settings;

/// <summary>
/// The first-launch name popup: the home popup chain opens it once, after giving the player a
/// generated name. Made once: it stamps the first day of play (the engine clock's day of the year)
/// unless that was done, and fills the field with the saved name. OK keeps a non-empty name and
/// sends the new player straight into the first night.
/// </summary>
public sealed class FirstEditProfilePopup : BaseUIMenu
{
    public InputField? inputField;
    public Button? okButton;

    /// <inheritdoc />
    protected override void Awake()
    {
        okButton?.OnClick.AddListener(OkButtonClick);
        if (inputField is not null)
        {
            inputField.CharacterLimit = SettingPopup.NameLimit;
            inputField.OnEndEdit.AddListener(_ => OnEndEditInputField());
        }
        var data = GameData.Instance;
        if (data is not null && !data.FirstPlay)
        {
            data.FirstDay = Time.Now.DayOfYear;
            Log.Info("FirstDay " + data.FirstDay);
            data.FirstPlay = true;
        }
        Log.Info("+))");
        if (data is not null) inputField?.SetTextWithoutNotify(data.PlayerName);
    }

    /// <summary>An emptied field gets the saved name back.</summary>
    public void OnEndEditInputField()
    {
        if (inputField is null || inputField.Text.Length > 0) return;
        inputField.SetTextWithoutNotify(GameData.Instance?.PlayerName ?? "");
    }

    /// <summary>Keeps a non-empty name, makes the first night current, loads it, clears the native slots and pops.</summary>
    public void OkButtonClick()
    {
        var data = GameData.Instance;
        if (data is not null)
        {
            if (!string.IsNullOrEmpty(inputField?.Text)) data.PlayerName = inputField!.Text;
            data.CurrentNight = 0;
        }
        SceneLoadManager.Instance?.LoadSceneGamePlay();
        this.PostEvent(EventID.DisableNativeAdPubScale);
        Pop();
    }
}
