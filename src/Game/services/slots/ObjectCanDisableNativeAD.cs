using Engine.Objects;
using Engine.UI;

namespace Game.Services.Slots;

/// <summary>Marks a piece of interface (a dropdown, a panel) that covers the native-ad slots it overlaps while it is enabled.</summary>
public sealed class ObjectCanDisableNativeAD : Component
{
    /// <summary>The rect registered as a cover.</summary>
    public RectTransform? rectTransform;

    protected override void OnEnable()
    {
        if (rectTransform is not null) PubScaleNativeAdManager.Instance?.PushUICanDisableNativeAD(rectTransform);
    }

    protected override void OnDisable()
    {
        if (rectTransform is not null && PubScaleNativeAdManager.Exists) PubScaleNativeAdManager.I!.PopUICanDisableNativeAD(rectTransform);
    }
}
