using System.Globalization;
using Engine.Logging;
using Game.Foundation.Remote;
using Platform.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Analytics;

// Kinds of events that no screen sends yet: skills, user behaviour, screen buttons, play and level events.
public sealed partial class TrackingManager
{
    /// <summary>Sends "game_skill" with the type, state and location, then the extra pairs.</summary>
    public void TrackGameSkill(string type, GameItemState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        var p = new Dictionary<string, object> { ["type"] = type ?? "", ["state"] = state, ["location"] = location };
        TrackEvent("game_skill", WithExtra(p, extra));
    }

    /// <summary>Sends "user_behaviour" with the state and location, then the extra pairs.</summary>
    public void TrackUserBehavior(UseBehaviourState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        var p = new Dictionary<string, object> { ["state"] = state, ["location"] = location };
        TrackEvent("user_behaviour", WithExtra(p, extra));
    }

    /// <summary>Remembers the screen, then sends "game_screen" with the screen and the button.</summary>
    public void TrackButtonGameScreen(ScreenID screen, ButtonID button)
    {
        currentScreen = screen.ToString();
        TrackEvent("game_screen", new Dictionary<string, object> { ["screen"] = screen, ["button"] = button });
    }

    /// <summary>Sends the play event named after the step (and the mode, when there is one) with the level as text.</summary>
    public void TrackGamePlay(GamePlayEvent step, int level, GameModeName mode, Dictionary<string, object>? extra)
    {
        string name = mode == GameModeName.none ? step.ToString() : string.Format("{0}_{1}", step, mode);
        var p = new Dictionary<string, object> { ["level"] = level.ToString(CultureInfo.InvariantCulture) };
        TrackEvent(name, WithExtra(p, extra));
    }

    /// <summary>Reports the first start of a level.</summary>
    public void TrackLevelFirstPlay(int level, GameModeName mode) => LevelEvent("Lv_Start_", "lv_start", "level_start", null, level, mode);

    /// <summary>Reports the first win of a level.</summary>
    public void TrackLevelFirstVictory(int level, GameModeName mode) => LevelEvent("Lv_Com_", "lv_com", "level_end", true, level, mode);

    /// <summary>Reports the first loss of a level.</summary>
    public void TrackLevelFirstLose(int level, GameModeName mode) => LevelEvent("Lv_Lose_", "lv_lose", "level_end", false, level, mode);

    /// <summary>Reports the first skip of a level.</summary>
    public void TrackLevelFirstSkip(int level, GameModeName mode) => LevelEvent("Lv_Skip_", "lv_skip", "level_end", true, level, mode);

    /// <summary>Reports the first replay of a level.</summary>
    public void TrackLevelFirstReplay(int level, GameModeName mode) => LevelEvent("Lv_Replay_", "lv_replay", "level_end", false, level, mode);

    /// <summary>The Adjust service is not used: the name is cleaned and nothing is sent.</summary>
    public void TrackAjustEvent(string eventName) => _ = RemoveSpaces(eventName);

    /// <summary>The Singular service is not used: the name is cleaned and nothing is sent.</summary>
    public void TrackSingularEvent(string eventName) => _ = RemoveSpaces(eventName);

    /// <summary>Adjust level start; its token is always empty, so nothing is sent.</summary>
    public void TrackLevelStartAdjust(int level, GameModeName mode) => LevelAdjustTracking(level, mode, AdjustEventToken.level_start);

    /// <summary>Adjust level complete; its token is always empty, so nothing is sent.</summary>
    public void TrackLevelCompleteAdjust(int level, GameModeName mode) => LevelAdjustTracking(level, mode, AdjustEventToken.level_complete);

    /// <summary>Adjust level lose; its token is always empty, so nothing is sent.</summary>
    public void TrackLevelLoseAdjust(int level, GameModeName mode) => LevelAdjustTracking(level, mode, AdjustEventToken.level_lose);

    /// <summary>Sends nothing: the Adjust service is not part of this game.</summary>
    public void LevelAdjustTracking(int level, GameModeName mode, string token)
    {
    }

    private void LevelEvent(string barePrefix, string limited, string firebaseName, bool? success, int level, GameModeName mode)
    {
        string lv = level.ToString(CultureInfo.InvariantCulture);
        string bare = mode == GameModeName.none ? barePrefix + lv : barePrefix + mode + "_" + lv;
        TrackLimitedEvent(mode == GameModeName.none ? limited : limited + "_" + mode);

        var parameters = new List<Parameter> { new("level", lv) };
        if (mode != GameModeName.none) parameters.Add(new Parameter("level_mode", mode.ToString()));
        if (success is { } won) parameters.Add(new Parameter("success", won ? "True" : "False"));
        if (FirebaseInstance.HasInstance)
        {
            foreach (var p in parameters)
                Log.Info("FirebaseAnalytics - CostCenter: " + firebaseName + "- Parameters: " + p.Name + "--" + p.StringValue);
            FirebaseAnalyticsClient.LogEvent(firebaseName, parameters.ToArray());
        }
        if (firebaseName == "level_start") TrackLevelStartAdjust(level, mode);
        else if (success == true) TrackLevelCompleteAdjust(level, mode);
        else TrackLevelLoseAdjust(level, mode);
        TrackEvent(bare);
    }
}
