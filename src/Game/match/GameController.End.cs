/*
 * Decides the match and shows its result. Deliveries and catches raise two counters, and each
 * check ends the match when its target is met: items win for the crewmate role and lose for a
 * monster, catches win for the monster. A win or loss sets its flag, so later checks stop, then
 * clears the menus and usually moves the camera to the key point. The win popup waits for that
 * move, a monster's loss uses a timer, and a caught player loses through LoseGame after 3 seconds
 * unless a revive cancels it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match.Level;
using Game.Match.Monsters;
using Game.Match.View;
using Game.Services.Analytics;
using Game.UI;

namespace Game.Match;

public sealed partial class GameController
{
    /// <summary>Speed of the camera's move to the target at the end, in units a second.</summary>
    public const float EndCameraSpeed = 10f;

    /// <summary>
    /// A delivery (with the crewmate flag: items to the target) or a catch of the player's monster
    /// (without it): counts it and checks for the end. The player flag is not used.
    /// </summary>
    public void CheckWin(int keyCount, bool isPlayer, bool isCrewlet)
    {
        _ = isPlayer;
        if (isCrewlet)
        {
            currentCollectObject += keyCount;
            GamePlayMenu.I.UpdateObjectProgressTxt(currentCollectObject, GameData.NightTargetObjects[currentNight]);
            CheckCollectObjectVictory(false);
            LevelController.Instance?.spawnStartPointControl?.ActivePlusItemVFX();
        }
        else
        {
            currentCharacterCollect += keyCount;
            CheckCollectCharacterVictory();
        }
    }

    /// <summary>The items' check: the crewmate role wins when the target is met, a monster loses.</summary>
    public void CheckCollectObjectVictory(bool isPlayer)
    {
        _ = isPlayer;
        if (isWin || isLose) return;
        if (currentCollectObject < GameData.NightTargetObjects[currentNight]) return;
        if (typeCharacter == TypeCharacter.Crewlet) WinAsCrewmate();
        else LoseAsMonster();
    }

    /// <summary>The catches' check: the monster wins at the tenth catch while the match is undecided.</summary>
    public void CheckCollectCharacterVictory()
    {
        // Once the match is decided a catch changes nothing, so one night never shows two result popups.
        if (isWin || isLose) return;
        // Matches the number of bots GetCharacterStart draws in a monster role, so the win needs
        // one catch for each; both must change together.
        if (currentCharacterCollect < GameData.CharacterInGame + 1) return;
        losedCount = 0;
        canvasOverlay?.gameObject.SetActive(false);
        isWin = true;
        PlayerMonster()?.GlobalLight_Skill();
        ShowMissionCompleted(true);
        TrackWin();
        this.PostEvent(EventID.Victory);
        currentCharacterCollect = 0;
        PopMenusAndPopups();
        MoveCameraToKeyPosWin();
    }

    /// <summary>Revives the player's crewmate after the lose popup's ad.</summary>
    public void PlayerRevive()
    {
        isLose = false;
        var level = LevelController.Instance;
        if (level is null) return;
        // Loops over a copy, so that a Revive that changes listCharacter cannot break the loop; id
        // 0 is the player.
        foreach (var crewmate in level.listCharacter.ToArray())
            if (crewmate.id_Player == 0) crewmate.Revive();
    }

    private void WinAsCrewmate()
    {
        losedCount = 0;
        canvasOverlay?.gameObject.SetActive(false);
        isWin = true;
        var level = LevelController.Instance;
        if (level is not null)
        {
            foreach (var crewmate in level.listCharacter)
            {
                if (!crewmate.IsActiveAndEnabled) continue;
                if (crewmate.id_Player == 0) crewmate.LightWin();
                crewmate.Win();
            }
        }
        ShowMissionCompleted(true);
        TrackWin();
        this.PostEvent(EventID.Victory);
        currentCollectObject = 0;
        PopMenusAndPopups();
        // DelayShowPopup is started by the end of this camera move, so on night 6 this method
        // leads to no win popup.
        if (currentNight != 6) MoveCameraToKeyPosWin();
    }

    private void LoseAsMonster()
    {
        canvasOverlay?.gameObject.SetActive(false);
        isLose = true;
        this.PostEvent(EventID.Lose);
        PopMenusAndPopups();
        // Timed on its own rather than by the camera's arrival, so the popup also comes on night
        // 6, where the camera is not moved.
        Invoke(nameof(DelayshowEnd), 5f);
        if (PlayerMonster() is { } monster)
        {
            if (monster.myBody is { } body) body.Velocity = Vector2.Zero;
            monster.isStopMove = true;
            monster.GlobalLight_Skill();
            monster.ChangeState(BossState.Idle);
        }
        if (currentNight != 6) MoveCameraToKeyPosLose();
    }

    private void DelayshowEnd() => CanvasManager.Push(GlobalUIInfo.LosePopup, [false]);

    /// <summary>
    /// The player's monster is the first in listMonster; null without a level or while the list is
    /// empty, which the callers allow for.
    /// </summary>
    private BossBase? PlayerMonster()
    {
        var level = LevelController.Instance;
        return level is not null && level.listMonster.Count > 0 ? level.listMonster[0] : null;
    }

    /// <summary>
    /// Reports the win under the zero-based night, so the night shown as DAY 1 is Win_Mode_0. The
    /// night's saved record, when there is one, gets its win count raised and its first win
    /// reported just once, and is stored after both changes.
    /// </summary>
    private void TrackWin()
    {
        string n = currentNight.ToString(CultureInfo.InvariantCulture);
        TrackingManager.Instance?.TrackEvent("Win_Mode_" + n);
        if (dataNight is null) return;
        if (!dataNight.FirstWinNights)
        {
            dataNight.FirstWinNights = true;
            TrackingManager.Instance?.TrackEvent("F_Win_Mode_" + n);
        }
        dataNight.CountWinNights += 1;
        GameData.Instance?.SetNightGamePlayData(dataNight);
    }

    private static void PopMenusAndPopups()
    {
        CanvasManager.PopAllLayer(eUILayer.Menu);
        CanvasManager.PopAllLayer(eUILayer.Popup);
    }

    private static void ShowMissionCompleted(bool show)
    {
        if (LevelController.Instance?.txtMissionCompleted is { } banner) banner.SetActive(show);
    }

    private void MoveCameraToKeyPosWin() => MoveCameraToTarget(() =>
    {
        var spawn = LevelController.Instance?.spawnStartPointControl;
        // The effect follows whether the items were delivered, not whether the player won: a
        // monster's win plays SpawnVFXLose, and its loss plays SpawnVFXWin.
        if (typeCharacter == TypeCharacter.Crewlet) spawn?.SpawnVFXWin();
        else spawn?.SpawnVFXLose();
        StartCoroutine(nameof(DelayShowPopup));
    });

    private void MoveCameraToKeyPosLose() => MoveCameraToTarget(() => LevelController.Instance?.spawnStartPointControl?.SpawnVFXWin());

    private static void MoveCameraToTarget(Action onArrive)
    {
        var camera = CameraController.Instance;
        var level = LevelController.Instance;
        if (camera is null || level is null)
        {
            // Without a camera or level the arrival is reported at once, so the steps waiting for
            // it, such as the win popup, still run.
            onArrive();
            return;
        }
        camera.ClearFollow();
        camera.SetEnableCameraBoundaries(false);
        var at = level.posKeyPoint;
        camera.MoveCameraToPos(at.X, at.Y, 0f, EndCameraSpeed, Ease.InOutQuad, onArrive);
    }

    private IEnumerator DelayShowPopup()
    {
        yield return GameData.DelayFor3s;
        CameraController.Instance?.ShakeCamera(0);
        yield return new WaitForSeconds(0.2f);
        ShowMissionCompleted(false);
        CanvasManager.Push(ChallengePopup.playingChallenge ? GlobalUIInfo.ChallengeWinPopup : GlobalUIInfo.WinPopup, null);
    }

    // The player's crewmate was caught (posted by the crewmate with the killer); other posts are ignored.
    private void LoseListener(Component sender, object[]? args)
    {
        if (typeCharacter != TypeCharacter.Crewlet) return;
        // EndCountdown and LoseAsMonster post Lose without a killer and schedule their own popups,
        // so those posts must not start the timer here.
        if (args is not { Length: > 0 } || args[0] is not BossType killer) return;
        bossPlayerDieType = killer;
        PlayerDead();
    }

    private void PlayerDead()
    {
        string n = currentNight.ToString(CultureInfo.InvariantCulture);
        TrackingManager.Instance?.TrackEvent("Dead_Mode_" + n);
        if (dataNight is not null && !dataNight.FirstDeadNights)
        {
            dataNight.FirstDeadNights = true;
            GameData.Instance?.SetNightGamePlayData(dataNight);
            TrackingManager.Instance?.TrackEvent("F_Dead_Mode_" + n);
        }
        CancelInvoke(nameof(LoseGame));
        Invoke(nameof(LoseGame), 3f);
    }

    private void LoseGame()
    {
        if (isLose || isWin) return;
        var level = LevelController.Instance;
        if (level is not null)
        {
            foreach (var key in level.lstKey)
                if (key.IsActiveAndEnabled) key.ShowWaypoint(false);
        }
        isLose = true;
        if (level is not null)
            foreach (var key in level.lstKey) key.CheckWaypoint();
        // The clock is read now, not at the catch: caught with 12 seconds left, the player has
        // about 9 after the delay, so the popup gets false and offers no revive. Exactly 10 gives
        // false too.
        if (ChallengePopup.playingChallenge) CanvasManager.Push(GlobalUIInfo.ChallengeLosePopup, null);
        else CanvasManager.Push(GlobalUIInfo.LosePopup, [currentTimeCountdown > 10f]);
    }

    /// <summary>
    /// Calls off the loss pending since the catch, then judges items delivered while isLose was
    /// set. The check needs isLose cleared, as PlayerRevive does before it revives the crewmate.
    /// </summary>
    private void PlayerReviveListener(Component sender, object[]? args)
    {
        CancelInvoke(nameof(LoseGame));
        if (currentNight != 6) CheckCollectObjectVictory(false);
    }
}
