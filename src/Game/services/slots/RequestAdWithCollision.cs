using Engine.Objects;
using Engine.Physics;

namespace Game.Services.Slots;

/// <summary>Asks a slot for its ad when a body with the given tag enters this object's trigger, and notes when it leaves.</summary>
public sealed class RequestAdWithCollision : Component, ITriggerHandler
{
    /// <summary>The tag of the bodies that bring the slot into play.</summary>
    public string tagName = "";

    /// <summary>The slot served.</summary>
    public PubscaleAdItemController? nativeAd;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (nativeAd is null || !other.CompareTag(tagName) || nativeAd.isNativeAdInShowAreaInGame) return;
        nativeAd.isNativeAdInShowAreaInGame = true;
        nativeAd.AddNativeAd();
    }

    /// <inheritdoc />
    public void OnTriggerExit2D(Collider2D other)
    {
        if (nativeAd is not null && other.CompareTag(tagName)) nativeAd.isNativeAdInShowAreaInGame = false;
    }
}
