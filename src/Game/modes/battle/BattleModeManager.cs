using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Foundation.Save;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.View;
using Game.UI;

namespace Game.Modes.Battle;

/// <summary>
/// The match controller of the battle arena: it takes the player's fighter from the pool, names
/// the bots, keeps the living fighters, runs the 60-second timer, decides the win and the loss,
/// opens the result popups 2 s after them, performs the revive the lose popup buys, totals the
/// player's coins, relays the display's buttons and the joystick to the player's fighter, keeps the
/// equipped skill and sends the mode's analytics.
///
/// Order: created (the player's fighter placed, the mode's record fetched) → started (listeners,
/// music in, camera on the player, names, display with the skill shop over it, skill, alive count,
/// "Play_Mode_") → <see cref="PlayGame"/> (fighters free, timer on, music out) → a death, the last
/// bot's death or time-up. The timer runs on to 0 whatever the result.
/// </summary>
public partial class BattleModeManager : SingletonComponent<BattleModeManager>
{
    /// <summary>The mode the battle is: the fifth night's index.</summary>
    public const int BattleModeNight = (int)ModeGameType.Night5;

    /// <summary>Seconds from the result to its popup.</summary>
    public const float ResultPopupDelay = 2f;

    /// <summary>Fighters alive at or below which every fighter's arrow shows.</summary>
    public const int ArrowsAtAlive = 5;

    /// <summary>Where the player's fighter is placed; the fighter goes under this point's parent.</summary>
    public Transform? posSpawnCharacter;

    /// <summary>The on-screen joystick, found when play starts.</summary>
    public Joystick? singleJoystick;

    /// <summary>The player's fighter.</summary>
    public PlayerBattleController? player;

    /// <summary>The names drawn for this match.</summary>
    public List<string> listNamePlayer = new();

    /// <summary>The living fighters in the order they were found; the player is among them.</summary>
    public List<CharacterBattle> listPlayerAlive = new();

    /// <summary>The current mode's saved record, fetched when the scene object is created.</summary>
    public NightGamePlayData? dataNight;

    /// <summary>The battle skill equipped for this match; <see cref="SkillNameType.None"/> for none.</summary>
    public SkillNameType currentItemGame;

    /// <summary>True from the tap to play.</summary>
    public bool isPlayGame { get; set; }

    /// <summary>True once the player won this match (cleared by a revive).</summary>
    public bool isWin { get; set; }

    /// <summary>True once the player lost this match (cleared by a revive).</summary>
    public bool isLose { get; set; }

    /// <summary>Whole seconds left in the match.</summary>
    public int timeCountDown { get; set; }

    /// <summary>Coins the player picked up in this match; the win popup adds them to its reward.</summary>
    public int coinCollect { get; set; }

    /// <summary>True once the timer reached 0.</summary>
    public bool isTimeUp;

    /// <summary>Seconds a battle lasts.</summary>
    public int timeMax = 60;

