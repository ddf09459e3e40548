namespace Game;

/// <summary>The game's name and version, as shown to the player.</summary>
public static class GameInfo
{
    /// <summary>The game's title.</summary>
    public const string Title = "Crew Night";
}
