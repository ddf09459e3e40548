namespace Platform.AppsFlyer;

/// <summary>The mediation networks the attribution client's ad-revenue records name (the numbers the client gives them).</summary>
public enum AppsFlyerMediationNetwork
{
    /// <summary>Google AdMob.</summary>
    GoogleAdMob = 1,

    /// <summary>ironSource.</summary>
    IronSource = 2,

    /// <summary>AppLovin MAX.</summary>
    ApplovinMax = 3,

    /// <summary>Any other mediation.</summary>
    Custom = 13,
}
