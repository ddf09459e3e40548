namespace Platform.Store;

/// <summary>How a purchase ended.</summary>
public enum PurchaseOutcome
{
    Purchased,
    Cancelled,
    Failed,
}
