using Engine.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// The SDK's ad settings asset, loaded from the resource store under "TolvexAdSettings_" and a
/// platform's name. The mediation side always asks for the Android asset, on every platform the
/// game runs on, the editor included. The SDK reads none of its fields: each adapter reads what it
/// needs of the whole asset.
/// </summary>
[Serializable]
public sealed class AdSettings
{
    /// <summary>The start of the asset's name in the resource store.</summary>
    public const string AssetPrefix = "TolvexAdSettings_";

    /// <summary>The platform whose asset is read, wherever the game runs.</summary>
    public const BuildPlatform LoadedPlatform = BuildPlatform.Android;

    public BuildPlatform CurrentPlatform = BuildPlatform.Android;
    public PlatformSettings? Settings;

    /// <summary>The asset's name for a platform ("TolvexAdSettings_Android").</summary>
    public static string AssetName(BuildPlatform platform) => AssetPrefix + platform;

    /// <summary>The Android asset from the resource store, or null (with the store's warning) when there is none.</summary>
    public static AdSettings? Load() => World.Current.Resources.Load<AdSettings>(AssetName(LoadedPlatform));

    /// <summary>One platform's ad set-up: the networks of the primary and secondary adapters and each network's settings.</summary>
    [Serializable]
    public sealed class PlatformSettings
    {
        public bool SetupManually;
        public AdNetworkType PrimaryAdapter = AdNetworkType.admob;
        public AdNetworkType[] SecondaryAdapters = [];
        public AdmobSettings? AdmobSettings;
        public LevelPlaySettings? LevelPlaySettings;
    }
}
