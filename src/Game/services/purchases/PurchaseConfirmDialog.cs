using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Platform.Store;

namespace Game.Services.Purchases;

/// <summary>
/// The store's confirm dialog: opens whenever a purchase waits for the player, names the product,
/// and answers the store with Buy or Cancel (Escape cancels). It lives with the services, above
/// every screen, so a scene switch never leaves a purchase unanswered.
/// </summary>
public sealed class PurchaseConfirmDialog : Component
{
    /// <summary>The dialog's canvas object, shown while a purchase waits.</summary>
    public GameObject? panel;

    /// <summary>The line naming the product.</summary>
    public Text? productText;

    /// <summary>Confirms the purchase.</summary>
    public Button? buyButton;

    /// <summary>Cancels the purchase.</summary>
    public Button? cancelButton;

    /// <inheritdoc />
    protected override void Start()
    {
        buyButton?.OnClick.AddListener(Buy);
        cancelButton?.OnClick.AddListener(Cancel);
    }

    /// <inheritdoc />
    protected override void OnEnable() => PurchaseStore.PurchaseStarted += Open;

    /// <inheritdoc />
    protected override void OnDisable() => PurchaseStore.PurchaseStarted -= Open;

    /// <inheritdoc />
    protected override void Update()
    {
        if (panel is null || !panel.ActiveSelf) return;
        if (PurchaseStore.Pending is null) panel.SetActive(false);
        else if (Inputs.BackPressed) Cancel();
    }

    private void Open(PendingPurchase purchase)
    {
        if (productText is not null) productText.Value = $"Buy \"{purchase.ProductId}\"?";
        panel?.SetActive(true);
    }

    private void Buy()
    {
        panel?.SetActive(false);
        PurchaseStore.Confirm();
    }

    private void Cancel()
    {
        panel?.SetActive(false);
        PurchaseStore.Cancel();
    }
}
