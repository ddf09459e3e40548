using Engine.Core;
using Engine.Lighting;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Save;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Match.Characters;
using Game.Match.Monsters;

namespace Game.Match;

/// <summary>
/// The match controller of a night scene: it instantiates a random level template, takes the
/// player's role, runs the waiting-room and match countdowns, counts deliveries and catches,
/// decides the win and the loss of both roles, plays their end sequences with the result popup
/// each opens, offers more time once, and owns the revive and the boosters of the match.
/// Set-up order: creation (night target reset, registration, the display opened, the night's
/// record fetched) → first frame (template, role choice, camera size) → the role choice starts the
/// waiting room (the level sets itself up 0.1 s later) → the match countdown → the end sequence.
/// The countdowns are tick routines started by name, each tick starting the next, in game time;
/// the delayed calls are by name: LoseGame 3 s, ShowMoreTime 1 s, LoseGameTimeUp 2 s, DelayshowEnd 5 s.
/// </summary>
public sealed partial class GameController : SingletonComponent<GameController>
{
    /// <summary>The player's crewmate, set when it is spawned in the crewmate role.</summary>
    public CharacterManager? _charControl;

    /// <summary>The player's monster, set when it is spawned in a monster role.</summary>
    public BossBase? _bossControl;

    /// <summary>The player's role this match.</summary>
    public TypeCharacter typeCharacter = TypeCharacter.Crewlet;

    /// <summary>The on-screen stick, handed over by the in-game display when it starts.</summary>
    public Joystick? fixedJoystick;

    /// <summary>Items delivered to the target this match.</summary>
    public int currentCollectObject;

    /// <summary>Crewmates caught by the player's monster this match.</summary>
    public int currentCharacterCollect;

    /// <summary>The day label shown when the match starts.</summary>
    public Text? txtCurrentDay;

    /// <summary>The saved record of the current night, fetched at creation.</summary>
    public NightGamePlayData? dataNight;

    /// <summary>The night index taken at creation.</summary>
    public int currentNight;

    /// <summary>The scene's global light.</summary>
    public Light2D? globalLightMap;

    /// <summary>The overlay canvas: parent of floating texts; hidden when a match is won, or lost in a monster role.</summary>
    public Transform? canvasOverlay;

    /// <summary>Length of the waiting room in seconds: 10, 15 on the very first night.</summary>
    public float timeWatingRoom = 10f;

    /// <summary>Seconds left in the waiting room.</summary>
    public float currentTimeCountdownWatingRoom = 10f;

    /// <summary>Length of the match in seconds; raised by the more-time booster.</summary>
    public float timeGamePlay = 150f;

    /// <summary>The match is won.</summary>
    public bool isWin;

    /// <summary>The match is lost, or a time-up loss waits for its more-time offer.</summary>
    public bool isLose;

    /// <summary>The waiting room is over and the match runs.</summary>
    public bool startGame;

    /// <summary>Seconds left in the match.</summary>
    public float currentTimeCountdown = 60f;

    /// <summary>The monster that caught the player; <see cref="BossType.Red"/> after a time-up.</summary>
    public BossType bossPlayerDieType;

    /// <summary>Boosters taken for the coming match, duplicates kept; the booster shop clears it.</summary>
    public static List<SkillNameType> listSkillAdded = new();

    /// <summary>The in-level canvas, hidden while the settings popup is open.</summary>
    public GameObject? canvasGamePlay;

    /// <summary>Bot names of this match, by bot index.</summary>
    public static List<string> listNamePlayer = new();

    /// <summary>Bot skin ids, by bot index.</summary>
    public static List<int> listIdSkinBot = new();

    /// <summary>Per bot: whether it wears a player skin.</summary>
    public static List<bool> listBotHasSkin = new();

    /// <summary>More time has already been offered this match.</summary>
    public bool isFirstLoseTimeUp;

    /// <summary>The camera size of the match, from the remote record.</summary>
    public float sizeChangeCamera;

    /// <summary>Consecutive losses: 0 after every win, raised by the lose popups.</summary>
    public static int losedCount;

