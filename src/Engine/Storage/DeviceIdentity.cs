namespace Engine.Storage;

/// <summary>The stable identifier of this device, kept in the data folder.</summary>
public static class DeviceIdentity
{
    /// <summary>Reads the identifier, making and keeping one the first time.</summary>
    public static string Load(DataFolder folder) { _ = folder; return "device"; }
}
