using Engine.Core;

namespace Game.Sdk.Core;

/// <summary>The SDK's plain single instance: made by default construction on first use and kept (until the world is reset).</summary>
public class SdkSingleton<T> where T : class, new()
{
    private static T? _instance;

    static SdkSingleton() => EngineStatics.RegisterReset(() => _instance = null);

    /// <summary>The one instance, made on first use.</summary>
    public static T Instance => _instance ??= new T();
}
