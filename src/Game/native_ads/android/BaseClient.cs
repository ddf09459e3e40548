using Platform.JavaBridge;

namespace Game.NativeAds.Android;

/// <summary>The callback proxy base of the Android clients (the two-unit banner client derives from it); its lines start "Native Ads: ".</summary>
public class BaseClient : NativeAdCallbackProxy
{
    /// <summary>The lines' prefix.</summary>
    public const string Prefix = "Native Ads: ";

    /// <summary>A proxy for the interface of this fully qualified Java name.</summary>
    public BaseClient(string javaInterface)
        : base(Prefix, javaInterface)
    {
    }

    /// <summary>A proxy for the interface a class handle names.</summary>
    public BaseClient(JavaClass javaInterface)
        : base(Prefix, javaInterface)
    {
    }
}

/// <summary>A banner base over <see cref="BaseClient"/>; nothing makes one.</summary>
public class BaseNativeBanner : BaseClient
{
    /// <summary>A proxy for the interface of this fully qualified Java name.</summary>
    public BaseNativeBanner(string javaInterface)
        : base(javaInterface)
    {
    }

    /// <summary>A proxy for the interface a class handle names.</summary>
    public BaseNativeBanner(JavaClass javaInterface)
        : base(javaInterface)
    {
    }
}

/// <summary>An abstract twin of <see cref="BaseClient"/>, with the same callbacks and lines; nothing derives from it.</summary>
public abstract class BaseNativeAdClient : NativeAdCallbackProxy
{
    /// <summary>A proxy for the interface of this fully qualified Java name.</summary>
    protected BaseNativeAdClient(string javaInterface)
        : base(BaseClient.Prefix, javaInterface)
    {
    }

    /// <summary>A proxy for the interface a class handle names.</summary>
    protected BaseNativeAdClient(JavaClass javaInterface)
        : base(BaseClient.Prefix, javaInterface)
    {
    }
}
