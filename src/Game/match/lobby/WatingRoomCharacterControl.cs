using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Singletons;

namespace Game.Match.Lobby;

/// <summary>Steers the player's lobby character with the HUD's stick each frame and toggles its box.</summary>
public sealed class WatingRoomCharacterControl : SingletonComponent<WatingRoomCharacterControl>
{
    public Joystick? joystick;
    public CharacterWatingRoomBase? characterWatingRoom;

    /// <summary>Stores the stick.</summary>
    public void SetUp(Joystick stick) => joystick = stick;

    /// <summary>The player's character goes into its box or out of it.</summary>
    public void BoxCharacter() => characterWatingRoom?.Box(null);

    /// <inheritdoc />
    protected override void Update()
    {
        if (joystick is null || characterWatingRoom?.movement is not { } movement) return;
        var d = joystick.Direction;
        movement.MoveWithDirection(d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero);
    }
}
