using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Controls;
using Game.Match.Level;

namespace Game.UI;

/// <summary>
/// The display of a night ("MainUI/GamePlayMenu"): the objective with the night's item, the
/// waiting-room and match timers with their alarms and the "TIME UP" banner, the side chooser,
/// the main action's icon and the on-screen stick, which it hands to the match controller on its
/// first frame. The match controller drives it.
/// </summary>
public sealed class GamePlayMenu : SingletonUI<GamePlayMenu>
{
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

    /// <summary>The waiting-room timer.</summary>
    public GameObject? timeCountdownWaitingObj;

    /// <summary>The waiting-room text.</summary>
    public Text? timeCountdownWatingText;

    /// <summary>The night's item icon by the objective.</summary>
    public Image? iconItemCollect;

    /// <summary>The objective.</summary>
    public Text? collectObjectProgressTxt;

    /// <summary>The side chooser.</summary>
    public GameObject? chooseCharacterPopup;

    /// <summary>Side chooser: crewmate.</summary>
    public Button? btnChooseCrewlet;

    /// <summary>Side chooser: monster.</summary>
    public Button? btnChooseWumblyMonster;

    /// <summary>The in-level speed booster's cooldown is over.</summary>
    public bool freeBooster;

    /// <summary>Seconds of the match the booster needs an ad for are the match less these.</summary>
    public int cooldownBoosterTime = 20;

    /// <summary>Seconds left in the booster's cooldown.</summary>
    public int currCooldownBoosterTime;

    /// <summary>The last random draw of the monster choice.</summary>
    public int ranMonster;

    /// <summary>The crewmates the avatar strip was built from.</summary>
    public List<CharacterManager> listAvatarCharacter = new();

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    /// <summary>The first frame: the stick to the match controller, the night's item icon, the chooser's buttons.</summary>
    protected override void Start()
    {
        if (GameController.Exists) GameController.I!.fixedJoystick = _joystick;
        var waypoints = GameData.Instance?.assetRef?.iconDisplaywaypoint;
        int night = Night;
        if (iconItemCollect is not null && waypoints is not null && night >= 0 && night < waypoints.Length)
            iconItemCollect.Sprite = GameIcons.Get(waypoints[night]);
        btnChooseCrewlet?.OnClick.AddListener(() => ChooseCrewlet(false));
        btnChooseWumblyMonster?.OnClick.AddListener(ChooseMonster);
    }

    /// <summary>"Find:" and the delivered count (kept between 0 and the target) of the target; the text pulses.</summary>
    public void UpdateObjectProgressTxt(int current, int target)
    {
        if (collectObjectProgressTxt is null) return;
        int shown = Math.Clamp(current, 0, Math.Max(0, target));
        collectObjectProgressTxt.Value = "Find:\n" + shown.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        var t = collectObjectProgressTxt.transform;
        Tween.Kill(t);
        t.LocalScale = Vector3.One;
        t.TweenScale(1.15f, 0.15f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutQuad);
    }

    /// <summary>Shows or hides the match timer.</summary>
    public void ActiveTimeCountdown(bool value) => timeCountdownObj?.SetActive(value);

    /// <summary>Shows or hides the waiting-room timer.</summary>
    public void ActiveTimeCountdownWaiting(bool value) => timeCountdownWaitingObj?.SetActive(value);

    /// <summary>The match timer's text (also "TIME UP").</summary>
    public void SetTimeCountdownGamePlayText(string text)
    {
        if (timeCountdownGamePlayText is not null) timeCountdownGamePlayText.Value = text;
    }

    /// <summary>The waiting room's sentence around the time left.</summary>
    public void SetTimeCountdownGamePlayWatingRoomText(string text)
    {
        if (timeCountdownWatingText is not null) timeCountdownWatingText.Value = "Game will start in <color=yellow>" + text + "</color> seconds";
    }

    /// <summary>The match timer's alarm: it swells to 1.2 and turns red, there and back.</summary>
    public void EffectCountdownTimeUp() => Alarm(timeCountdownGamePlayText, 1.2f, 0.5f);

    /// <summary>The waiting text's alarm: it swells to 1.1 and turns red, there and back.</summary>
    public void EffectCountdownWatingRoomTimeUp() => Alarm(timeCountdownWatingText, 1.1f, 0.6f);

    /// <summary>The "TIME UP" banner: it shrinks in from five times its size turning red, then is typed away.</summary>
    public void SetTimeupTextEffect()
    {
        if (timeUpText is not { } text) return;
        const string banner = "TIME UP";
        text.Value = banner;
        text.Color = new Color(1f, 1f, 1f, 0f);
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.LocalScale = new Vector3(5f, 5f, 1f);
        text.transform.TweenScale(1f, 0.5f).SetEase(Ease.InOutQuad);
        text.TweenColor(new Color(1f, 0f, 0f, 1f), 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            float shown = 1f;
            Tween.To(() => shown, v =>
            {
                shown = v;
                text.Value = banner[..(int)MathF.Ceiling(banner.Length * v)];
            }, 0f, 1f).SetDelay(1f).SetEase(Ease.Linear).SetTarget(text);
        });
        if (AudioManager.Exists) AudioManager.I!.Shot("Error");
    }

    /// <summary>Keeps the crewmates of the avatar strip (the strip's slots come with the display's avatars).</summary>
    public void SpawnAvatarSlot(List<CharacterManager> list)
    {
        listAvatarCharacter.Clear();
        listAvatarCharacter.AddRange(list);
    }

    /// <summary>Shows or hides the side chooser.</summary>
    public void ShowCharacterPopup(bool value) => chooseCharacterPopup?.SetActive(value);

    /// <summary>The crewmate role: the chooser hides, the booster shop opens (not on the very first night), the level sets up and the waiting room starts.</summary>
    public void ChooseCrewlet(bool playFirstTime)
    {
        if (!GameController.Exists) return;
        GameController.I!.typeCharacter = TypeCharacter.Crewlet;
        ShowCharacterPopup(false);
        if (!playFirstTime && Night != 6) CanvasManager.Push(GlobalUIInfo.SkillPopup, null);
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

    /// <summary>Starts the monster's in-level speed booster cooldown: the booster shows, with its ad mark while it is not free (its fill and seconds come with the display).</summary>
    public void CooldownBooster(float timeLevel)
    {
        currCooldownBoosterTime = (int)timeLevel - cooldownBoosterTime;
        freeBooster = currCooldownBoosterTime <= 0;
        boosterBtn?.gameObject.SetActive(true);
        adsBooster?.SetActive(!freeBooster);
        if (countdownBoosterImg is not null) countdownBoosterImg.FillAmount = freeBooster ? 0f : 1f;
    }

    /// <summary>The in-level speed booster's press (its free use and its ad come with the display).</summary>
    public void BoosterIngameBtnClick() { }

    /// <summary>The race night's ranking (that night is not played).</summary>
    public void LoadDataRanking() { }

    /// <summary>A crewmate reached a room of the race night (that night is not played).</summary>
    public void UpgradeRanking(int idValue, int indexRank) { }

    private void StartRole()
    {
        LevelController.Instance?.WaitInit();
        GameController.I!.StartCountdownWaitingRoom();
        SetButtonType();
    }

    private static void Alarm(Text? text, float scale, float scaleSeconds)
    {
        if (text is null) return;
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.LocalScale = Vector3.One;
        text.Color = Color.White;
        text.transform.TweenScale(scale, scaleSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        text.TweenColor(new Color(1f, 0f, 0f, 1f), 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }
}
