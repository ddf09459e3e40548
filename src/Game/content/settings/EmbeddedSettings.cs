using Engine.Logging;
using Engine.Storage;

namespace Game.Content.Settings;

/// <summary>
/// The settings assets the game carries as JSON files inside its assembly (what an editor would
/// have saved as assets). A file that is missing or does not parse is logged as an error and gives
/// the record's defaults, so the services fall back as they do without settings.
/// </summary>
internal static class EmbeddedSettings
{
    /// <summary>Whether the game carries a file of that name.</summary>
    public static bool Exists(string resourceName) => typeof(EmbeddedSettings).Assembly.GetManifestResourceInfo(resourceName) is not null;

    /// <summary>The record read from the embedded file, or its defaults (with an error line).</summary>
    public static T Read<T>(string resourceName, string what) where T : new()
    {
        using var stream = typeof(EmbeddedSettings).Assembly.GetManifestResourceStream(resourceName);
        if (stream is null)
        {
            Log.Error($"The {what} ({resourceName}) are missing from the game.");
            return new T();
        }
        using var reader = new StreamReader(stream);
        try
        {
            return JsonUtility.FromJson<T>(reader.ReadToEnd());
        }
        catch (JsonFormatException e)
        {
            Log.Error($"The {what} do not parse: {e.Message}");
            return new T();
        }
    }
}
