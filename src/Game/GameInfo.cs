namespace Game;

/// <summary>The game's name and version, as shown to the player, and the facts it hands the engine for each world.</summary>
public static class GameInfo
{
    /// <summary>The game's title.</summary>
    public const string Title = "Crew Night";

    /// <summary>The version shown to the player (the settings popup's "V " line).</summary>
    public const string Version = "1.0.0";

    /// <summary>The folder under the user's data directory that keeps the save file, settings and logs (existing saves are found there).</summary>
    public const string DataFolderName = "CrewNight";

    /// <summary>The game's sorting layers after "Default", back to front.</summary>
    public static readonly IReadOnlyList<string> SortingLayers = ["Background", "Characters", "Foreground", "UI"];
}
