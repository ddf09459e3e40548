using Engine.Objects;

namespace Game.Services.Ads;

/// <summary>A loading panel that hides itself 20 seconds of game time after each time it is shown.</summary>
public sealed class LoadingPanel : Component
{
    /// <summary>Seconds of game time before the panel hides itself.</summary>
    public const float AutoHideSeconds = 20f;

    protected override void OnEnable() => Invoke(nameof(DeactiveAuto), AutoHideSeconds);

    /// <summary>Hides the panel's object.</summary>
    public void DeactiveAuto() => gameObject.SetActive(false);
}
