namespace Game.Match.Level;

/// <summary>An empty class of the level's family.</summary>
public sealed class GameConfig
{
}
