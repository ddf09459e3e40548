using System.Runtime.CompilerServices;

namespace Engine.Tests;

internal static class TestHarness
{
    // The engine knows only "Default"; its tests draw in the layers a game would name.
    [ModuleInitializer]
    internal static void Setup() => TestWorld.SortingLayers = ["Background", "Characters", "Foreground", "UI"];
}
