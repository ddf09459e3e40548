using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Match.Characters;

/// <summary>The world-space canvas over a character: its speech bubble with an item icon.</summary>
public sealed class CharacterCanvasController : Component
{
    /// <summary>The bubble.</summary>
    public Image? boxChatImage;

    /// <summary>The icon inside the bubble.</summary>
    public Image? iconItemBoxChat;

    /// <summary>Shows or hides the bubble.</summary>
    public void ShowBoxChat(bool value) => boxChatImage?.gameObject.SetActive(value);

    /// <summary>Sets the bubble's icon.</summary>
    public void SetIconItemBoxChatImage(Sprite? sprite)
    {
        if (iconItemBoxChat is not null) iconItemBoxChat.Sprite = sprite;
    }
}
