namespace Game.Match.Lobby;

/// <summary>A lobby bot's movement: it takes no scale from its child and moves nothing itself (tweens move the bot).</summary>
public sealed class CharacterAIWatingRoomMovement : CharacterMovement
{
    /// <inheritdoc />
    protected override void Awake() { }
}
