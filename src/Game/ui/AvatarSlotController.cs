using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Match;

namespace Game.UI;

/// <summary>
/// One crewmate's avatar in the night's strip: its face (a player skin's for the player and for
/// bots wearing a player skin, else the bot skin's), a cross while it is caught and the number of
/// items it carries.
/// </summary>
public sealed class AvatarSlotController : Component
{
    /// <summary>The cross over a caught crewmate.</summary>
    public GameObject? xIconObj;

    /// <summary>The face.</summary>
    public Image? avatar;

    /// <summary>The carried count.</summary>
    public Text? itemCollectValueText;

    /// <summary>The crewmate's id (0 is the player).</summary>
    public int idChar;

    /// <summary>The crewmate's skin id.</summary>
    public int idSkin;

    /// <summary>Whether the crewmate is alive.</summary>
    public bool isAlive;

    /// <summary>Keeps the crewmate's ids and shows its face.</summary>
    public void Init(int idChar, int idSkin)
    {
        this.idChar = idChar;
        this.idSkin = idSkin;
        if (avatar is null || GameData.Instance?.assetRef is not { } assets) return;
        var faces = WearsPlayerSkin(idChar) ? assets.avatarPlayer : assets.avatarBot;
        if (idSkin < 0 || idSkin >= faces.Length)
        {
            Log.Warning($"No avatar for skin {idSkin} of crewmate {idChar}; the slot keeps its face.");
            return;
        }
        avatar.Sprite = GameIcons.Get(faces[idSkin]);
    }

    /// <summary>Marks the crewmate alive or caught: the cross shows exactly while it is caught.</summary>
    public void SetupComponent(bool isAlive)
    {
        if (this.isAlive == isAlive) return;
        this.isAlive = isAlive;
        xIconObj?.SetActive(!isAlive);
    }

    /// <summary>Shows a carried count: "x" and the count, or "0" for none.</summary>
    public void SetItemValueCollectText(string text)
    {
        if (itemCollectValueText is null) return;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
        {
            Log.Warning($"The carried count \"{text}\" of crewmate {idChar} is not a number; it shows 0.");
            count = 0;
        }
        itemCollectValueText.Value = count != 0 ? "x" + count.ToString(CultureInfo.InvariantCulture) : "0";
    }

    // The player, and a bot that drew a player skin for this night.
    private static bool WearsPlayerSkin(int idChar)
    {
        if (idChar == 0) return true;
        var hasSkin = GameController.listBotHasSkin;
        return idChar - 1 < hasSkin.Count && idChar >= 1 && hasSkin[idChar - 1];
    }
}
