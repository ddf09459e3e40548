using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Match.Characters;

/// <summary>
/// The world-space canvas over a character: its name, its chat bubble with an item icon, and a
/// skill icon with a radial fill that counts a cooldown down and pulses when it is over.
/// </summary>
public sealed class CharacterCanvasController : Component
{
    /// <summary>Scale the skill icon pulses to when its countdown ends.</summary>
    public const float PulseScale = 1.2f;

    /// <summary>The name.</summary>
    public Text? characterNameText;

    /// <summary>The chat bubble.</summary>
    public Image? boxChatImage;

    /// <summary>The icon inside the bubble.</summary>
    public Image? iconItemBoxChat;

    /// <summary>The skill icon.</summary>
    public Image? skillImage;

    /// <summary>The radial fill over the skill icon.</summary>
    public Image? skillProgress;

    /// <summary>Sets the name.</summary>
    public void SetCharacterNameText(string value)
    {
        if (characterNameText is not null) characterNameText.Value = value;
    }

    /// <summary>Colours the name from 8-bit red, green, blue and alpha.</summary>
    public void SetColorCharacterNameText(byte r, byte g, byte b, byte a)
    {
        if (characterNameText is not null) characterNameText.Color = new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>Shows or hides the bubble.</summary>
    public void ShowBoxChat(bool value) => boxChatImage?.gameObject.SetActive(value);

    /// <summary>Sets the bubble's icon.</summary>
    public void SetIconItemBoxChatImage(Sprite? sprite)
    {
        if (iconItemBoxChat is not null) iconItemBoxChat.Sprite = sprite;
    }

    /// <summary>Shows or hides the skill icon.</summary>
    public void ActiveSkill(bool value) => skillImage?.gameObject.SetActive(value);

    /// <summary>Sets the skill icon.</summary>
    public void SetSkillImage(Sprite? sprite)
    {
        if (skillImage is not null) skillImage.Sprite = sprite;
    }

    /// <summary>Sets the radial fill.</summary>
    public void SetSkillProgress(float value)
    {
        if (skillProgress is not null) skillProgress.FillAmount = value;
    }

    /// <summary>
    /// Counts a cooldown down: the fill runs from full to empty over the seconds (linear), then the
    /// icon pulses to 1.2 and back twice (0.4 s each way, in-out quad). A new countdown stops the last.
    /// </summary>
    public void CountdownSkillEffect(float time)
    {
        if (skillProgress is not null) Tween.Kill(skillProgress);
        if (skillImage is not null)
        {
            Tween.Kill(skillImage.transform);
            skillImage.transform.LocalScale = System.Numerics.Vector3.One;
        }
        SetSkillProgress(1f);
        if (skillProgress is null) return;
        skillProgress.TweenFill(0f, time).SetEase(Ease.Linear).OnComplete(() =>
            skillImage?.transform.TweenScale(PulseScale, 0.4f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo));
    }
}
