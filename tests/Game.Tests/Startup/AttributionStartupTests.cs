/*
 * Follows the AppsFlyer client from the splash to the Firebase user properties. The first test
 * takes the real start-up path through StartupRig; the others put an AppsFlyerBootstrap on a bare
 * object and call its callbacks directly. Results are read from what the platform clients record,
 * AppsFlyerClient.Calls and FirebaseAnalyticsClient.Recorded, and from the log. The properties
 * need both conversion data and FirebaseRemote.IsFirebaseInitCompleted, so the tests supply these
 * separately to show that each one is waited for.
 */
using Engine.Objects;
using Game.Foundation.Remote;
using Game.Services.Startup;
using Platform.Analytics;
using Platform.AppsFlyer;

namespace Game.Tests.Startup;

public sealed class AttributionStartupTests
{
    /// <summary>
    /// Keeps the recorded order and any repeats, so comparing the whole array also catches a
    /// property written twice. Other user properties are filtered out by name.
    /// </summary>
    private static string[] UserProperties() =>
        FirebaseAnalyticsClient.Recorded.Where(r => r.Kind == AnalyticsRecordKind.UserProperty && (r.Name.StartsWith("af_", StringComparison.Ordinal) || r.Name == "attribution_id"))
            .Select(r => r.Name + "=" + r.Value).ToArray();

    /// <summary>
    /// The expected call list is complete and ordered: an extra, missing or moved client call fails
    /// the test. Consent flags that are not set print as nothing, which is why the text after their
    /// equals signs is blank.
    /// </summary>
    [Fact]
    public void TheSplashStartsTheClientInOrderAndCopiesTheOrganicInstallIntoUserPropertiesOnce()
    {
        using var t = new TestWorld();
        StartupRig.Start(t);
        t.World.Step();

        Assert.Equal(
        [
            "setIsDebug(False)", "enableTCFDataCollection(True)", "initSDK(appId com.crewnight.game, listener)",
            "PurchaseConnector.init(Google)", "PurchaseConnector.setStoreKitVersion(SK2)", "PurchaseConnector.setIsSandbox(False)",
            "PurchaseConnector.setAutoLogPurchaseRevenue(AutoRenewableSubscriptions, InAppPurchases)", "PurchaseConnector.setPurchaseRevenueValidationListeners(True)",
            "PurchaseConnector.setPurchaseRevenueDataSource", "PurchaseConnector.setPurchaseRevenueDataSourceStoreKit2",
            "PurchaseConnector.build", "PurchaseConnector.startObservingTransactions", "PurchaseConnector.build", "PurchaseConnector.startObservingTransactions",
            "setConsentData(AppsFlyerConsent { IsUserSubjectToGdpr = False, HasConsentForDataUsage = , HasConsentForAdsPersonalization = , HasConsentForAdStorage =  })",
            "startSDK",
        ], AppsFlyerClient.Calls.Select(c => c.ToString()));
        // The list above has startObservingTransactions twice, yet one observation is counted: the
        // repeated build and start must not add a second observer.
        Assert.Equal(1, AppsFlyerPurchaseConnector.Observations);
        Assert.Equal("standin-appsflyer-devkey", AppsFlyerClient.DevKey);
        var bootstrap = EngineObject.FindFirstObjectOfType<AppsFlyerBootstrap>()!;
        Assert.Equal("AppsFlyerBootstrap", bootstrap.gameObject.Name);

        // Reaching home runs the conversion callback and the Firebase start, which the single step
        // above did not need.
        Assert.NotNull(StartupRig.RunUntilHome());
        string id = AppsFlyerClient.getAppsFlyerId();
        StartupRig.AssertInOrder(t, "AppsFlyer ConfigurePurchaseConnector Success", "AppsFlyer isConsentInfoUpdated: False", "AppsFlyer isUserSubjectToGDPR: False",
            "AppsFlyer Init Success", "AppsFlyer OnRequestResponse: 200", "AppsFlyer getAppsFlyerId: " + id, "AppsFlyerFirebaseAnalytics SetUserProperty");
        // An organic install brings no campaign values, yet all five af_ properties are still
        // written, as empty text, after the id.
        Assert.Equal(["attribution_id=" + id, "af_media_source=", "af_campaign=", "af_adgroup=", "af_creative=", "af_channel="], UserProperties());
        // The bootstrap has to outlive the switch from the splash to home.
        Assert.False(bootstrap.IsDestroyed);
        Assert.True(File.Exists(Path.Combine(t.DataDir, AppsFlyerClient.IdFileName)));
    }

