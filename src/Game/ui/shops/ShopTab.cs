using Engine.Objects;

namespace Game.UI.Shops;

/// <summary>
/// A page button of the skin shop: shows its page (hiding the others), marks itself as the open
/// tab and opens the page in the shop, in that order, so the page's cards have taken their skins
/// when the shop selects the first of them.
/// </summary>
public sealed class ShopTab : Component
{
    /// <summary>The page index, 0 to 4.</summary>
    public int ids;

    /// <summary>The shop.</summary>
    public SkinShopPopup? shop;

    /// <summary>Every page's card holder, by page index.</summary>
    public GameObject[] pages = [];

    /// <summary>Every tab's "open" mark, by page index.</summary>
    public GameObject[] marks = [];

    /// <summary>The tab's button.</summary>
    public void Click()
    {
        for (int i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == ids);
        for (int i = 0; i < marks.Length; i++) marks[i]?.SetActive(i == ids);
        shop?.OpenTabClick(ids);
    }
}
