using Engine.Core;

namespace Engine.Storage;

/// <summary>Static access to the settings store of the running world, as game code reaches the device's preferences.</summary>
public static class Prefs
{
    private static SettingsStore Store => World.Current.Settings;

    /// <summary>The int under the key, or the default when the key holds none.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Keeps an int under the key.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float under the key, or the default when the key holds none.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Keeps a float under the key.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The string under the key, or the default when the key holds none.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Keeps a string under the key.</summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the key.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to its file now.</summary>
    public static void Save() => Store.Save();
}
