using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Controls;
using Game.Match.Level;
using Game.Match.Look;

namespace Game.UI;

/// <summary>
/// The display of a night ("MainUI/GamePlayMenu"): the objective with the night's item, the
/// waiting-room and match timers with their alarms and the "TIME UP" banner, the strip of
/// crewmate avatars with their carried counts and crosses, the side chooser, the main action's
/// icon, the locker button, the monster's in-level speed booster with its cooldown, and the race
/// night's ranking. It hands the on-screen stick to the match controller on its first frame; the
/// match controller drives it.
/// </summary>
public sealed partial class GamePlayMenu : SingletonUI<GamePlayMenu>
{
    /// <summary>Opens the settings popup of a match.</summary>
    public Button? settingButton;

    /// <summary>The on-screen stick.</summary>
    public Joystick? _joystick;

    /// <summary>The locker button, shown by the player's crewmate while it stands at a locker.</summary>
    public ControlButtonPlayer? cabinetHideBtn;

    /// <summary>The in-level speed booster button, carrying its cooldown fill and ad mark.</summary>
    public ControlButtonPlayer? boosterBtn;

    /// <summary>The booster's cooldown fill.</summary>
    public Image? countdownBoosterImg;

    /// <summary>The ad mark on the booster, shown during the cooldown.</summary>
    public GameObject? adsBooster;

    /// <summary>Seconds of the booster's cooldown.</summary>
    public Text? countdownBoosterTxt;

    /// <summary>The main action button's icon.</summary>
    public Image? iconMainActionImg;

    /// <summary>Main action icons, by role − 1.</summary>
    public List<Sprite?> listMainActionSprite = new();

    /// <summary>The match timer.</summary>
    public GameObject? timeCountdownObj;

    /// <summary>The match timer's text.</summary>
    public Text? timeCountdownGamePlayText;

    /// <summary>The "TIME UP" banner.</summary>
    public Text? timeUpText;

    /// <summary>Not used.</summary>
    public RectTransform? diamondCollectRect;

    /// <summary>A diamond counter that only <see cref="SetDiamondCollectValueText"/> sets.</summary>
    public Text? diamondCollectValueText;

    /// <summary>The waiting-room timer.</summary>
    public GameObject? timeCountdownWaitingObj;

    /// <summary>The waiting-room text.</summary>
    public Text? timeCountdownWatingText;

    /// <summary>The race night's ranking panel.</summary>
    public GameObject? rankPanel;

    /// <summary>The player's crewmate in the display, in the player's skin.</summary>
    public SkeletonGraphic? skePlayer;

    /// <summary>The night's item icon by the objective.</summary>
    public Image? iconItemCollect;

    /// <summary>The objective.</summary>
    public Text? collectObjectProgressTxt;

    /// <summary>The objective's pulse, played again on every change.</summary>
    public TweenAnimation? collectObjectDoAnim;

    /// <summary>Parent of the avatar slots.</summary>
    public RectTransform? parrentSpawnCharacter;

    /// <summary>Template of one avatar slot.</summary>
    public GameObject? avatarSlotPrefab;

    /// <summary>The avatar slots, in the order of the crewmates.</summary>
    public List<AvatarSlotController> listAvatarSlot = new();

    /// <summary>The side chooser.</summary>
    public GameObject? chooseCharacterPopup;

    /// <summary>Side chooser: crewmate.</summary>
    public Button? btnChooseCrewlet;

    /// <summary>Side chooser: monster.</summary>
    public Button? btnChooseWumblyMonster;

    /// <summary>Template of a ranking row.</summary>
    public RankSlot? rankSlot_prefab;

    /// <summary>The player's own ranking row, pinned outside the list.</summary>
    public RankSlot? rankPlayer;

    /// <summary>The ranking rows.</summary>
    public List<RankSlot> listRanking = new();

    /// <summary>Parent of the ranking rows, whose order is the ranking's.</summary>
    public Transform? contentRanking;

    /// <summary>Per race room, how many crewmates reached it.</summary>
    public List<int> dataRank = new();

    /// <summary>The in-level speed booster's cooldown is over.</summary>
    public bool freeBooster;

    /// <summary>Seconds of the match the booster needs an ad for are the match less these.</summary>
    public int cooldownBoosterTime = 20;

    /// <summary>Seconds left in the booster's cooldown text.</summary>
    public int currCooldownBoosterTime;

    /// <summary>The last random draw of the monster choice.</summary>
    public int ranMonster;

    /// <summary>Night index of the race night, the only one with a ranking.</summary>
    public const int RaceNight = 6;

    private readonly Action<Component, object[]?> _onPlayerDead;
    private readonly Action<Component, object[]?> _onPlayerRevive;
    private readonly Action<Component, object[]?> _onPrivateCollect;

