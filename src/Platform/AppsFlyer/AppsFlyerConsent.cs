namespace Platform.AppsFlyer;

/// <summary>The consent record handed to the attribution client; a flag left null is not set.</summary>
/// <param name="IsUserSubjectToGdpr">Whether the player is subject to the GDPR.</param>
/// <param name="HasConsentForDataUsage">Consent to the use of their data.</param>
/// <param name="HasConsentForAdsPersonalization">Consent to personalised ads.</param>
/// <param name="HasConsentForAdStorage">Consent to storing ad data on the device.</param>
public sealed record AppsFlyerConsent(bool? IsUserSubjectToGdpr, bool? HasConsentForDataUsage, bool? HasConsentForAdsPersonalization, bool? HasConsentForAdStorage);
