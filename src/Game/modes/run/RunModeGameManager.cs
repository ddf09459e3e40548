using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Save;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.UI;

namespace Game.Modes.Run;

/// <summary>
/// The match controller of the run scene: the status, the play time counted from the tap to play,
/// the killer and the diamonds the lose popup reads, the result popups and the revive they call.
/// When it starts it fetches the mode's record and opens the run display. A death sets
/// <see cref="TypeGamePlayStatus.Lose"/>, hides the controls and opens the lose popup 2 s later
/// (offering the revive on the run's first death only); the win line sets
/// <see cref="TypeGamePlayStatus.Victory"/> for the rest of the scene, hides the controls and opens
/// the win popup 4 s later, counting the win. A revive counts "3", "2", "1", "READY" a second apart
/// and the run goes on a second after "READY". Every delay counts game time.
/// </summary>
public class RunModeGameManager : SingletonComponent<RunModeGameManager>
{
    /// <summary>The mode the run is: the sixth night's index, as the run card sets it.</summary>
    public const int RunModeNight = (int)ModeGameType.Night6;

    /// <summary>Seconds from the death to the lose popup.</summary>
    public const float LosePopupDelay = 2f;

    /// <summary>Seconds from the win line to the win popup.</summary>
    public const float WinPopupDelay = 4f;

    /// <summary>The text the revive countdown shows after "1".</summary>
    public const string ReadyText = "READY";

    /// <summary>The run's status; <see cref="TypeGamePlayStatus.None"/> until the tap to play.</summary>
    public TypeGamePlayStatus typeGamePlayStatus = TypeGamePlayStatus.None;

    /// <summary>The monster that caught the runner; the run's monster is always the blue one.</summary>
    public BossType bossPlayerDieType = BossType.Blue;

    /// <summary>The current mode's saved record, fetched when the scene starts.</summary>
    public NightGamePlayData? dataNight;

    /// <summary>False until the first lose popup of the run was shown; a revive is offered only before that.</summary>
    public bool isFirstDead;

    /// <summary>Whole seconds of game time since the tap to play; it keeps counting through popups and revives.</summary>
    public int timePlayGame { get; private set; }

    /// <summary>Diamonds collected in this run; nothing in the run raises it, so it stays 0.</summary>
    public int DiamondCollect { get; private set; }

    /// <summary>The number the revive countdown starts from.</summary>
    public int timeCountDownAfterRevive = 3;

    /// <summary>The revive countdown's number now.</summary>
    public int currentTimeCountDownAfterRevive = 3;

    private Routine? _playTime;

    /// <inheritdoc />
    protected override void Start()
    {
        if (GameData.Exists) dataNight = GameData.I!.GetNightGamePlayData((ModeGameType)GameData.I.CurrentNight);
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.RunModeMenu, null);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.VictoryRunMode, OnVictory);
        this.RegisterListener(EventID.DeadRunMode, OnDead);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        this.RemoveListener(EventID.VictoryRunMode, OnVictory);
        this.RemoveListener(EventID.DeadRunMode, OnDead);
    }

    /// <summary>
    /// The tap to play: ignored while the run is playing; otherwise the status becomes
    /// <see cref="TypeGamePlayStatus.Wait"/>, the play time starts again from 0 and the level starts
    /// the run once the monster has taken its mark.
    /// </summary>
    public void PlayGame()
    {
        if (typeGamePlayStatus == TypeGamePlayStatus.Playing) return;
        typeGamePlayStatus = TypeGamePlayStatus.Wait;
        if (_playTime is not null) StopCoroutine(_playTime);
        timePlayGame = 0;
        _playTime = StartCoroutine(CountPlayTime());
        if (RunModeLevelController.Exists) RunModeLevelController.I!.PlayGame();
    }

    /// <summary>Sets the status.</summary>
    public void ChangeGamePlayStatus(TypeGamePlayStatus status) => typeGamePlayStatus = status;

    /// <summary>The win's popup: "Popup/WinPopup" without arguments.</summary>
    public void ShowVictory() => CanvasManager.Push(GlobalUIInfo.WinPopup, null);

    /// <summary>The loss's popup: "Popup/LosePopup" offering the revive only on the run's first death.</summary>
    public void ShowLose()
    {
        CanvasManager.Push(GlobalUIInfo.LosePopup, [!isFirstDead]);
        isFirstDead = true;
    }

    /// <summary>
    /// Called by the lose popup after a rewarded revive: the run level puts the runner and the monster
    /// back (the status stays <see cref="TypeGamePlayStatus.Lose"/>) and the countdown runs on the run
    /// display, from <see cref="timeCountDownAfterRevive"/> each time.
    /// </summary>
    public void Revive()
    {
        if (RunModeLevelController.I is not { } level) return;
        level.Revive();
        currentTimeCountDownAfterRevive = timeCountDownAfterRevive;
        StopCoroutine(nameof(ReviveCountdown));
        StartCoroutine(nameof(ReviveCountdown));
    }

    private void OnDead(Component sender, object[]? args)
    {
        // The win is kept to the scene's end: a death after the win line changes nothing.
        if (typeGamePlayStatus == TypeGamePlayStatus.Victory) return;
        typeGamePlayStatus = TypeGamePlayStatus.Lose;
        ShowControls(false);
        StartCoroutine(After(LosePopupDelay, ShowLose));
    }

    private void OnVictory(Component sender, object[]? args)
    {
        typeGamePlayStatus = TypeGamePlayStatus.Victory;
        ShowControls(false);
        StartCoroutine(After(WinPopupDelay, ShowVictoryAndCount));
    }

    private void ShowVictoryAndCount()
    {
        ShowVictory();
        if (!GameData.Exists) return;
        var data = GameData.I!;
        var record = data.GetNightGamePlayData((ModeGameType)data.CurrentNight);
        record.CountWinNights += 1;
        data.SetNightGamePlayData(record);
    }

    private IEnumerator ReviveCountdown()
    {
        var menu = RunModeMenu.I;
        menu?.SetCountdownText(currentTimeCountDownAfterRevive.ToString(CultureInfo.InvariantCulture));
        menu?.ShowCountdownTextEffect();
        while (true)
        {
            yield return GameData.DelayFor1s;
            int old = currentTimeCountDownAfterRevive;
            currentTimeCountDownAfterRevive--;
            if (currentTimeCountDownAfterRevive < 0) break;
            menu?.SetCountdownText(old == 1 ? ReadyText : currentTimeCountDownAfterRevive.ToString(CultureInfo.InvariantCulture));
            menu?.ShowCountdownTextEffect();
        }
        menu?.EffectCountdownTextEnd();
        ShowControls(true);
        RunModeLevelController.I?.PlayGameCharacterRevive();
    }

    private static void ShowControls(bool show) => RunModeMenu.I.SetActiveControl(show);

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    private IEnumerator CountPlayTime()
    {
        while (true)
        {
            yield return GameData.DelayFor1s;
            timePlayGame++;
        }
    }
}