    /// <summary>
    /// Calls the success callback twice before Firebase is ready, then sets the flag and looks at
    /// what gets written.
    /// </summary>
    [Fact]
    public void ConversionDataCountsOnceAndWaitsForFirebaseAndAMissingKeyIsEmptyText()
    {
        using var t = new TestWorld();
        var bootstrap = new GameObject("AppsFlyerBootstrap").AddComponent<AppsFlyerBootstrap>();

        // Covers three kinds of value: the number 42 becomes the text "42", while the null channel
        // and the absent campaign both end as empty text.
        bootstrap.onConversionDataSuccess("""{"media_source":"tiktok","adgroup":"g1","creative":42,"channel":null}""");
        // A second answer is dropped whole. Its campaign "late" does not even fill the gap that
        // the first answer left.
        bootstrap.onConversionDataSuccess("""{"media_source":"other","campaign":"late"}""");
        t.World.StepFrames(3);
        // The data is there but the Firebase flag is not yet set, so nothing may be written.
        Assert.Empty(UserProperties());

        FirebaseRemote.IsFirebaseInitCompleted = true;
        t.World.StepFrames(2);
        string id = AppsFlyerClient.getAppsFlyerId();
        Assert.Equal(["attribution_id=" + id, "af_media_source=tiktok", "af_campaign=", "af_adgroup=g1", "af_creative=42", "af_channel="], UserProperties());
        Assert.Single(t.LogSink.Messages, m => m == "AppsFlyerFirebaseAnalytics SetUserProperty");
        // The dropped second answer leaves no success line in the log either.
        Assert.Single(t.LogSink.Messages, m => m.StartsWith("AppsFlyer onConversionDataSuccess: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Firebase is ready from the start here, so the missing properties can be due only to
    /// getConversionData being false.
    /// </summary>
    [Fact]
    public void WithoutConversionDataNoListenerIsGivenAndNoPropertyIsWritten()
    {
        using var t = new TestWorld();
        FirebaseRemote.IsFirebaseInitCompleted = true;
        var bootstrap = new GameObject("AppsFlyerBootstrap").AddComponent<AppsFlyerBootstrap>();
        int called = 0;
        bootstrap.Init("key", "app", isDebug: true, getConversionData: false, isSandbox: true, () => called++);
        t.World.StepSeconds(1);

        // The callback given to Init runs once, even though no conversion listener was registered.
        Assert.Equal(1, called);
        Assert.Contains(AppsFlyerClient.Calls, c => c.ToString() == "initSDK(appId app, no listener)");
        Assert.Contains(AppsFlyerClient.Calls, c => c.ToString() == "PurchaseConnector.setIsSandbox(True)");
        Assert.True(AppsFlyerClient.IsDebug);
        Assert.Empty(UserProperties());
        Assert.False(AppsFlyerBootstrap.isSetUserProperty);
        Assert.True(t.LogSink.Contains("AppsFlyer OnRequestResponse: 200"));
    }

    /// <summary>
    /// Configures the purchase connector without Init, then plays the client's side by asking for
    /// the data sources and raising the callbacks.
    /// </summary>
    [Fact]
    public void ThePurchaseModuleIsAnsweredPerStoreKitGenerationAndOtherCallbacksAreOnlyLogged()
    {
        using var t = new TestWorld();
        var bootstrap = new GameObject("AppsFlyerBootstrap").AddComponent<AppsFlyerBootstrap>();
        bootstrap.ConfigurePurchaseConnector(isSandbox: false);

        // Two product ids and one transaction id go in, so both answers must count product_count=2
        // and transaction_count=1; they differ in the version and the additional parameter.
        var (kit1, kit2) = AppsFlyerPurchaseConnector.AskDataSources(["coins", "gems"], ["t1"]);
        Assert.Equal("storekit_version=1.0 additional_param=sk1_value product_count=2 transaction_count=1", string.Join(' ', kit1!.Select(p => p.Key + "=" + p.Value)));
        Assert.Equal("storekit_version=2.0 additional_param=sk2_value product_count=2 transaction_count=1", string.Join(' ', kit2!.Select(p => p.Key + "=" + p.Value)));

        bootstrap.onConversionDataFail("no network");
        bootstrap.onAppOpenAttributionFailure("gone");
        // Gives two log lines: one for the key and its value, then one with the whole JSON text.
        bootstrap.onAppOpenAttribution("""{"link":"crew://night"}""");
        bootstrap.didReceivePurchaseRevenueValidationInfo("ok");
        StartupRig.AssertInOrder(t, "AppsFlyer onConversionDataFail: no network", "AppsFlyer onAppOpenAttributionFailure: gone",
            "[AppsFlyer] onAppOpenAttribution:link = crew://night", "AppsFlyer onAppOpenAttribution: {\"link\":\"crew://night\"}",
            "AppsFlyer didReceivePurchaseRevenueValidationInfo: ok");
        Assert.Empty(UserProperties());
    }
}
