using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>The options of an immersive ad's view: an immersive ad's options, with the same defaults.</summary>
[Serializable]
public sealed class NativeImmersiveConfig : NativeImmersive.Options
{
}