    private Action<Component, object[]?>? _onVictory, _onLose;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        timeCountDown = timeMax;
        SpawnCharacter();
        if (GameData.Exists) dataNight = GameData.I!.GetNightGamePlayData((ModeGameType)GameData.I.CurrentNight);
    }

    private void SpawnCharacter()
    {
        var copy = MatchPool.Take(NamePrefabPool.CharacterBattlePrefab, posSpawnCharacter?.Parent);
        if (copy is null) return;
        player = copy.GetComponent<PlayerBattleController>();
        if (posSpawnCharacter is not null) copy.transform.Position = posSpawnCharacter.Position;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        this.RegisterListener(EventID.VictoryBatle, _onVictory ??= (_, _) => Victory());
        this.RegisterListener(EventID.PlayerDeadBatle, _onLose ??= (_, _) => Lose());
        if (AudioManager.Exists) AudioManager.I!.FadeVolumnMusic(true);
        if (player is not null && CameraController.Exists) CameraController.I!.SetFollow(player.transform);
        StartCoroutine(nameof(NameRoutine));
        timeCountDown = timeMax;
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.BattleMenu, null);
        CanvasManager.Push(GlobalUIInfo.SkillBattlePopup, null);
        SetSkillPlayerGame(GameData.Exists ? GameData.I!.BattleSkillSelected : SkillNameType.None);
        BattleMenu.I.UpdateCharacterAlive(listPlayerAlive.Count, false);
        AddLevelTracking();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onVictory is not null) this.RemoveListener(EventID.VictoryBatle, _onVictory);
        if (_onLose is not null) this.RemoveListener(EventID.PlayerDeadBatle, _onLose);
        base.OnDestroy();
    }

    /// <summary>Equips a skill for this match: kept here and as the player's skill, and the display's skill button follows.</summary>
    public void SetSkillPlayerGame(SkillNameType skill)
    {
        currentItemGame = skill;
        if (player is not null) player.currentSkillInfo = skill;
        BattleMenu.I.CheckShowSkill();
    }

    /// <summary>
    /// The tap to play (once): the fighters may move and attack, the bots start wandering, the joystick
    /// tagged "Joystick" is found, the timer starts and the music fades out.
    /// </summary>
    public void PlayGame()
    {
        if (isPlayGame) return;
        isPlayGame = true;
        BattleMenu.I.UpdateCharacterAlive(listPlayerAlive.Count, false);
        singleJoystick = GameObject.FindWithTag(Joystick.JoystickTag)?.GetComponent<Joystick>();
        if (player is not null)
        {
            player.canMove = true;
            player.canAttack = true;
        }
        foreach (var fighter in listPlayerAlive)
        {
            if (fighter is not BotBattleController bot) continue;
            bot.canMove = true;
            bot.canAttack = true;
            bot.RandomMove();
        }
        StartCountdown();
        if (AudioManager.Exists) AudioManager.I!.FadeVolumnMusic(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isPlayGame || isWin || isLose) return;
        if (Inputs.GetKeyDown(KeyCode.Space)) Attack();
        if (Inputs.GetKeyDown(KeyCode.R)) UseSkill();
        MovePlayer();
    }

    private void MovePlayer()
    {
        if (singleJoystick is null || player is null) return;
        player.directionMoveJoystick = singleJoystick.Direction;
    }

    /// <summary>The attack button: the player's swing.</summary>
    public void Attack() => player?.Attack();

    /// <summary>The skill button: the player's skill, when one is equipped.</summary>
    public void UseSkill()
    {
        if (currentItemGame != SkillNameType.None) player?.UseSkill();
    }

    /// <summary>The player's cooldown begins: the display counts it down.</summary>
    public void CountdownSkill(float seconds) => BattleMenu.I.StartCountdownSkill(seconds);

    /// <summary>The player's active time begins: the display covers the skill button.</summary>
    public void WaitSkillEndCountdown() => BattleMenu.I.WaitSkillEnd();

    /// <summary>Adds coins picked up by the player (the total stops at the largest whole number).</summary>
    public void CollectCoin(int value) => coinCollect = (int)Math.Clamp((long)coinCollect + value, 0L, int.MaxValue);

    /// <summary>Seconds played: <see cref="timeMax"/> minus the seconds left.</summary>
    public int GetTimePlayGame() => timeMax - timeCountDown;

    /// <summary>The living fighters.</summary>
    public List<CharacterBattle> GetListPlayerAlive() => listPlayerAlive;

    /// <summary>Adds a fighter to the living ones, unless it is there already.</summary>
    public void AddCharacter(CharacterBattle fighter)
    {
        if (!listPlayerAlive.Contains(fighter)) listPlayerAlive.Add(fighter);
    }

    /// <summary>The win's popup: every popup closes, then "Popup/WinPopup" opens without arguments.</summary>
    public void ShowWin()
    {
        CanvasManager.PopAllLayer(eUILayer.Popup);
        CanvasManager.Push(GlobalUIInfo.WinPopup, null);
    }

    /// <summary>The loss's popup: every popup closes, then "Popup/LosePopup" opens, offering the revive while 10 or more seconds are left.</summary>
    public void ShowLose()
    {
        CanvasManager.PopAllLayer(eUILayer.Popup);
        CanvasManager.Push(GlobalUIInfo.LosePopup, [timeCountDown >= 10]);
    }

    /// <summary>
    /// Called by the lose popup after a rewarded revive (the timer ran on meanwhile): the result is
    /// cleared, the player's fighter comes back with a free shield among the living, the arrows show
    /// when few are left, and the player wins at once when the time already ran out or nobody else is left.
    /// </summary>
    public void Revive()
    {
        isWin = false;
        isLose = false;
        if (player is null) return;
        player.Revive();
        AddCharacter(player);
        if (listPlayerAlive.Count <= ArrowsAtAlive) SetArrows(true);
        if (isTimeUp) player.Win();
        else CheckWinCharacterAlive();
    }

    private void SetArrows(bool show)
    {
        foreach (var fighter in listPlayerAlive) fighter.ActiveWaypointIndicator(show);
    }
}
