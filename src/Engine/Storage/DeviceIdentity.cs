using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The stable identifier of this device: 32 lowercase hex characters kept in "device-id" in the data
/// folder. The save file is scrambled with it, so it must stay the same across runs; it is never empty.
/// </summary>
public static class DeviceIdentity
{
    /// <summary>The file name of the identifier in the data folder.</summary>
    public const string FileName = "device-id";

    /// <summary>
    /// Reads the identifier, making and keeping a new one when the file is missing, empty or damaged.
    /// When the file cannot be read or written, answers an identifier for this run only, with a warning.
    /// </summary>
    public static string Load(DataFolder folder) => Load(folder, out _);

    /// <summary>As <see cref="Load(DataFolder)"/>; <paramref name="temporary"/> tells whether the identifier is this run's only (not the kept one).</summary>
    public static string Load(DataFolder folder, out bool temporary)
    {
        ArgumentNullException.ThrowIfNull(folder);
        temporary = true;
        string? path = folder.Combine(FileName);
        if (path is not null && File.Exists(path))
        {
            string text;
            try
            {
                text = File.ReadAllText(path).Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Never replace an identifier we merely failed to read: the save file depends on it.
                Log.Warning($"The device identifier in {path} cannot be read ({e.Message}); this run uses a temporary one.");
                return NewIdentifier();
            }
            if (IsValid(text))
            {
                temporary = false;
                return text.ToLowerInvariant();
            }
            Log.Warning($"The device identifier in {path} is {(text.Length == 0 ? "empty" : "damaged")}; a new one replaces it.");
        }
        string id = NewIdentifier();
        if (folder.WriteAllText(FileName, id)) temporary = false;
        else Log.Warning("The device identifier cannot be kept in the data folder; this run uses a temporary one.");
        return id;
    }

    /// <summary>Whether a text is an identifier this class would have made: 32 hex characters.</summary>
    public static bool IsValid(string? text) => text is { Length: 32 } && text.All(Uri.IsHexDigit);

    private static string NewIdentifier() => Guid.NewGuid().ToString("N");
}
