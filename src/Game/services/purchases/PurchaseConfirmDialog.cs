using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Platform.Store;

namespace Game.Services.Purchases;

/// <summary>
/// The store's confirm dialog: opens whenever a purchase waits for the player, names the product,
/// and answers the store with Buy or Cancel. While it is open it takes the back key, which cancels,
/// so nothing under it sees the key. It lives with the services, above every screen, so a scene
/// switch never leaves a purchase unanswered.
/// </summary>
public sealed class PurchaseConfirmDialog : Component, IBackKeyClaim
{
    /// <summary>The dialog's canvas object, shown while a purchase waits.</summary>
    public GameObject? panel;

    /// <summary>The line naming the product.</summary>
    public Text? productText;

    /// <summary>Confirms the purchase.</summary>
    public Button? buyButton;

    /// <summary>Cancels the purchase.</summary>
    public Button? cancelButton;

    private InputState? _input;

    /// <inheritdoc />
    protected override void Start()
    {
        buyButton?.OnClick.AddListener(Buy);
        cancelButton?.OnClick.AddListener(Cancel);
    }

    /// <inheritdoc />
    public bool ClaimsBackKey => panel.IsAlive() && panel!.ActiveInHierarchy && PurchaseStore.Pending is not null;

    /// <inheritdoc />
    public int BackKeyOrder => panel is null ? 0 : Canvas.SortingOrderOf(panel.transform);

    /// <inheritdoc />
    public void OnBackKey() => Cancel();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        PurchaseStore.PurchaseStarted += Open;
        _input = World.Current.Input;
        _input.AddBackKeyClaim(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        PurchaseStore.PurchaseStarted -= Open;
        _input?.RemoveBackKeyClaim(this);
        _input = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (panel is not null && panel.ActiveSelf && PurchaseStore.Pending is null) panel.SetActive(false);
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
