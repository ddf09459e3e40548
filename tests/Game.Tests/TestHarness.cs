using System.Runtime.CompilerServices;

namespace Game.Tests;

internal static class TestHarness
{
    // Every test world gets the game's own sorting layers, as the program's world does.
    [ModuleInitializer]
    internal static void Setup() => TestWorld.SortingLayers = GameInfo.SortingLayers;
}
