using Engine.Logging;
using Platform.AppsFlyer;

namespace Game.Services.Startup;

// The purchase-reporting module: its set-up, its two data sources (one per store-kit generation)
// and its validation callbacks, which only write what they receive to the log.
public sealed partial class AppsFlyerBootstrap : IAppsFlyerValidationCallbacks, IAppsFlyerPurchaseRevenueDataSource, IAppsFlyerPurchaseRevenueDataSourceStoreKit2
{
    /// <summary>Sets up the module: this component and the Google store, generation 2, sandbox, automatic revenue of subscriptions and items, validation, both data sources, build, observation.</summary>
    public void ConfigurePurchaseConnector(bool isSandbox)
    {
        AppsFlyerPurchaseConnector.init(this, PurchaseConnectorStore.Google);
        AppsFlyerPurchaseConnector.setStoreKitVersion(StoreKitVersion.SK2);
        AppsFlyerPurchaseConnector.setIsSandbox(isSandbox);
        AppsFlyerPurchaseConnector.setAutoLogPurchaseRevenue(AutoLogPurchaseRevenueOptions.AutoRenewableSubscriptions, AutoLogPurchaseRevenueOptions.InAppPurchases);
        AppsFlyerPurchaseConnector.setPurchaseRevenueValidationListeners(true);
        AppsFlyerPurchaseConnector.setPurchaseRevenueDataSource(this);
        AppsFlyerPurchaseConnector.setPurchaseRevenueDataSourceStoreKit2(this);
        AppsFlyerPurchaseConnector.build();
        AppsFlyerPurchaseConnector.startObservingTransactions();
        Log.Info("AppsFlyer ConfigurePurchaseConnector Success");
    }

    /// <summary>The further values of a first-generation report.</summary>
    public Dictionary<string, object> PurchaseRevenueAdditionalParametersForProducts(IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions) =>
        Additional("1.0", "sk1_value", products, transactions);

    /// <summary>The further values of a second-generation report.</summary>
    public Dictionary<string, object> PurchaseRevenueAdditionalParametersStoreKit2ForProducts(IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions) =>
        Additional("2.0", "sk2_value", products, transactions);

    /// <summary>Only logged.</summary>
    public void didReceivePurchaseRevenueValidationInfo(string validationInfo) => Log.Info("AppsFlyer didReceivePurchaseRevenueValidationInfo: " + validationInfo);

    /// <summary>Only logged.</summary>
    public void didReceivePurchaseRevenueError(string error) => Log.Info("AppsFlyer didReceivePurchaseRevenueError: " + error);

    private static Dictionary<string, object> Additional(string version, string param, IReadOnlyCollection<string> products, IReadOnlyCollection<string> transactions) => new()
    {
        ["storekit_version"] = version,
        ["additional_param"] = param,
        ["product_count"] = products.Count,
        ["transaction_count"] = transactions.Count,
    };
}
