namespace Game.Services.Slots;

/// <summary>How an audio icon unit places its icon.</summary>
public enum TypeShowPosition
{
    LinkToIconAnchor = 0,
    SetIconPosition = 1,
    LinkIconRectTransform = 2,
}
