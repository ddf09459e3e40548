using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Match.Controls;

/// <summary>Shows the speed-booster icon of the player's monster: [0] Cyravok, [1] the orange monster, [2] Murlow; other roles keep the icon.</summary>
public sealed class NewBehaviourScript : Component
{
    /// <summary>One icon per monster.</summary>
    public List<Sprite?> listImageBoosterSpeed = new();

    /// <summary>The booster's icon.</summary>
    public Image? imageBoosterSpeed;

    /// <summary>Picks the icon on the first frame.</summary>
    protected override void Start()
    {
        int index = ((GameController.Exists ? GameController.I!.typeCharacter : TypeCharacter.None)) switch
        {
            TypeCharacter.Cyravok => 0,
            TypeCharacter.OrangeMonster => 1,
            TypeCharacter.MurlowMonster => 2,
            _ => -1,
        };
        if (index >= 0 && index < listImageBoosterSpeed.Count && imageBoosterSpeed is not null) imageBoosterSpeed.Sprite = listImageBoosterSpeed[index];
    }
}
