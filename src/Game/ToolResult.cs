namespace Game;

/// <summary>How the tool option --result ends the run's first night.</summary>
public enum ToolResult
{
    /// <summary>The night is won: the target is completed (or, as a monster, the catches counted).</summary>
    Win,

    /// <summary>A monster of the night catches the player's crewmate.</summary>
    Caught,

    /// <summary>The match clock runs out.</summary>
    TimeUp,
}
