using Engine.Core;
using Engine.Logging;

namespace Platform.Store;

/// <summary>
/// Stand-in for the store's purchase client. A purchase asks the player to confirm or cancel:
/// it stays pending (see <see cref="Pending"/>) until the confirm dialog calls
/// <see cref="Confirm"/> or <see cref="Cancel"/>, or, for tests, until <see cref="ScriptedAnswer"/>
/// answers it. The answer reaches the caller on the main thread at the start of the next frame,
/// exactly once. Only one purchase can be pending; a second one fails at once.
/// </summary>
public static class PurchaseStore
{
    private static PendingPurchase? _pending;

    static PurchaseStore() => EngineStatics.RegisterReset(() =>
    {
        _pending = null;
        ScriptedAnswer = null;
        PurchaseStarted = null;
    });

    /// <summary>The purchase waiting for the player's answer, or null.</summary>
    public static PendingPurchase? Pending => _pending;

    /// <summary>When set, every purchase is answered with this instead of waiting for the player.</summary>
    public static PurchaseOutcome? ScriptedAnswer { get; set; }

    /// <summary>Raised when a purchase starts waiting for the player (the confirm dialog opens on it).</summary>
    public static event Action<PendingPurchase>? PurchaseStarted;

    /// <summary>Starts the purchase of a product; the outcome arrives through the callback.</summary>
    public static void Purchase(string productId, Action<string, PurchaseOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (string.IsNullOrEmpty(productId))
        {
            Log.Warning("Store: a purchase without a product id fails.");
            Answer(onDone, productId ?? "", PurchaseOutcome.Failed);
            return;
        }
        if (_pending is not null)
        {
            Log.Warning($"Store: a purchase is already waiting for the player; {productId} fails.");
            Answer(onDone, productId, PurchaseOutcome.Failed);
            return;
        }
        if (ScriptedAnswer is { } scripted)
        {
            Answer(onDone, productId, scripted);
            return;
        }
        _pending = new PendingPurchase(productId, onDone);
        PurchaseStarted?.Invoke(_pending);
    }

    /// <summary>The player confirms the pending purchase.</summary>
    public static void Confirm() => Finish(PurchaseOutcome.Purchased);

    /// <summary>The player cancels the pending purchase.</summary>
    public static void Cancel() => Finish(PurchaseOutcome.Cancelled);

    private static void Finish(PurchaseOutcome outcome)
    {
        var pending = _pending;
        if (pending is null) return;
        _pending = null;
        Answer(pending.OnDone, pending.ProductId, outcome);
    }

    private static void Answer(Action<string, PurchaseOutcome> onDone, string productId, PurchaseOutcome outcome) =>
        World.Current.MainThread.Post(() => onDone(productId, outcome));
}
