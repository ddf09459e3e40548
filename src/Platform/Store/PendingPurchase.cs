namespace Platform.Store;

/// <summary>A purchase waiting for the player to confirm or cancel it.</summary>
public sealed class PendingPurchase
{
    internal PendingPurchase(string productId, Action<string, PurchaseOutcome> onDone)
    {
        ProductId = productId;
        OnDone = onDone;
    }

    /// <summary>The product being bought.</summary>
    public string ProductId { get; }

    internal Action<string, PurchaseOutcome> OnDone { get; }
}
