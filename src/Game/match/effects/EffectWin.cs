using Game.Match.View;

namespace Game.Match.Effects;

/// <summary>A win effect that shakes the camera <see cref="timeShake"/> seconds after it is shown, instead of hiding itself.</summary>
public sealed class EffectWin : BaseEffect
{
    /// <summary>Seconds before the shake.</summary>
    public float timeShake;

    /// <summary>Schedules the shake.</summary>
    protected override void OnEnable() => Invoke(nameof(ShakeCam), timeShake);

    /// <summary>Plays the camera's shake preset 0.</summary>
    public void ShakeCam() => CameraController.Instance?.ShakeCamera(0);
}
