namespace Engine.Storage;

/// <summary>The game's data folder: the user's data directory by default, or the one given.</summary>
public sealed class DataFolder
{
    /// <summary>Uses the given folder, or the default one when null.</summary>
    public DataFolder(string? path)
    {
        Path = path ?? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CrewNight");
    }

    /// <summary>Full path of the folder.</summary>
    public string Path { get; }
}
