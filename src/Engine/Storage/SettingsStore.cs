using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The device's key-value store of ints, floats and strings, kept in "settings.json" in the data
/// folder. A key holds one kind of value; asking for another kind answers the default. Changes are
/// written by <see cref="Save"/> and also at the end of any frame in which a value changed (the world
/// calls <see cref="SaveIfDirty"/>). A damaged file is set aside as "settings.json.bad" and the store
/// starts empty.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The file name of the store in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The name a damaged file is kept under.</summary>
    public const string DamagedFileName = "settings.json.bad";

    private readonly DataFolder _folder;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Opens the store kept in the data folder, reading what an earlier run saved.</summary>
    public SettingsStore(DataFolder folder)
    {
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        Load();
    }

    /// <summary>Whether a value changed since the last save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The int under the key, or the default when the key holds none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>Keeps an int under the key, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float under the key, or the default when the key holds none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>Keeps a float under the key, replacing whatever it held.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The string under the key, or the default when the key holds none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Keeps a string under the key (null is kept as ""), replacing whatever it held.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>Whether the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(CheckKey(key));

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(CheckKey(key))) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to its file now (atomically); a failed write is logged.</summary>
    public void Save()
    {
        // Cleared before writing so a folder that refuses writes logs once per change, not every frame.
        IsDirty = false;
        _folder.WriteAllText(FileName, SettingsFile.Write(_values));
    }

    /// <summary>Writes the store when a value changed since the last save; the world calls it at the end of each frame.</summary>
    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    private T Get<T>(string key, T defaultValue) =>
        _values.TryGetValue(CheckKey(key), out var v) && v is T t ? t : defaultValue;

    private void Set(string key, object value)
    {
        CheckKey(key);
        if (_values.TryGetValue(key, out var old) && old.GetType() == value.GetType() && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private static string CheckKey(string key) =>
        key ?? throw new ArgumentNullException(nameof(key), "A settings key cannot be null.");

    private void Load()
    {
        string? text = _folder.ReadAllText(FileName);
        if (text is null) return;
        try
        {
            foreach (var (key, value) in SettingsFile.Read(text)) _values[key] = value;
        }
        catch (FormatException e)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        string? path = _folder.Combine(FileName);
        string? bad = _folder.Combine(DamagedFileName);
        Log.Warning($"The settings file {path} is damaged ({reason}); it is kept as {DamagedFileName} and the settings start empty.");
        if (path is null || bad is null) return;
        try
        {
            File.Move(path, bad, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The damaged settings file {path} cannot be set aside: {e.Message}");
        }
    }
}
