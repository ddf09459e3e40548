using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;
using Game.UI.Results;

namespace Game.UI.Shops;

/// <summary>
/// A pet card of the pet shop. When it is made it takes its pet from its list (ads pets or diamond
/// pets, the last entry when the list is shorter; a card without a list is the no-pet card, -1) and
/// shows its lock or the equipped marks. A tap equips an owned pet or previews a locked one, and
/// tells the shop through <see cref="EventID.PetClick"/>.
/// </summary>
public sealed class ItemPetPopup : Component
{
    /// <summary>Side of a pet's icon on its card.</summary>
    public static readonly Vector2 PetIconSize = new(220, 310);

    /// <summary>Side of the no-pet icon.</summary>
    public static readonly Vector2 NullIconSize = new(150, 150);

    public Button? clickBtn;
    public Image? icon;
    public Image? bgIcon;
    public GameObject? iconLock;
    public GameObject? iconSelected;
    public GameObject? frame;
    public int idItem;
    public int idPet;
    public GameObject? selet;
    public GameObject? selected;
    public int petTab;
    public Sprite? unlockPet;
    public Sprite? iconNull;
    public SkeletonData? petDataAsset;
    public SkeletonGraphic? pet;

    [NonSerialized] private bool _inited;

    /// <inheritdoc />
    protected override void Awake()
    {
        clickBtn?.OnClick.AddListener(SellectClick);
        Init();
    }

    /// <summary>Takes the pet and shows the card's marks (once).</summary>
    public void Init()
    {
        _inited = true;
        InitPet();
        var data = GameData.Instance;
        if (data is null) return;
        if (data.CheckPetUnlock(idPet))
        {
            Show(iconLock, false);
            Show(selet, false);
            bool worn = data.IsPetSelected(idPet);
            Show(selected, worn);
            Show(iconSelected, worn);
            if (!worn && bgIcon is not null && unlockPet is not null) bgIcon.Sprite = unlockPet;
        }
        else
        {
            Show(iconLock, true);
            Show(selected, false);
            Show(iconSelected, false);
            Show(selet, false);
        }
    }

    /// <summary>Takes the pet of the card's position from its list and its icon from the pet table.</summary>
    public void InitPet()
    {
        var config = ShopCalls.Remote(r => r.GetPetConfig());
        int[]? list = petTab switch
        {
            2 => config.ListSkinUnlockWithDiamond,
            1 => config.ListSkinProgress,
            _ => null,
        };
        Show(frame, petTab == 2);
        if (list is { Length: > 0 })
        {
            idPet = list[Math.Min(idItem, list.Length - 1)];
            if (idPet != -1)
            {
                var row = GameData.Instance?.petResourceData?.GetPetResourceInfo(idPet);
                if (row is not null && icon is not null && GameIcons.Get(row.icon) is { } sprite)
                {
                    icon.Sprite = sprite;
                    icon.RectTransform!.SizeDelta = PetIconSize;
                }
                return;
            }
        }
        else idPet = -1;
        if (iconNull is not null && icon is not null)
        {
            icon.Sprite = iconNull;
            icon.RectTransform!.SizeDelta = NullIconSize;
        }
    }

    /// <summary>Marks the card previewed when x is its pet, and shows its lock and equipped marks.</summary>
    public void CheckSellectPet(int x)
    {
        if (!_inited) Init();
        var data = GameData.Instance;
        Show(selet, x == idPet);
        if (data is null) return;
        bool owned = data.CheckPetUnlock(idPet);
        Show(iconLock, !owned);
        bool worn = data.IsPetSelected(idPet);
        Show(selected, worn);
        Show(iconSelected, worn);
        if (owned && bgIcon is not null && unlockPet is not null) bgIcon.Sprite = unlockPet;
    }

    /// <summary>The card's button: equips an owned pet, previews a locked one, and tells the shop.</summary>
    public void SellectClick()
    {
        var data = GameData.Instance;
        if (data is null) return;
        if (data.CheckPetUnlock(idPet))
        {
            Show(selet, true);
            data.PetIdSelected = idPet;
            Skin(GameItemState.select);
        }
        else
        {
            Show(selected, false);
            Show(iconSelected, false);
            Show(selet, true);
        }
        ResultServices.Sound("ButtonClick");
        Skin(GameItemState.preview);
        this.PostEvent(EventID.PetClick, [idPet]);
    }

    private void Skin(GameItemState state)
    {
        if (TrackingManager.Exists) TrackingManager.I!.TrackGameSkin("Pet", idPet, state, LocationTracking.pet_shop, null);
    }

    private static void Show(GameObject? go, bool value) => go?.SetActive(value);
}
