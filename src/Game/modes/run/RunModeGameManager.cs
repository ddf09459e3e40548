using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Foundation.UI;

namespace Game.Modes.Run;

/// <summary>
/// The match controller of the run scene, as the run display and the result popups see it: the
/// status, the play time counted from the tap to play, the killer and the diamonds the lose popup
/// reads, the result popups and the revive they call. When it starts it opens the run display.
/// The level's own steps (the monster taking its mark, the scrolling, the runner's death and win
/// and the revive countdown) come with the run level and call in here.
/// </summary>
public class RunModeGameManager : SingletonComponent<RunModeGameManager>
{
    /// <summary>The run's status; <see cref="TypeGamePlayStatus.None"/> until the tap to play.</summary>
    public TypeGamePlayStatus typeGamePlayStatus = TypeGamePlayStatus.None;

    /// <summary>The monster that caught the runner; the run's monster is always the blue one.</summary>
    public BossType bossPlayerDieType = BossType.Blue;

    /// <summary>False until the first lose popup of the run was shown; a revive is offered only before that.</summary>
    public bool isFirstDead;

    /// <summary>Whole seconds of game time since the tap to play; it keeps counting through popups and revives.</summary>
    public int timePlayGame { get; private set; }

    /// <summary>Diamonds collected in this run; nothing in the run raises it, so it stays 0.</summary>
    public int DiamondCollect { get; private set; }

    private Routine? _playTime;

    /// <inheritdoc />
    protected override void Start() => CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.RunModeMenu, null);

    /// <summary>
    /// The tap to play: ignored while the run is playing; otherwise the status becomes
    /// <see cref="TypeGamePlayStatus.Wait"/> and the play time starts again from 0.
    /// </summary>
    public void PlayGame()
    {
        if (typeGamePlayStatus == TypeGamePlayStatus.Playing) return;
        typeGamePlayStatus = TypeGamePlayStatus.Wait;
        if (_playTime is not null) StopCoroutine(_playTime);
        timePlayGame = 0;
        _playTime = StartCoroutine(CountPlayTime());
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
    /// back and runs the countdown on the run display. A scene without a run level has nothing to revive.
    /// </summary>
    public void Revive() => Log.Warning("Revive: this scene has no run level to revive the runner in.");

    private IEnumerator CountPlayTime()
    {
        while (true)
        {
            yield return GameData.DelayFor1s;
            timePlayGame++;
        }
    }
}