    /// <summary>The waiting-room countdown is paused.</summary>
    public bool stopCountDownWating;

    // Seconds added by granted more time, so the time played counts them.
    private float _moreTimeGranted;

    static GameController() => EngineStatics.RegisterReset(() =>
    {
        listSkillAdded = new();
        listNamePlayer = new();
        listIdSkinBot = new();
        listBotHasSkin = new();
        losedCount = 0;
    });

    /// <summary>Diamonds earned this match.</summary>
    public int DiamondCollect { get; set; }

    /// <summary>Coins earned this match.</summary>
    public int CoinCollect { get; set; }

    /// <summary>Resets the night's target, registers, opens the in-game display and takes the night's record.</summary>
    protected override void Awake()
    {
        var data = GameData.Instance;
        int night = data?.CurrentNight ?? 0;
        // The target may have been changed by the last night; every night starts from the saved start value.
        if (night >= 0 && night < GameData.NightTargetObjects.Length && night < GameData.StartNightTargetObjects.Length)
            GameData.NightTargetObjects[night] = GameData.StartNightTargetObjects[night];
        base.Awake();
        if (IsDestroyed) return;
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.GamePlayMenu, null);
        dataNight = data?.GetNightGamePlayData((ModeGameType)night);
        currentNight = night;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.OpenSetting, OpenSetting);
        this.RegisterListener(EventID.CloseSetting, CloseSetting);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        this.RemoveListener(EventID.Lose, LoseListener);
        this.RemoveListener(EventID.PlayerRevive, PlayerReviveListener);
        this.RemoveListener(EventID.OpenSetting, OpenSetting);
        this.RemoveListener(EventID.CloseSetting, CloseSetting);
    }

    /// <summary>The first frame: the template, the role choice and the camera size.</summary>
    protected override void Start()
    {
        startGame = false;
        this.RegisterListener(EventID.Lose, LoseListener);
        this.RegisterListener(EventID.PlayerRevive, PlayerReviveListener);
        if (!NightHasData(currentNight))
        {
            Log.Error($"Night {currentNight} has no match data; going home.");
            Foundation.Scenes.SceneLoadManager.Instance?.LoadSceneHome();
            return;
        }
        if (!InitRandomLevel()) return;
        ChooseRoleAtStart();
        sizeChangeCamera = Remote.SizeCameraGameplay;
        if (Engine.Rendering.Camera.Main is { } camera) camera.OrthographicSize = sizeChangeCamera;
    }

    /// <summary>Stores the spawned player: its crewmate in the crewmate role, else its monster.</summary>
    public void GetCharacterControl(GameObject player)
    {
        if (typeCharacter == TypeCharacter.Crewlet) _charControl = player.GetComponent<CharacterManager>();
        else _bossControl = player.GetComponent<BossBase>();
    }

    /// <summary>Seconds played this match, granted more time included, truncated toward zero.</summary>
    public int GetTimePlayGame() => (int)(timeGamePlay + _moreTimeGranted - currentTimeCountdown);

    /// <summary>Adds coins earned this match.</summary>
    public void CollectCoin(int value) => CoinCollect += value;

    /// <summary>Adds diamonds earned this match.</summary>
    public void CollectDiamond(int value) => DiamondCollect += value;

    /// <summary>Items delivered so far.</summary>
    public int GetCurrentCollectObject() => currentCollectObject;

    /// <summary>Draws the bot identities (the same as <see cref="GetCharacterStart"/>).</summary>
    public void SetupCharacter() => GetCharacterStart();

    /// <summary>Stops the match tick.</summary>
    public void StopCountdown() => StopCoroutine(nameof(CountdownTimePlay));

    private void OpenSetting(Component sender, object[]? args) => canvasGamePlay?.SetActive(false);

    private void CloseSetting(Component sender, object[]? args) => canvasGamePlay?.SetActive(true);

    // Nights 0 to 3 are played; index 6, the race night, needs its own template.
    private static bool NightHasData(int night) =>
        (night >= 0 && night <= 3 && night < GameData.NightTargetObjects.Length)
        || (night == 6 && World.Current.Resources.Has(RaceLevelPath));
}
