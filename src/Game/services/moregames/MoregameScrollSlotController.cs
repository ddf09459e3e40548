using Engine.Objects;
using Engine.UI;

namespace Game.Services.Moregames;

/// <summary>One icon of the row of games: shows the game's downloaded icon and reports it seen; a tap opens the game and reports the click.</summary>
public sealed class MoregameScrollSlotController : Component
{
    public MoregameInfor? info;
    public Image? iconImage;
    public Button? slotButton;

    /// <summary>The game's name under the icon; optional.</summary>
    public Text? nameText;

    /// <summary>Shows a game and reports its icon seen ("Moregame_Icon_Impr").</summary>
    public void Init(MoregameInfor game)
    {
        info = game;
        var manager = MoregameManager.Instance;
        if (iconImage is not null) iconImage.Sprite = manager?.GetTextureWithMoreGameInfor(game);
        if (nameText is not null) nameText.Value = game.GameName;
        MoregameManager.Track("Moregame_Icon_Impr", game);
        slotButton?.OnClick.AddListener(OnClick);
    }

    /// <summary>The tap: the game's attribution link, else its store page; then "Moregame_Icon_Click".</summary>
    public void OnClick()
    {
        if (info is null) return;
        MoregameManager.Instance?.OpenGame(info);
        MoregameManager.Track("Moregame_Icon_Click", info);
    }
}
