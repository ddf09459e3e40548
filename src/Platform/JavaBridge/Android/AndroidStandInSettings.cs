namespace Platform.JavaBridge.Android;

/// <summary>The build's names that the Android stand-in must answer to: the engine's player activity class and the native-ad library's Java package and callback interface.</summary>
public sealed record AndroidStandInSettings(string PlayerActivityClass, string NativeAdPackage, string NativeAdCallbackInterface);
