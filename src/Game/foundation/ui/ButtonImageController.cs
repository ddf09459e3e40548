using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>A button's two looks: its normal sprite while active, its grey one otherwise.</summary>
public sealed class ButtonImageController : Component
{
    /// <summary>The image that changes.</summary>
    public Image? buttonImage;

    /// <summary>The look while active.</summary>
    public Sprite? normalSprite;

    /// <summary>The look while not active.</summary>
    public Sprite? graySprite;

    /// <summary>Shows the normal or the grey look.</summary>
    public void CheckImage(bool isActive)
    {
        if (buttonImage is not null) buttonImage.Sprite = isActive ? normalSprite : graySprite;
    }
}
