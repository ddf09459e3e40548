using Engine.Objects;
using Engine.Physics;

namespace Game.Modes.Run;

/// <summary>The win line at the end of the run level: the runner touching it runs off to the right and the night is won; once.</summary>
public sealed class RunModeWinCollider : Component, ITriggerHandler
{
    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (RunModeGameManager.I is not { } manager || manager.typeGamePlayStatus == TypeGamePlayStatus.Victory) return;
        if (!other.CompareTag("Player")) return;
        RunModeLevelController.I?.PlayerRunModeControl()?.RunToVictory();
    }
}
