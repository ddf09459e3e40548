using System.Security.Cryptography;
using System.Text;
using Engine.Core;

namespace Platform.JavaBridge.Android;

/// <summary>
/// Google Play services' advertising-identifier client on the Java side: its static
/// getAdvertisingIdInfo gives an info object whose getId is this device's advertising id. The id
/// is stable: made from the device identifier kept in the data folder, unless a test sets another.
/// </summary>
public static class AdvertisingIdFakes
{
    /// <summary>The Java name of the client class.</summary>
    public const string ClientClass = "com.google.android.gms.ads.identifier.AdvertisingIdClient";

    /// <summary>The Java name of its info class.</summary>
    public const string InfoClass = ClientClass + "$Info";

    private static string? _id;

    static AdvertisingIdFakes() => EngineStatics.RegisterReset(() => _id = null);

    /// <summary>The advertising id the device reports; setting it (for tests) holds for this world.</summary>
    public static string Id
    {
        get => _id ??= FromDeviceId(World.Current.DeviceId);
        set => _id = value;
    }

    /// <summary>Registers both classes with the bridge.</summary>
    public static void Register()
    {
        JavaBridge.Register<AdvertisingIdClientFake>(ClientClass);
        JavaBridge.Register<AdvertisingIdInfoFake>(InfoClass);
    }

    // An id in the advertising id's form (lower-case hex in 8-4-4-4-12 groups), the same for the same device.
    private static string FromDeviceId(string deviceId) =>
        new Guid(MD5.HashData(Encoding.UTF8.GetBytes("advertising-id:" + deviceId))).ToString("D");
}

/// <summary>The advertising-identifier client: its one static method.</summary>
public sealed class AdvertisingIdClientFake : JavaInstance
{
    private AdvertisingIdClientFake()
    {
    }

    public static AdvertisingIdInfoFake getAdvertisingIdInfo(JavaInstance? context)
    {
        if (context is null) throw new JavaThrowable("java.lang.NullPointerException", "the context is null");
        return new AdvertisingIdInfoFake(AdvertisingIdFakes.Id);
    }
}

/// <summary>The advertising-identifier info: the id and the player's limit-tracking switch (off).</summary>
public sealed class AdvertisingIdInfoFake : JavaInstance
{
    private readonly string _id;

    internal AdvertisingIdInfoFake(string id) => _id = id;

    public string getId() => _id;

    public bool isLimitAdTrackingEnabled() => false;
}
