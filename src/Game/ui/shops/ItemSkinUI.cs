using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Services.Analytics;
using Game.UI.Results;

namespace Game.UI.Shops;

/// <summary>
/// A skin card of the skin shop. Each time it is shown it takes its skin from its page's remote
/// list at its position (the last entry when the list is shorter) and shows the lock or the
/// equipped frame. A tap equips an owned skin, or previews a locked one, and tells the shop
/// through <see cref="EventID.SkinClick"/>.
/// </summary>
public sealed class ItemSkinUI : Component
{
    /// <summary>The skin's icon.</summary>
    public Image? icon;

    /// <summary>Shown while the skin is locked.</summary>
    public GameObject? iconLock;

    /// <summary>The card's position on its page.</summary>
    public int idItem;

    /// <summary>The skin it sells, filled when shown.</summary>
    public int idSkin;

    /// <summary>Not used.</summary>
    public LoadIconSkinById? loadIconSkinById;

    /// <summary>Shown on the card being previewed.</summary>
    public GameObject? selet;

    /// <summary>Shown on the card of the equipped skin.</summary>
    public GameObject? seleted;

    /// <summary>The page, 1 to 5.</summary>
    public int skinTab;

    /// <inheritdoc />
    protected override void OnEnable() => Init();

    /// <summary>Takes the skin and shows the card's marks.</summary>
    public void Init()
    {
        try
        {
            InitSkin();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return;
        }
        var data = GameData.Instance;
        if (data is null) return;
        if (data.CheckSkinUnlock(idSkin))
        {
            Show(iconLock, false);
            Show(selet, false);
            Show(seleted, idSkin == data.SkinSelectedID);
        }
        else
        {
            Show(iconLock, true);
            Show(seleted, false);
            Show(selet, false);
        }
    }

    /// <summary>Takes the skin of the card's position from its page's list and its icon from the skin table.</summary>
    public void InitSkin()
    {
        var config = ShopCalls.Remote(r => r.GetSkinConfig());
        int[] list = skinTab switch
        {
            1 => config.ListSkinRandompage1,
            2 => config.ListSkinRandompage2,
            3 => config.ListSkinRandompage3,
            4 => config.ListSkinRandompage4,
            5 => config.ListSkinRandompage5,
            _ => [],
        };
        idSkin = list.Length == 0 ? 0 : list[Math.Min(idItem, list.Length - 1)];
        if (icon is not null)
            icon.Sprite = GameIcons.Get(GameData.Instance!.skinResourceData!.listSkinResource[idSkin].icon);
    }

    /// <summary>Marks the card previewed when x is its skin, and shows its lock and equipped marks.</summary>
    public void CheckSllectSkin(int idSlelected)
    {
        var data = GameData.Instance;
        Show(selet, idSlelected == idSkin);
        if (data is null) return;
        Show(iconLock, !data.CheckSkinUnlock(idSkin));
        Show(seleted, data.CheckSkinSelected(idSkin));
    }

    /// <summary>The card's button: equips an owned skin, previews a locked one, and tells the shop.</summary>
    public void SellectClick()
    {
        var data = GameData.Instance;
        if (data is null) return;
        if (data.CheckSkinUnlock(idSkin))
        {
            Show(selet, true);
            data.SkinSelectedID = idSkin;
            ResultServices.Sound("PlayerLaugh");
            ShopCalls.Track("SkinTracking", ("Use", ShopCalls.Id(idSkin)));
        }
        else
        {
            Show(seleted, false);
            Show(selet, true);
        }
        ResultServices.Sound("ButtonClick");
        ShopCalls.Track("SkinTracking", ("Preview", ShopCalls.Id(idSkin)));
        this.PostEvent(EventID.SkinClick, new object[] { idSkin });
    }

    private static void Show(GameObject? go, bool value) => go?.SetActive(value);
}
