using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match;
using Game.Services.Analytics;
using Game.UI;

namespace Game.Modes.Battle;

// The names, the timer, the deaths and the results of a battle.
public partial class BattleModeManager
{
    private Routine? _timer;

    private static string Mode => (GameData.Exists ? GameData.I!.CurrentNight : (int)ModeGameType.Night5).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Names the fighters found in the scene: each draws a different name from the remote list's
    /// distinct, non-empty names, and when those run out a generated "Crew N"; bots take the drawn
    /// names in order (the player keeps its own), and every fighter joins the living list.
    /// </summary>
    public IEnumerator NameRoutine()
    {
        var found = EngineObject.FindObjectsOfType<CharacterBattle>();
        listNamePlayer.Clear();
        var names = BotNames.Usable();
        if (names.Count < found.Count)
            Log.Warning($"The player name list holds {names.Count} usable names for {found.Count} fighters; the others get generated names.");
        for (int i = 0; i < found.Count; i++) listNamePlayer.Add(BotNames.Next(names, i, listNamePlayer));
        listPlayerAlive.Clear();
        int index = 0;
        foreach (var fighter in found)
        {
            if (fighter.characterType == CharacterType.Bot) fighter.SetCharacterName(listNamePlayer[index++]);
            listPlayerAlive.Add(fighter);
        }
        yield break;
    }

    private void StartCountdown()
    {
        isTimeUp = false;
        timeCountDown = timeMax;
        BattleMenu.I.ChangeTextTimeCountdownGamePlay(timeCountDown);
        StartTimer();
        this.PostEvent(EventID.StartTimeCountdown);
    }

    private void StartTimer()
    {
        if (_timer is not null) StopCoroutine(_timer);
        _timer = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            yield return GameData.DelayFor1s;
            timeCountDown--;
            if (timeCountDown > 0)
            {
                BattleMenu.I.ChangeTextTimeCountdownGamePlay(timeCountDown);
                continue;
            }
            _timer = null;
            EndCountdown();
            yield break;
        }
    }

    /// <summary>The time-up: the display shows 0, the end is posted, and the survivors dance 0.1 s apart in list order.</summary>
    public void EndCountdown()
    {
        BattleMenu.I.ChangeTextTimeCountdownGamePlay(0);
        isTimeUp = true;
        this.PostEvent(EventID.EndTimeCountdown);
        CheckCountdownEnd();
    }

    private void CheckCountdownEnd()
    {
        for (int i = 0; i < listPlayerAlive.Count; i++) listPlayerAlive[i].SetDelayWinAnim((i + 1) * 0.1f);
    }

    /// <summary>Shows the time and stops the timer; nothing calls it.</summary>
    public void StopCountdown()
    {
        BattleMenu.I.ChangeTextTimeCountdownGamePlay(timeCountDown);
        if (_timer is not null) StopCoroutine(_timer);
        _timer = null;
    }

    /// <summary>Starts the timer again (from the full time when it had run out); nothing calls it.</summary>
    public void ContinueCountdown()
    {
        if (timeCountDown <= 0)
        {
            timeCountDown = timeMax;
            isTimeUp = false;
        }
        StartTimer();
    }

    /// <summary>
    /// A fighter died: it leaves the living list; at 5 or fewer left (match undecided) every arrow
    /// shows; the player's death is counted; the display shows the count (and the next kill text for
    /// the player's kill); the player alone left wins.
    /// </summary>
    public void RemoveCharacterDead(CharacterBattle fighter, bool killedByPlayer)
    {
        listPlayerAlive.Remove(fighter);
        if (listPlayerAlive.Count <= ArrowsAtAlive && !isWin && !isLose) SetArrows(true);
        if (fighter.characterType == CharacterType.Player) TrackDead();
        BattleMenu.I.UpdateCharacterAlive(listPlayerAlive.Count, killedByPlayer);
        CheckWinCharacterAlive();
    }

    private void CheckWinCharacterAlive()
    {
        if (listPlayerAlive.Count == 1 && listPlayerAlive[0].characterType == CharacterType.Player) listPlayerAlive[0].Win();
    }

    private void Victory()
    {
        if (isWin || isLose) return;
        isWin = true;
        SetArrows(false);
        string n = Mode;
        Track("Win_Mode_" + n);
        if (dataNight is not null)
        {
            if (!dataNight.FirstWinNights)
            {
                dataNight.FirstWinNights = true;
                Track("F_Win_Mode_" + n);
            }
            dataNight.CountWinNights += 1;
            if (GameData.Exists) GameData.I!.SetNightGamePlayData(dataNight);
        }
        Invoke(nameof(ShowWin), ResultPopupDelay);
    }

    private void Lose()
    {
        if (isWin || isLose) return;
        isLose = true;
        SetArrows(false);
        Invoke(nameof(ShowLose), ResultPopupDelay);
    }

    private void AddLevelTracking()
    {
        string n = Mode;
        Track("Play_Mode_" + n);
        if (dataNight is null || dataNight.FirstPlayNights) return;
        dataNight.FirstPlayNights = true;
        if (GameData.Exists) GameData.I!.SetNightGamePlayData(dataNight);
        Track("F_Play_Mode_" + n);
    }

    private void TrackDead()
    {
        string n = Mode;
        Track("Dead_Mode_" + n);
        if (dataNight is null || dataNight.FirstDeadNights) return;
        dataNight.FirstDeadNights = true;
        if (GameData.Exists) GameData.I!.SetNightGamePlayData(dataNight);
        Track("F_Dead_Mode_" + n);
    }

    private static void Track(string name)
    {
        if (TrackingManager.Exists) TrackingManager.I!.TrackEvent(name);
    }
}
