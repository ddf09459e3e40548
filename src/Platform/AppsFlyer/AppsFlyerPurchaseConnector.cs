namespace Platform.AppsFlyer;

/// <summary>The store the purchase module watches.</summary>
public enum PurchaseConnectorStore
{
    /// <summary>Google Play.</summary>
    Google = 0,
}

/// <summary>The generation of the store's purchase interface whose transactions are reported.</summary>
public enum StoreKitVersion
{
    /// <summary>The first generation.</summary>
    SK1 = 0,

    /// <summary>The second generation.</summary>
    SK2 = 1,
}

/// <summary>Which purchases the module reports by itself.</summary>
[Flags]
public enum AutoLogPurchaseRevenueOptions
{
    /// <summary>None.</summary>
    Disabled = 0,

    /// <summary>Auto-renewable subscriptions.</summary>
    AutoRenewableSubscriptions = 1,

    /// <summary>In-app items.</summary>
    InAppPurchases = 2,
}

/// <summary>The listener of the purchase module's validation results.</summary>
public interface IAppsFlyerValidationCallbacks
{
    /// <summary>A purchase was validated; the result as text.</summary>
    void didReceivePurchaseRevenueValidationInfo(string validationInfo);

    /// <summary>A validation failed; the error as text.</summary>
    void didReceivePurchaseRevenueError(string error);
}

/// <summary>Answers the module's question for further values of a first-generation purchase report.</summary>
public interface IAppsFlyerPurchaseRevenueDataSource
{
    /// <summary>The further values for the items and transactions of one report.</summary>
    Dictionary<string, object> PurchaseRevenueAdditionalParametersForProducts(IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions);
}

/// <summary>Answers the module's question for further values of a second-generation purchase report.</summary>
public interface IAppsFlyerPurchaseRevenueDataSourceStoreKit2
{
    /// <summary>The further values for the items and transactions of one report.</summary>
    Dictionary<string, object> PurchaseRevenueAdditionalParametersStoreKit2ForProducts(IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions);
}

/// <summary>
/// Stand-in for the attribution client's purchase-reporting module: every set-up call is recorded
/// in the client's call list, in order; transactions are observed once however often the
/// observation is started. <see cref="AskDataSources"/> asks both data sources as a purchase
/// report would.
/// </summary>
public static class AppsFlyerPurchaseConnector
{
    private static IAppsFlyerPurchaseRevenueDataSource? _source1;
    private static IAppsFlyerPurchaseRevenueDataSourceStoreKit2? _source2;

    /// <summary>Whether transactions are observed.</summary>
    public static bool IsObserving { get; private set; }

    /// <summary>How often an observation of transactions actually began (at most once).</summary>
    public static int Observations { get; private set; }

    /// <summary>Whether the module was built.</summary>
    public static bool IsBuilt { get; private set; }

    /// <summary>Sets up the module with its validation listener and store.</summary>
    public static void init(IAppsFlyerValidationCallbacks listener, PurchaseConnectorStore store)
    {
        ArgumentNullException.ThrowIfNull(listener);
        AppsFlyerClient.Record("PurchaseConnector.init", store.ToString());
    }

    /// <summary>Chooses the store-kit generation.</summary>
    public static void setStoreKitVersion(StoreKitVersion version) => AppsFlyerClient.Record("PurchaseConnector.setStoreKitVersion", version.ToString());

    /// <summary>Switches sandbox mode.</summary>
    public static void setIsSandbox(bool isSandbox) => AppsFlyerClient.Record("PurchaseConnector.setIsSandbox", isSandbox ? "True" : "False");

    /// <summary>Chooses which purchases are reported by themselves.</summary>
    public static void setAutoLogPurchaseRevenue(params AutoLogPurchaseRevenueOptions[] options) =>
        AppsFlyerClient.Record("PurchaseConnector.setAutoLogPurchaseRevenue", string.Join(", ", options));

    /// <summary>Switches the validation listeners.</summary>
    public static void setPurchaseRevenueValidationListeners(bool enable) =>
        AppsFlyerClient.Record("PurchaseConnector.setPurchaseRevenueValidationListeners", enable ? "True" : "False");

    /// <summary>Registers the first-generation data source.</summary>
    public static void setPurchaseRevenueDataSource(IAppsFlyerPurchaseRevenueDataSource dataSource)
    {
        AppsFlyerClient.Record("PurchaseConnector.setPurchaseRevenueDataSource");
        _source1 = dataSource;
    }

    /// <summary>Registers the second-generation data source.</summary>
    public static void setPurchaseRevenueDataSourceStoreKit2(IAppsFlyerPurchaseRevenueDataSourceStoreKit2 dataSource)
    {
        AppsFlyerClient.Record("PurchaseConnector.setPurchaseRevenueDataSourceStoreKit2");
        _source2 = dataSource;
    }

    /// <summary>Builds the module.</summary>
    public static void build()
    {
        AppsFlyerClient.Record("PurchaseConnector.build");
        IsBuilt = true;
    }

    /// <summary>Starts observing transactions; later starts change nothing.</summary>
    public static void startObservingTransactions()
    {
        AppsFlyerClient.Record("PurchaseConnector.startObservingTransactions");
        if (IsObserving) return;
        IsObserving = true;
        Observations++;
    }

    /// <summary>The further values both data sources give for one report (null for a source not registered).</summary>
    public static (Dictionary<string, object>? StoreKit1, Dictionary<string, object>? StoreKit2) AskDataSources(IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions) =>
        (_source1?.PurchaseRevenueAdditionalParametersForProducts(products, transactions),
         _source2?.PurchaseRevenueAdditionalParametersStoreKit2ForProducts(products, transactions));

    internal static void Reset()
    {
        _source1 = null;
        _source2 = null;
        IsObserving = false;
        Observations = 0;
        IsBuilt = false;
    }
}
