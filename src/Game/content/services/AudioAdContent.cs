using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Services.Slots;
using Platform.AudioAds;

namespace Game.Content.Services;

/// <summary>
/// Places an audio-ad unit on any screen, live or a template, in one call: a rectangle where the
/// icon of a playing audio ad lies (the icon takes the rectangle's shorter side), with the unit that
/// creates its placement once the client runs and, when it opens, tries to show an ad after a real-time delay.
/// </summary>
public static class AudioAdContent
{
    /// <summary>Adds an audio icon unit of a kind (a plain icon by default: no audio reward exists) under a parent; answers the unit.</summary>
    public static OdeeoAudioAdAUnit AddIconUnit(RectTransform parent, string name, string placementId, Vector2 size, Vector2 anchor, Vector2 position,
        float showDelaySeconds, AudioPlacementType kind = AudioPlacementType.AudioIcon)
    {
        var rt = UiBuilder.Node(parent, name, size).Place(anchor, position, size);
        rt.gameObject.SetActive(false);
        var unit = rt.gameObject.AddComponent<OdeeoAudioAdAUnit>();
        unit.placementID = placementId;
        unit.placementType = kind;
        unit.typeShowPosition = TypeShowPosition.LinkIconRectTransform;
        unit.iconPositionWithRectTransform = AudioIconPosition.Center;
        unit.rect = rt;
        unit.isAutoShowInEnable = true;
        unit.timeDelayShow = showDelaySeconds;
        rt.gameObject.SetActive(true);
        return unit;
    }
}