    /// <summary>Makes the display with its bus listeners.</summary>
    public GamePlayMenu()
    {
        _onPlayerDead = (_, args) => OnPlayerDead(args);
        _onPlayerRevive = (_, args) => OnPlayerRevive(args);
        _onPrivateCollect = (_, args) => OnPrivateCollect(args);
    }

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    /// <summary>The booster hides and the avatars listen for catches, revives and carried counts.</summary>
    protected override void OnEnable()
    {
        boosterBtn?.gameObject.SetActive(false);
        this.RegisterListener(EventID.PlayerDead, _onPlayerDead);
        this.RegisterListener(EventID.PlayerRevive, _onPlayerRevive);
        this.RegisterListener(EventID.PrivateCollectObject, _onPrivateCollect);
    }

    /// <summary>The avatars stop listening.</summary>
    protected override void OnDisable()
    {
        this.RemoveListener(EventID.PlayerDead, _onPlayerDead);
        this.RemoveListener(EventID.PlayerRevive, _onPlayerRevive);
        this.RemoveListener(EventID.PrivateCollectObject, _onPrivateCollect);
    }

    /// <summary>
    /// The first frame: the race night's rooms, the settings button, the stick to the match
    /// controller, the night's item icon, the player's skin and the chooser's buttons.
    /// </summary>
    protected override void Start()
    {
        if (Night == RaceNight)
        {
            dataRank.Clear();
            dataRank.AddRange([0, 0, 0, 0]);
        }
        settingButton?.OnClick.AddListener(SettingClick);
        if (GameController.Exists) GameController.I!.fixedJoystick = _joystick;
        var waypoints = GameData.Instance?.assetRef?.iconDisplaywaypoint;
        int night = Night;
        if (iconItemCollect is not null && waypoints is not null && night >= 0 && night < waypoints.Length)
            iconItemCollect.Sprite = GameIcons.Get(waypoints[night]);
        SkinPlayer();
        btnChooseCrewlet?.OnClick.AddListener(() => ChooseCrewlet(false));
        btnChooseWumblyMonster?.OnClick.AddListener(ChooseMonster);
    }

    /// <summary>Space puts the player's skin on the display's crewmate again.</summary>
    protected override void Update()
    {
        if (Inputs.GetKeyDown(KeyCode.Space)) SkinPlayer();
    }

    /// <summary>
    /// Opens the settings popup of a match; only when it opened does the match hide its canvas
    /// (the popup's close shows it again).
    /// </summary>
    public void SettingClick()
    {
        if (CanvasManager.Push(GlobalUIInfo.SettingPopup, [false]) is null) return;
        this.PostEvent(EventID.OpenSetting);
    }

    /// <summary>Shows or hides the side chooser.</summary>
    public void ShowCharacterPopup(bool value) => chooseCharacterPopup?.SetActive(value);

    /// <summary>The crewmate role: the chooser hides, the booster shop opens (not on the very first night), the level sets up and the waiting room starts.</summary>
    public void ChooseCrewlet(bool playFirstTime)
    {
        if (!GameController.Exists) return;
        GameController.I!.typeCharacter = TypeCharacter.Crewlet;
        ShowCharacterPopup(false);
        if (!playFirstTime && Night != RaceNight) CanvasManager.Push(GlobalUIInfo.SkillPopup, null);
        StartRole();
    }

    /// <summary>A monster role: the blue one in 2 of 5, else the orange one; the booster shop always opens.</summary>
    public void ChooseMonster()
    {
        ranMonster = Rng.Range(0, 5);
        ChooseMonster(ranMonster <= 1 ? TypeCharacter.Cyravok : TypeCharacter.OrangeMonster);
    }

    /// <summary>A monster role fixed in advance (the --role tool option), otherwise as <see cref="ChooseMonster()"/>.</summary>
    public void ChooseMonster(TypeCharacter role)
    {
        if (!GameController.Exists) return;
        GameController.I!.typeCharacter = role;
        ShowCharacterPopup(false);
        CanvasManager.Push(GlobalUIInfo.SkillPopup, null);
        StartRole();
    }

    /// <summary>Answers the side chooser as its buttons would, for a role given in advance.</summary>
    public void AnswerChooser(TypeCharacter role)
    {
        if (role == TypeCharacter.Crewlet) ChooseCrewlet(false);
        else ChooseMonster(role);
    }

    /// <summary>The main action's icon for the player's role.</summary>
    public void SetButtonType()
    {
        int index = (int)(GameController.Instance?.typeCharacter ?? TypeCharacter.Crewlet) - 1;
        if (iconMainActionImg is not null && index >= 0 && index < listMainActionSprite.Count) iconMainActionImg.Sprite = listMainActionSprite[index];
    }

    private void StartRole()
    {
        LevelController.Instance?.WaitInit();
        GameController.I!.StartCountdownWaitingRoom();
        SetButtonType();
    }

    private void SkinPlayer()
    {
        if (skePlayer is null || GameData.Instance is not { } data) return;
        MixSkinManager.Instance?.SetSkinSkeleton(skePlayer, [CharacterSkinPath.SkinCharacterPath + data.SkinSelectedID]);
    }
}
