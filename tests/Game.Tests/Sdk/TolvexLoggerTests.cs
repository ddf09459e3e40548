using Engine.Logging;
using Engine.Rendering;
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

public sealed class TolvexLoggerTests
{
    public static TheoryData<string, LogLevel, string> Lines => new()
    {
        // call, level written, text written
        { "colour", LogLevel.Info, "TOLVEX SDK: Init tracking manager" },
        { "colour named", LogLevel.Info, "TOLVEX SDK: Init tracking manager" },
        { "colour objects", LogLevel.Info, "TOLVEX SDK: a  3" },
        { "info", LogLevel.Info, "TOLVEX SDK: ready" },
        { "info object", LogLevel.Info, "TOLVEX SDK: 1.5" },
        { "info none", LogLevel.Info, "TOLVEX SDK: " },
        { "debug", LogLevel.Info, "TOLVEX SDK: step" },
        { "plain", LogLevel.Info, "plain text" },
        { "plain objects", LogLevel.Info, "Error init firebase tracking: it failed" },
        { "kind warning", LogLevel.Warning, "kept kind" },
        { "kind exception", LogLevel.Error, "kept kind" },
        { "kind log", LogLevel.Info, "kept kind" },
        { "warning", LogLevel.Warning, "TOLVEX SDK: careful" },
        { "warning objects", LogLevel.Warning, "TOLVEX SDK: a  3" },
        { "error", LogLevel.Error, "Adapter already added" },
        { "error objects", LogLevel.Error, "a  3" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachFormWritesOneLineOfItsKindWithThePrefixOnlyBeforeInfoDebugColourAndWarningLines(string call, LogLevel level, string text)
    {
        using var t = new TestWorld();
        object?[] three = ["a", null, 3];
        switch (call)
        {
            case "colour": TolvexLogger.LogColor(Color.Red, "Init tracking manager"); break;
            case "colour named": TolvexLogger.LogColor("#00FF00", "Init tracking manager"); break;
            case "colour objects": TolvexLogger.LogColor(Color.Blue, three); break;
            case "info": TolvexLogger.LogInfo("ready"); break;
            case "info object": TolvexLogger.LogInfo((object)1.5); break;
            case "info none": TolvexLogger.LogInfo((object?)null); break;
            case "debug": TolvexLogger.LogDebug("step"); break;
            case "plain": TolvexLogger.Log("plain text"); break;
            case "plain objects": TolvexLogger.Log("Error init firebase tracking:", "it failed"); break;
            case "kind warning": TolvexLogger.Log(LogType.Warning, "kept kind"); break;
            case "kind exception": TolvexLogger.Log(LogType.Exception, "kept kind"); break;
            case "kind log": TolvexLogger.Log(LogType.Log, "kept kind"); break;
            case "warning": TolvexLogger.LogWarning("careful"); break;
            case "warning objects": TolvexLogger.LogWarning(three); break;
            case "error": TolvexLogger.LogError("Adapter already added"); break;
            case "error objects": TolvexLogger.LogError(three); break;
        }
        Assert.Equal([(level, text)], t.LogSink.Lines);
    }

    [Fact]
    public void ColourStringsComeBackUnchangedAndTheGameSwitchSilencesTheSdk()
    {
        using var t = new TestWorld();
        Assert.Equal("text", TolvexLogger.GetColorString(Color.Green, "text"));
        Assert.Equal("text", TolvexLogger.GetColorString("red", "text"));
        Log.Enabled = false;
        TolvexLogger.LogInfo("hidden");
        Assert.Empty(t.LogSink.Lines);
    }
}
