using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Foundation.UI;

namespace Game.Modes.Battle;

/// <summary>
/// The match controller of the battle arena, as the menus see it: the equipped skill, the coins
/// picked up, the seconds played, the result popups and the revive the lose popup buys. The
/// fighters, the timer routine, the name draw and the battle display come with the arena and
/// call in here.
/// </summary>
public class BattleModeManager : SingletonComponent<BattleModeManager>
{
    /// <summary>Seconds a battle lasts.</summary>
    public int timeMax = 60;

    /// <summary>The battle skill equipped for this match; <see cref="SkillNameType.None"/> for none.</summary>
    public SkillNameType currentItemGame;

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

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        timeCountDown = timeMax;
    }

    /// <summary>Equips a skill for this match; the arena's fighter and display take it from here once they exist.</summary>
    public void SetSkillPlayerGame(SkillNameType skill) => currentItemGame = skill;

    /// <summary>Adds coins picked up by the player.</summary>
    public void CollectCoin(int value) => coinCollect += value;

    /// <summary>Seconds played: <see cref="timeMax"/> minus the seconds left.</summary>
    public int GetTimePlayGame() => timeMax - timeCountDown;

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
    /// Called by the lose popup after a rewarded revive: the result is cleared. The arena revives the
    /// player's fighter from here, and makes it win at once when the time already ran out.
    /// </summary>
    public void Revive()
    {
        isWin = false;
        isLose = false;
    }
}
