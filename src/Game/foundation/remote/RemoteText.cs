using Engine.Logging;

namespace Game.Foundation.Remote;

/// <summary>Text helpers of the remote-configuration client.</summary>
public static class RemoteText
{
    /// <summary>Writes a line of the services' debug log.</summary>
    public static void ApiDebug(string content) => Log.Info(string.Format("Tag Tolvex log {0}", content));
}
