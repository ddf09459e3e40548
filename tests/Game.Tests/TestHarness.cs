using System.Runtime.CompilerServices;

namespace Game.Tests;

internal static class TestHarness
{
    // Every test world gets the game's own sorting layers, as the program's world does, and analytics
    // and the Java bridge keep what they send in memory, since many tests read it back.
    [ModuleInitializer]
    internal static void Setup()
    {
        TestWorld.SortingLayers = GameInfo.SortingLayers;
        Platform.Analytics.FirebaseAnalyticsClient.RecordInMemory = true;
        Platform.JavaBridge.JavaBridge.RecordCalls = true;
    }
}
