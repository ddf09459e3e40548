using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// One row of the race night's ranking: "#" and the rank, the crewmate's name (shown as typed),
/// both in the row's colour (green for the player, gold, purple and blue for a bot on the podium,
/// else white), the player's or a bot's background, and a medal on the podium.
/// </summary>
public sealed class RankSlot : Component
{
    /// <summary>The crewmate's id (0 is the player), −1 until set.</summary>
    public int id_player = -1;

    /// <summary>The rank shown, −1 until set.</summary>
    public int currentRank = -1;

    /// <summary>The name shown.</summary>
    public string currentName = "";

    /// <summary>The rank text.</summary>
    public Text? txtRank;

    /// <summary>The name text.</summary>
    public Text? txtName;

    /// <summary>The row's background.</summary>
    public Image? slotImg;

    /// <summary>Background of a bot's row.</summary>
    public Sprite? aiSlot;

    /// <summary>Background of the player's row.</summary>
    public Sprite? playerSlot;

    /// <summary>Colour of both texts (whole bytes per channel).</summary>
    public Color textColor32 = Color.White;

    /// <summary>The medal, shown for the first three ranks.</summary>
    public GameObject? rankPanel;

    /// <summary>The player's colour.</summary>
    public static readonly Color PlayerColor = Color.FromBytes(0, 255, 0);

    /// <summary>Colours of a bot's row on ranks 1, 2 and 3.</summary>
    public static readonly Color[] PodiumColors = [Color.FromBytes(255, 206, 38), Color.FromBytes(203, 85, 255), Color.FromBytes(51, 186, 250)];

    /// <summary>Sets up a row: whose it is, its rank, its name and its background.</summary>
    public void InitData(int idPlayer, int rankValue, string nameValue)
    {
        id_player = idPlayer;
        currentName = nameValue ?? "";
        if (txtName is not null)
        {
            txtName.SupportRichText = false;
            txtName.Value = currentName;
        }
        if (slotImg is not null) slotImg.Sprite = IsPlayer ? playerSlot : aiSlot;
        UpdateRank(rankValue);
    }

    /// <summary>Shows a rank: its text, the row's colour for it and the medal for the first three.</summary>
    public void UpdateRank(int rankValue)
    {
        currentRank = rankValue;
        textColor32 = IsPlayer ? PlayerColor : rankValue is >= 1 and <= 3 ? PodiumColors[rankValue - 1] : Color.White;
        var color = textColor32;
        if (txtRank is not null)
        {
            txtRank.Value = "#" + rankValue.ToString(CultureInfo.InvariantCulture);
            txtRank.Color = color;
        }
        if (txtName is not null) txtName.Color = color;
        rankPanel?.SetActive(rankValue < 4);
    }

    private bool IsPlayer => id_player == 0;
}
