using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The game's data folder: the given folder (the program's --data-dir), or a folder named by the
/// game under the user's data directory, or under the temp folder when that one is missing or not writable. The
/// folder is created on first use. Names are relative to the folder; a name that tries to leave it
/// (a ".." part or a rooted path) is refused with a logged error.
/// </summary>
public sealed class DataFolder
{
    /// <summary>The folder name under the user's data directory when the game names none.</summary>
    public const string DefaultFolderName = "GameData";

    private readonly string? _requested;
    private readonly string _folderName;
    private string? _path;

    /// <summary>Uses the given folder, or the folder of this name under the user's data directory when null or empty.</summary>
    public DataFolder(string? path, string folderName = DefaultFolderName)
    {
        _requested = string.IsNullOrWhiteSpace(path) ? null : path;
        _folderName = string.IsNullOrWhiteSpace(folderName) ? DefaultFolderName : folderName;
    }

    /// <summary>Full path of the folder; resolving it the first time creates the folder.</summary>
    public string Path => _path ??= Resolve();

    /// <summary>Full path of a file in the folder, or null (with a logged error) when the name would leave the folder.</summary>
    public string? Combine(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("A data file needs a name; an empty name was given.");
            return null;
        }
        if (System.IO.Path.IsPathRooted(name) || name.StartsWith('/') || name.StartsWith('\\')
            || name.Split('/', '\\').Any(part => part == ".."))
        {
            Log.Error($"The data file name \"{name}\" is refused: it points outside the data folder.");
            return null;
        }
        string root = Path;
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, name));
        // A last check on the resolved path catches anything the name rules above did not foresee.
        if (!full.StartsWith(root.TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"The data file name \"{name}\" is refused: it points outside the data folder.");
            return null;
        }
        return full;
    }

    /// <summary>Whether a file of this name exists in the folder.</summary>
    public bool Exists(string name)
    {
        string? full = Combine(name);
        return full is not null && File.Exists(full);
    }

    /// <summary>The text of a file in the folder; null when it is missing, refused or unreadable (the last two logged).</summary>
    public string? ReadAllText(string name)
    {
        string? full = Combine(name);
        if (full is null || !File.Exists(full)) return null;
        try
        {
            return File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data file {full} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces a file of the folder with the text (UTF-8, no byte-order mark) atomically: a temp file in
    /// the same folder is written and flushed, then moved over the old one. Answers whether it worked; a
    /// failure is logged.
    /// </summary>
    public bool WriteAllText(string name, string text) => WriteAllBytes(name, new System.Text.UTF8Encoding(false).GetBytes(text));

    /// <summary>Replaces a file of the folder with the bytes atomically, as <see cref="WriteAllText"/> does; answers whether it worked.</summary>
    public bool WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        string? full = Combine(name);
        if (full is null) return false;
        string temp = full + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data file {full} cannot be written: {e.Message}");
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Whether a file can be created in the folder now (tried with a small probe file).</summary>
    public bool IsWritable() => Probe(Path);

    private string Resolve()
    {
        if (_requested is not null)
        {
            string given = System.IO.Path.GetFullPath(_requested);
            if (!Probe(given)) Log.Warning($"The data folder {given} is not writable; nothing will be kept between runs.");
            return given;
        }
        string userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(userData))
        {
            string preferred = System.IO.Path.GetFullPath(System.IO.Path.Combine(userData, _folderName));
            if (Probe(preferred)) return preferred;
            Log.Warning($"The data folder {preferred} is not writable; using the temp folder instead.");
        }
        string fallback = System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetTempPath(), _folderName));
        if (!Probe(fallback)) Log.Warning($"The data folder {fallback} is not writable; nothing will be kept between runs.");
        return fallback;
    }

    private static bool Probe(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = System.IO.Path.Combine(folder, ".probe-" + Guid.NewGuid().ToString("N")[..8]);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return false;
        }
    }
}
