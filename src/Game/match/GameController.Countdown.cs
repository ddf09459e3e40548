/*
 * Runs the match's two clocks, the waiting room's and then the level's, and decides what happens
 * when time is up. Both work alike: a coroutine waits, takes one second off, starts itself again
 * by name and updates the menu, until a tick reaches zero. The end of the waiting room starts the
 * level and its clock; the end of the level clock either offers extra seconds or schedules the
 * loss. The flags isWin and isLose are shared with the win and lose checks, which do nothing once
 * one is set, so the moment at which a method sets them matters.
 */
using System.Collections;
using System.Globalization;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match.Level;
using Game.UI;

namespace Game.Match;

public sealed partial class GameController
{
    /// <summary>Seconds left from which both countdowns warn every second.</summary>
    public const float WarningSeconds = 5f;

    /// <summary>Starts the waiting room: its timer shown, the tick routine started by name.</summary>
    public void StartCountdownWaitingRoom()
    {
        var menu = GamePlayMenu.I;
        menu.ActiveTimeCountdown(false);
        menu.ActiveTimeCountdownWaiting(true);
        currentTimeCountdownWatingRoom = timeWatingRoom;
        menu.SetTimeCountdownGamePlayWatingRoomText(AbbrevationUtility.AbbrevationTimeAuto(currentTimeCountdownWatingRoom));
        StartCoroutine(nameof(CountdownTimePlayWaiting));
    }

    /// <summary>Pauses the waiting room (a booster try is running).</summary>
    public void StopCountdownWaiting()
    {
        stopCountDownWating = true;
        StopCoroutine(nameof(CountdownTimePlayWaiting));
    }

    /// <summary>Resumes the waiting room with a full second before its next step.</summary>
    public void ContinueCountdownWaiting()
    {
        stopCountDownWating = false;
        StartCoroutine(nameof(CountdownTimePlayWaiting));
    }

    /// <summary>
    /// One tick per coroutine run: it starts its own successor by name, so stopping by that name
    /// ends the chain. With 6 seconds left the tick lands on 5 and warns, as do 4, 3, 2 and 1; the
    /// tick that reaches 0 ends the waiting room without a warning.
    /// </summary>
    private IEnumerator CountdownTimePlayWaiting()
    {
        yield return GameData.DelayFor1s;
        if (stopCountDownWating) yield break;
        currentTimeCountdownWatingRoom -= 1f;
        if (currentTimeCountdownWatingRoom > 0f)
        {
            StartCoroutine(nameof(CountdownTimePlayWaiting));
            var menu = GamePlayMenu.I;
            menu.SetTimeCountdownGamePlayWatingRoomText(AbbrevationUtility.AbbrevationTimeAuto(currentTimeCountdownWatingRoom));
            if (currentTimeCountdownWatingRoom <= WarningSeconds)
            {
                Warn();
                menu.EffectCountdownWatingRoomTimeUp();
            }
        }
        else
        {
            EndCountdownWatingRoom();
        }
    }

    private void EndCountdownWatingRoom()
    {
        CanvasManager.Pop(GlobalUIInfo.SkillPopup);
        // Both numbers are raised by one for display, so night 0 reads DAY 1; a challenge without
        // game data also falls back to DAY 1.
        int day = ChallengePopup.playingChallenge ? (GameData.Instance?.ChallengePlayDay ?? 0) + 1 : currentNight + 1;
        if (txtCurrentDay is not null)
        {
            txtCurrentDay.Value = "DAY " + day.ToString(CultureInfo.InvariantCulture);
            txtCurrentDay.gameObject.SetActive(true);
        }
        GamePlayMenu.I.ActiveTimeCountdownWaiting(false);
        startGame = true;
        LevelController.Instance?.StartLevel();
        StartCountdown();
    }

    private void StartCountdown()
    {
        var menu = GamePlayMenu.I;
        menu.ActiveTimeCountdown(true);
        // Read only now, so that a MoreTime booster taken in the waiting room, which raises
        // timeGamePlay, counts in full.
        currentTimeCountdown = timeGamePlay;
        menu.SetTimeCountdownGamePlayText(AbbrevationUtility.AbbrevationTimeAuto(currentTimeCountdown));
        StartCoroutine(nameof(CountdownTimePlay));
        this.PostEvent(EventID.StartTimeCountdown);
        // Only a monster gets the in-level speed booster, unless it already took one.
        if (typeCharacter != TypeCharacter.Crewlet && !listSkillAdded.Contains(SkillNameType.BoostSpeed))
            menu.CooldownBooster(timeGamePlay);
    }

    // isLose does not stop the ticks: a caught player's clock runs on under the lose popup.
    private IEnumerator CountdownTimePlay()
    {
        yield return GameData.DelayFor1s;
        if (isWin) yield break;
        currentTimeCountdown -= 1f;
        if (currentTimeCountdown < GameData.TimeToOpenArrowTarget) CheckWaypointAll();
        if (currentTimeCountdown > 0f)
        {
            StartCoroutine(nameof(CountdownTimePlay));
            var menu = GamePlayMenu.I;
            menu.SetTimeCountdownGamePlayText(AbbrevationUtility.AbbrevationTimeAuto(currentTimeCountdown));
            if (currentTimeCountdown <= WarningSeconds)
            {
                Warn();
                menu.EffectCountdownTimeUp();
            }
        }
        else
        {
            EndCountdown();
        }
    }

