using Engine.Rendering;
using Game.NativeAds.Android;
using Platform;
using Platform.JavaBridge;
using Platform.JavaBridge.NativeAdLibrary;

namespace Game.Tests.NativeAds;

/// <summary>A world that runs as Android over the Java-bridge stand-in, with the ways to let the library's callback thread catch up.</summary>
internal sealed class AndroidRig : IDisposable
{
    private readonly IDisposable _platform;

    public AndroidRig(int width = 1280, int height = 720)
    {
        NativeAdBuildSettings.InstallStandIn();
        _platform = PlatformSettings.Use(TargetPlatform.Android);
        T = new TestWorld();
        ((HeadlessBackend)T.World.Renderer.Backend).ScreenSize = new(width, height);
    }

    public TestWorld T { get; }

    public static string Lib(string simpleName) => NativeAdBuildSettings.LibraryClass(simpleName);

    /// <summary>Waits until the callback thread has run everything queued, then steps a frame (what it posted to the main thread runs).</summary>
    public void Deliver()
    {
        Assert.True(JavaCallbackThread.WaitIdle(), "the Java callback thread did not settle");
        T.World.Step();
    }

    /// <summary>Steps real seconds (loads fall due on the main thread), then delivers.</summary>
    public void Settle(double seconds = 0.6)
    {
        T.World.StepSeconds(seconds);
        Deliver();
    }

    /// <summary>The calls on one class of the simulated library.</summary>
    public static IReadOnlyList<JavaCallRecord> CallsOn(string simpleName) => JavaBridge.CallsOn(Lib(simpleName));

    /// <summary>The members called on one class, in order.</summary>
    public static List<string> MembersOn(string simpleName) => CallsOn(simpleName).Select(c => c.Member).ToList();

    /// <summary>The last ad object of a kind that the library made.</summary>
    public static T Last<T>() where T : LibraryAd => SimulatedNativeAdLibrary.Ads.OfType<T>().Last();

    public void Dispose()
    {
        JavaCallbackThread.WaitIdle();
        T.Dispose();
        _platform.Dispose();
    }
}
