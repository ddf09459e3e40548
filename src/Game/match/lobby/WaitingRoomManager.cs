using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Foundation.Scenes;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.UI.Lobby;

namespace Game.Match.Lobby;

/// <summary>
/// The lobby before a night: its HUD and the pre-match booster shop open, a 30-second countdown
/// runs one second of game time at a time (each tick starts the next unless the countdown was
/// stopped), nine bots drop in 0.1 to 2 s apart under distinct names, and at 0 the current night's
/// level scene loads. Once everybody is in, more than 4 s left are cut to 4.
/// Start order: HUD, shop, stick, countdown, the player counted, the joining routine, the night's boosters emptied.
/// </summary>
public sealed class WaitingRoomManager : SingletonComponent<WaitingRoomManager>
{
    public Transform? posSpawnCharacter;
    public WatingRoomCharacterControl? characterControl;
    public Vector2 minRangeMoveMap;
    public Vector2 maxRangeMoveMap;
    public int characterJoin;
    public bool stopCountDown;
    public float timeWaitRoom = 30f;
    public float currentTimeWaitRoom = 30f;

    public static List<string> listNamePlayer = new();
    public static List<int> listIdSkinBot = new();
    public static List<bool> listBotHasSkin = new();

    static WaitingRoomManager() => EngineStatics.RegisterReset(() =>
    {
        listNamePlayer = new();
        listIdSkinBot = new();
        listBotHasSkin = new();
    });

    /// <inheritdoc />
    protected override void Start()
    {
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, WatingRoomMenu.Path, null);
        CanvasManager.Push(GlobalUIInfo.SkillPopup, null);
        if (characterControl is not null && WatingRoomMenu.IsInstanceValid) characterControl.joystick = WatingRoomMenu.I.joystick;
        StartCountdown();
        UpdateCharacterJoinRoom();
        SpawnCharacterJoinRoom();
        GameController.listSkillAdded.Clear();
    }

    /// <summary>Starts the countdown from <see cref="timeWaitRoom"/>.</summary>
    public void StartCountdown()
    {
        currentTimeWaitRoom = timeWaitRoom;
        StartCoroutine(nameof(WaitCountdown));
    }

    /// <summary>Stops the countdown for good (the settings popup's way home).</summary>
    public void StopCountdown()
    {
        stopCountDown = true;
        StopCoroutine(nameof(WaitCountdown));
    }

    /// <summary>Starts the countdown again from the seconds left.</summary>
    public void ResumeCountdown()
    {
        stopCountDown = false;
        StartCoroutine(nameof(WaitCountdown));
    }

    /// <summary>One second: the HUD text, the night at 0, the alarm and "WarningTime" from 5 s, then the next second.</summary>
    public IEnumerator WaitCountdown()
    {
        yield return new WaitForSeconds(1f);
        currentTimeWaitRoom -= 1f;
        var menu = WatingRoomMenu.IsInstanceValid ? WatingRoomMenu.I : null;
        menu?.SetTimeCountdownGamePlayText("Game will start in <color=yellow>" + AbbrevationUtility.AbbrevationTimeAuto(currentTimeWaitRoom) + "</color> seconds");
        if (currentTimeWaitRoom <= 0f)
        {
            EnterRoom();
            yield break;
        }
        if (currentTimeWaitRoom <= 5f)
        {
            menu?.EffectCountdownTimeUp();
            if (AudioManager.Exists) AudioManager.I!.Shot("WarningTime");
        }
        if (!stopCountDown) StartCoroutine(nameof(WaitCountdown));
    }

    /// <summary>Loads the current night's level scene.</summary>
    public void EnterRoom() => SceneLoadManager.Instance?.LoadSceneGamePlay();

    /// <summary>One more in the lobby: the HUD reads joined/(bots + 1).</summary>
    public void UpdateCharacterJoinRoom()
    {
        characterJoin++;
        string text = characterJoin.ToString(CultureInfo.InvariantCulture) + "/" + (GameData.CharacterInGame + 1).ToString(CultureInfo.InvariantCulture);
        if (WatingRoomMenu.IsInstanceValid) WatingRoomMenu.I.SetPlayerJoinText(text);
    }

    /// <summary>Starts the joining routine.</summary>
    public void SpawnCharacterJoinRoom() => StartCoroutine(nameof(WaitSpawnCharacterJoinRoom));

    /// <summary>A point drawn uniformly in the roaming rectangle.</summary>
    public Vector2 RandomPosMove() =>
        new(Rng.Range(minRangeMoveMap.X, maxRangeMoveMap.X), Rng.Range(minRangeMoveMap.Y, maxRangeMoveMap.Y));

    /// <summary>
    /// The bots drop in one by one. Names come from the remote list without repeats or empty
    /// entries (generated "Crew N" names when it runs out or has not arrived yet), so the draw
    /// always ends; half the bots, on a coin flip, wear a player skin.
    /// </summary>
    public IEnumerator WaitSpawnCharacterJoinRoom()
    {
        listNamePlayer.Clear();
        listIdSkinBot.Clear();
        listBotHasSkin.Clear();
        var names = BotNames.Usable();
        if (names.Count < GameData.CharacterInGame)
            Log.Warning($"The bot name list holds {names.Count} usable names for {GameData.CharacterInGame} lobby bots; the others get generated names.");
        for (int i = 0; i < GameData.CharacterInGame; i++)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 2f));
            // The list may have arrived while the lobby waited: names already used are left out.
            if (names.Count == 0 && GameData.ListNamePlayerRandom is not null) names = BotNames.Usable().Where(n => !listNamePlayer.Contains(n)).ToList();
            string name = BotNames.Next(names, i, listNamePlayer);
            var at = posSpawnCharacter?.Position ?? Vector3.Zero;
            var bot = PoolingManager.Exists ? PoolingManager.I!.GetObject(NamePrefabPool.CharacterAIWaitingRoom, at, null) : null;
            var control = bot?.GetComponent<CharacterAIWatingRoomController>();
            control?.SetNameCharacter(name);
            listNamePlayer.Add(name);
            bool hasSkin = Rng.Range(0, 2) == 1;
            listIdSkinBot.Add(i);
            listBotHasSkin.Add(hasSkin);
            control?.SetSkin((hasSkin ? Look.CharacterSkinPath.SkinCharacterPath : Look.CharacterSkinPath.SkinCharacterBotPath) + i.ToString(CultureInfo.InvariantCulture));
            UpdateCharacterJoinRoom();
        }
        if (currentTimeWaitRoom > 4f) currentTimeWaitRoom = 4f;
    }
}
