using Engine.Objects;

namespace Game.NativeAds;

/// <summary>Put on anything that covers the immersive views (a popup): while it is active every view gives the ad back; when it goes, they ask again.</summary>
public sealed class NativeImmersiveOverlayObject : Component
{
    /// <inheritdoc />
    protected override void OnEnable() => NativeImmersiveController.Instance.NeedHide();

    /// <inheritdoc />
    protected override void OnDisable() => NativeImmersiveController.Existing?.NeedShow();
}
