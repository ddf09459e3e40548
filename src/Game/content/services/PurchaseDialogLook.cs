/*
 * Builds the store's confirm dialog in code and hands its parts to a PurchaseConfirmDialog. Add
 * makes a hidden canvas root under the given object, fills it with a blocker, card, texts and
 * buttons, then puts the component on the given object itself. No click handler is attached here;
 * the component only receives references. Nothing is cached, so each call adds another dialog.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Services.Purchases;

namespace Game.Content.Services;

/// <summary>The look of the store's confirm dialog: a card over a dimmed screen with Buy and Cancel.</summary>
public static class PurchaseDialogLook
{
    /// <summary>Sorting order of the dialog's canvas: above the screens and the loading overlay, under the ads.</summary>
    public const int SortingOrder = 31500;

    /// <summary>
    /// Alpha 0.8 lets a fifth of the screen behind show through.
    /// </summary>
    private static readonly Color Dim = new(0.04f, 0.05f, 0.1f, 0.8f);
    private static readonly Color Card = new(0.98f, 0.97f, 1f);
    private static readonly Color Ink = new(0.13f, 0.14f, 0.2f);
    private static readonly Color Green = new(0.24f, 0.78f, 0.38f);
    private static readonly Color Grey = new(0.55f, 0.58f, 0.66f);

    /// <summary>Adds the dialog (hidden) under an object and the component that opens it.</summary>
    public static PurchaseConfirmDialog Add(GameObject parent)
    {
        var root = new GameObject("PurchaseDialog", typeof(RectTransform));
        root.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)root.transform;
        rt.SetFullScreen();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        // Added before the card, so it draws behind the card and its buttons.
        UiBuilder.Blocker(rt, "Background", Dim);

        var card = UiBuilder.Panel(rt, "Card", Card, new Vector2(900, 520), 56f);
        var cardRt = card.RectTransform!.Center(new Vector2(900, 520), Vector2.Zero);
        var title = UiBuilder.Text(cardRt, "Title", "Store", 72f, Ink, TextAnchor.MiddleCenter, new Vector2(800, 100));
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(800, 100));
        // Starts empty; the component gets this text as productText.
        var product = UiBuilder.Text(cardRt, "Product", "", 44f, Ink, TextAnchor.MiddleCenter, new Vector2(800, 120));
        product.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(800, 120));

        var buy = UiBuilder.Button(cardRt, "Buy", "BUY", size: new Vector2(340, 120), color: Green, fontSize: 52f);
        // Centres 190 either side of the middle and widths of 340 leave a 40-unit gap between Buy
        // and Cancel.
        buy.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(190, 95), new Vector2(340, 120));
        var cancel = UiBuilder.Button(cardRt, "Cancel", "CANCEL", size: new Vector2(340, 120), color: Grey, fontSize: 52f);
        cancel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(-190, 95), new Vector2(340, 120));
        root.SetActive(false);

        // Sits on the parent, not on root, so hiding the panel doesn't disable the component that
        // opens it.
        var dialog = parent.AddComponent<PurchaseConfirmDialog>();
        dialog.panel = root;
        dialog.productText = product;
        dialog.buyButton = buy;
        dialog.cancelButton = cancel;
        return dialog;
    }
}
