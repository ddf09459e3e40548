using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Services.Moregames;

/// <summary>One item of the list of games made by <see cref="MoregameManager.LoadMoreGameItem"/>: its icon once it arrives; a tap opens the game's store page.</summary>
public sealed class MoregameItemUi : Component
{
    public MoregameInfor? info;
    public Image? iconImage;
    public Text? nameText;
    public Button? itemButton;

    /// <summary>Shows a game; its icon follows when it has arrived.</summary>
    public void Init(MoregameInfor game)
    {
        info = game;
        if (nameText is not null) nameText.Value = game.GameName;
        itemButton?.OnClick.AddListener(OnClick);
    }

    /// <summary>Shows the game's icon.</summary>
    public void SetIcon(Sprite icon)
    {
        if (iconImage is not null) iconImage.Sprite = icon;
    }

    /// <summary>The tap: the game's store page, then "Moregame_Click".</summary>
    public void OnClick()
    {
        if (info is null) return;
        MoregameManager.Instance?.OpenGame(info, useAttribution: false);
        MoregameManager.Track("Moregame_Click", info);
    }
}
