using Engine.Skeletons;

namespace Game.Modes.Run;

/// <summary>
/// The blue monster of the run: its step events would sound "BossBlueMove1" ("l") and
/// "BossBlueMove2" ("r"), but nothing subscribes the handler, so its steps are silent.
/// </summary>
public sealed class BossBlueRunModeController : BossRunModeBase
{
    /// <inheritdoc />
    public override void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "l") audioControl?.ShotAudioClip("BossBlueMove1");
        else if (e.Name == "r") audioControl?.ShotAudioClip("BossBlueMove2");
    }
}