    /// <summary>
    /// Ends the level clock. The event and the TIME UP text come even when the match is already
    /// decided, for instance when the clock ran on under the lose popup; only an undecided match
    /// goes on to the offer of more time or to the loss.
    /// </summary>
    private void EndCountdown()
    {
        this.PostEvent(EventID.EndTimeCountdown);
        bool hasMenu = GamePlayMenu.IsInstanceValid;
        if (hasMenu) GamePlayMenu.I.SetTimeCountdownGamePlayText("TIME UP");
        if (isLose || isWin) return;
        if (hasMenu) GamePlayMenu.I.SetTimeupTextEffect();
        if (Remote.CanMoreTimeLoseNormal && !isFirstLoseTimeUp)
        {
            isFirstLoseTimeUp = true;
            // Set at once, so no delivery or catch can decide the match while the offer is
            // pending; MoreTime clears it again.
            isLose = true;
            bossPlayerDieType = BossType.Red;
            this.PostEvent(EventID.Lose);
            LoseAllCrewmates();
            CheckWaypointAll();
            Invoke(nameof(ShowMoreTime), 1f);
        }
        else
        {
            this.PostEvent(EventID.Lose);
            LoseAllCrewmates();
            // isLose stays false here because LoseGameTimeUp returns when it is set and would then
            // show no popup. A win reached during these 2 seconds stands.
            Invoke(nameof(LoseGameTimeUp), 2f);
        }
    }

    private void ShowMoreTime()
    {
        // A catch shortly before the time-up may have left LoseGame pending; MoreTime clears
        // isLose, so it could otherwise end the resumed match. Caught 1 second before, it would be
        // due 2 seconds after the time-up, and this runs after 1.
        CancelInvoke(nameof(LoseGame));
        CanvasManager.Push(GlobalUIInfo.MoreTimePopup, null);
    }

    /// <summary>Ends the match by time-up (the lose popup without a revive), unless it was decided meanwhile.</summary>
    public void LoseGameTimeUp()
    {
        if (isLose || isWin) return;
        isLose = true;
        CheckWaypointAll();
        bossPlayerDieType = BossType.Red;
        CanvasManager.PopAllLayer(eUILayer.Menu);
        CanvasManager.PopAllLayer(eUILayer.Popup);
        CanvasManager.Push(GlobalUIInfo.LosePopup, [false]);
    }

    /// <summary>Grants the remote's extra seconds after the more-time ad: the clock, crewmates and monsters go on.</summary>
    public void MoreTime()
    {
        float seconds = Remote.MoreTimeLoseNormal;
        currentTimeCountdown = seconds;
        _moreTimeGranted += seconds;
        if (GamePlayMenu.IsInstanceValid) GamePlayMenu.I.SetTimeCountdownGamePlayText(AbbrevationUtility.AbbrevationTimeAuto(currentTimeCountdown));
        // Each tick starts its successor; the old chain has ended at the time-up, so this is the only one.
        StopCoroutine(nameof(CountdownTimePlay));
        StartCoroutine(nameof(CountdownTimePlay));
        isLose = false;
        var level = LevelController.Instance;
        if (level is not null)
        {
            foreach (var crewmate in level.listCharacter) crewmate.MoreTime();
            foreach (var monster in level.listMonster)
            {
                monster.MoreTime();
                if (monster.attackController is { } attack) attack.isAttacking = false;
            }
            foreach (var monster in level.listMonsterAI)
            {
                monster.MoreTime();
                if (monster.movement?.aiPath is { } agent) agent.CanMove = true;
            }
        }
        // Deliveries and catches made while isLose was set were counted but not judged, so both
        // targets are checked now; this must follow the clearing of isLose.
        CheckCollectCharacterVictory();
        CheckCollectObjectVictory(false);
        this.PostEvent(EventID.MoreTime);
    }

    private static void CheckWaypointAll()
    {
        var level = LevelController.Instance;
        if (level is null) return;
        foreach (var key in level.lstKey) key.CheckWaypoint();
    }

    private static void LoseAllCrewmates()
    {
        var level = LevelController.Instance;
        if (level is null) return;
        foreach (var crewmate in level.listCharacter)
            if (crewmate.IsActiveAndEnabled) crewmate.Lose();
    }

    /// <summary>
    /// Sound and vibration for one warning second, shared by both clocks; each is left out when its
    /// manager does not exist.
    /// </summary>
    private static void Warn()
    {
        if (AudioManager.Exists) AudioManager.I!.Shot("WarningTime");
        if (VibrationManager.Exists) VibrationManager.I!.Vibrate(HapticType.MediumImpact);
    }
}
