using Engine.Objects;

namespace Game.Modes.Run;

/// <summary>A knife trap: its knives are an object of their own, which goes with the trap.</summary>
public sealed class KnifeTrapRunModeController : ObstacleRunModeBase
{
    /// <summary>The knives' object.</summary>
    public GameObject? knifeObj;

    /// <inheritdoc />
    public override void ActiveObstacle()
    {
        if (mainSkeleton is not null && Game.Match.Look.MixSkinManager.Exists)
            Game.Match.Look.MixSkinManager.I!.SetAnimation(mainSkeleton, nameAnimActive, true, 1f);
    }

    /// <inheritdoc />
    public override void DestroyObject()
    {
        base.DestroyObject();
        knifeObj?.SetActive(false);
    }
}
