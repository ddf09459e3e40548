using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.Services.Analytics;
using Game.UI;

namespace Game.Match;

public sealed partial class GameController
{
    /// <summary>Path prefix of the level templates ("Levels/Level_" + 1 to 10).</summary>
    public const string LevelPathPrefix = "Levels/Level_";

    /// <summary>The race night's template.</summary>
    public const string RaceLevelPath = LevelPathPrefix + "1000";

    /// <summary>The live gameplay record, or its default before the remote records exist.</summary>
    internal static GameRemote Remote => FirebaseRemote.Exists ? FirebaseRemote.I!.GetGameRemote() : RemoteDefaults.Create<GameRemote>();

    /// <summary>The live booster record, or its default.</summary>
    internal static BoosterNormalConfig BoosterRemote => FirebaseRemote.Exists ? FirebaseRemote.I!.GetBoosterNormalConfig() : RemoteDefaults.Create<BoosterNormalConfig>();

    /// <summary>The very first night: night index 0 while its record holds no win and no loss.</summary>
    public static bool IsVeryFirstNight(int night, NightGamePlayData? record) =>
        night == 0 && (record is null || (record.CountWinNights <= 0 && record.CountLoseNights <= 0));

    /// <summary>Instantiates a random level template at the origin and reports the play; false (going home) when it is missing.</summary>
    private bool InitRandomLevel()
    {
        string path = currentNight == 6 ? RaceLevelPath : LevelPathPrefix + TemplateNumber().ToString(CultureInfo.InvariantCulture);
        var template = World.Current.Resources.Load(path);
        if (template is null)
        {
            Log.Error($"The level template {path} is missing; going home.");
            Foundation.Scenes.SceneLoadManager.Instance?.LoadSceneHome();
            return false;
        }
        Instantiate(template, Vector3.Zero, Quaternion.Identity);
        GamePlayMenu.I.UpdateObjectProgressTxt(currentCollectObject, GameData.NightTargetObjects[currentNight]);
        AddLevelTracking();
        return true;
    }

    // The --template tool option forces one; otherwise one of TotalMaps at random.
    private static int TemplateNumber()
    {
        if (ToolOptions.Current.Template is int forced and >= 1) return forced;
        return Rng.Range(1, GameData.TotalMaps + 1);
    }

    private void AddLevelTracking()
    {
        string n = currentNight.ToString(CultureInfo.InvariantCulture);
        TrackingManager.Instance?.TrackEvent("Play_Mode_" + n);
        if (dataNight is null || dataNight.FirstPlayNights) return;
        dataNight.FirstPlayNights = true;
        GameData.Instance?.SetNightGamePlayData(dataNight);
        TrackingManager.Instance?.TrackEvent("F_Play_Mode_" + n);
    }

    // The very first night makes the player a crewmate at once (15 s, no booster shop); a challenge
    // night does so with the shop; any other night shows the chooser. The --role tool option answers
    // the chooser as its buttons would, or takes the place of the automatic choice.
    private void ChooseRoleAtStart()
    {
        var menu = GamePlayMenu.I;
        var tool = ToolOptions.Current.Role;
        if (IsVeryFirstNight(currentNight, dataNight))
        {
            timeWatingRoom = 15f;
            if (tool is { } role && role != TypeCharacter.Crewlet) menu.ChooseMonster(role);
            else menu.ChooseCrewlet(true);
        }
        else if (ChallengePopup.playingChallenge)
        {
            if (tool is { } role && role != TypeCharacter.Crewlet) menu.ChooseMonster(role);
            else menu.ChooseCrewlet(false);
        }
        else
        {
            menu.ShowCharacterPopup(true);
            if (tool is { } role) menu.AnswerChooser(role);
        }
    }
}
