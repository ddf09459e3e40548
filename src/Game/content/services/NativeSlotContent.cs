using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Services.Slots;
using Platform.PubScale;

namespace Game.Content.Services;

/// <summary>How a native-ad slot behaves: its tag, the real-time delay of its first fetch, its refresh time (not above 0: 15 s, no timer) and whether registered covers hide it.</summary>
public sealed record NativeSlotOptions(string Tag, float FetchDelaySeconds = 0f, float RefreshSeconds = -1f, bool CanBeCovered = true);

/// <summary>
/// Places native-ad slots and their covers on any screen, live or a template, in one call each. A
/// slot is a transparent rectangle with a PubScale holder and its slot controller: when it shows, the
/// ad's card lies over exactly that rectangle. A cover is a panel that hides every slot it overlaps
/// while it is on screen (a popup over a screen that has a slot, a dropdown, a side panel).
/// </summary>
public static class NativeSlotContent
{
    /// <summary>Adds a slot of a size under a parent, placed at an anchor point and offset; answers its controller.</summary>
    public static PubscaleAdItemController AddSlot(RectTransform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, NativeSlotOptions options)
    {
        var rt = UiBuilder.Node(parent, name, size).Place(anchor, position, size);
        // Wired while off, so its creation and enable steps find the fields set.
        rt.gameObject.SetActive(false);
        var holder = rt.gameObject.AddComponent<PubScaleNativeAdHolder>();
        holder.tag = options.Tag;
        var slot = rt.gameObject.AddComponent<PubscaleAdItemController>();
        slot.nativeAd = holder;
        slot.timeDelayCheckFetchAd = options.FetchDelaySeconds;
        slot.timeRefreshNativeAd = options.RefreshSeconds;
        slot.isNativeAdCanDisableByOtherObj = options.CanBeCovered;
        slot.rectTransformCheckCover = rt;
        rt.gameObject.SetActive(true);
        return slot;
    }

    /// <summary>Makes a panel (or any rectangle) a cover of the slots while it is enabled; answers the marker.</summary>
    public static ObjectCanDisableNativeAD AddCover(GameObject panel)
    {
        var rect = panel.transform as RectTransform ?? throw new InvalidOperationException($"The cover '{panel.Name}' is not an interface rectangle.");
        bool active = panel.ActiveSelf;
        panel.SetActive(false);
        var marker = panel.AddComponent<ObjectCanDisableNativeAD>();
        marker.rectTransform = rect;
        panel.SetActive(active);
        return marker;
    }
}
