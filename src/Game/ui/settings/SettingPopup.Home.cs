using System.Globalization;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Match.Lobby;
using Game.Services.Ads;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Settings;

// Leaving a match or the lobby for home: the audio ad goes, an interstitial may show, and whatever
// it answers the popup closes, the quit is reported, a lobby countdown stops and home loads.
public sealed partial class SettingPopup
{
    /// <summary>The home button: without the services facade nothing happens and the popup stays open.</summary>
    public void OnSelectModeClick()
    {
        if (_leaving) return;
        this.PostEvent(EventID.RemoveAudioAd);
        if (EngineObject.FindFirstObjectOfType<API>() is not { } api) return;
        _leaving = true;
        api.ShowFull(_ => GoHome(), LocationTracking.BackHome, null, true, true);
    }

    private void GoHome()
    {
        Pop();
        var data = GameData.Instance;
        int night = data?.CurrentNight ?? 0;
        string n = night.ToString(CultureInfo.InvariantCulture);
        TrackingManager.Instance?.TrackEvent("Quit_Mode_" + n);
        if (data is not null)
        {
            var record = data.GetNightGamePlayData((ModeGameType)night);
            if (!record.FirstQuitNights)
            {
                record.FirstQuitNights = true;
                data.SetNightGamePlayData(record);
                TrackingManager.Instance?.TrackEvent("F_Quit_Mode_" + n);
            }
        }
        EngineObject.FindFirstObjectOfType<WaitingRoomManager>()?.StopCountdown();
        SceneLoadManager.Instance?.LoadSceneHome();
    }
}
