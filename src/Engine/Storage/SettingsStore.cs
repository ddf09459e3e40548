namespace Engine.Storage;

/// <summary>The key-value settings store of the device.</summary>
public sealed class SettingsStore
{
    /// <summary>Opens the store kept in the data folder.</summary>
    public SettingsStore(DataFolder folder) { _ = folder; }
}
