using Engine.Core;
using Engine.Objects;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Lobby;

/// <summary>
/// A crewmate of the lobby, the player's or a bot: its look, sound, name label and stats, and the
/// box it can hide in. <see cref="SetupStart"/> runs when it is created: "idle" looped, both speeds
/// from the stats, the skeleton's events to <see cref="HandleAnimationStateEvent"/>.
/// </summary>
public class CharacterWatingRoomBase : Component
{
    public CharacterMovement? movement;
    public CharacterAnimationController? animationControl;
    public CharacterAudioController? audioController;
    public CharacterCanvasController? canvasController;
    public StatsCharacter? stats;
    public int skinId;
    public bool isBox;
    public bool wattingBox;

    /// <inheritdoc />
    protected override void Start() => SetupStart();

    /// <summary>Stats from the record's table, "idle" looped, speeds from the stats, clip events handled.</summary>
    public virtual void SetupStart()
    {
        stats = GameData.Instance?.statsCharacter;
        animationControl?.SetAnimation(CharacterState.Idle, true, 1f);
        if (movement is not null && stats is not null)
        {
            movement.moveSpeed = stats.speedMove;
            movement.currentMoveSpeed = stats.speedMove;
        }
        animationControl?.SetAnimationStateEvent(HandleAnimationStateEvent);
    }

    /// <summary>Stores the skin id and puts the skin on.</summary>
    public virtual void UpdateSkin(int id)
    {
        skinId = id;
        SetSkin();
    }

    /// <summary>Wears the player skin of <see cref="skinId"/>.</summary>
    public virtual void SetSkin() => animationControl?.SetSkin([CharacterSkinPath.SkinCharacterPath + skinId]);

    /// <summary>The skeleton's clip events; nothing here.</summary>
    public virtual void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e) { }

    /// <summary>
    /// Goes into the box or out of it: ignored while a toggle runs; the character moves at half speed
    /// until the clip ends, then stands (in or out), gets its speed back and the callback runs.
    /// </summary>
    public void Box(Action? callback)
    {
        if (wattingBox) return;
        wattingBox = true;
        if (movement is not null)
        {
            movement.isRunning = false;
            movement.currentMoveSpeed = movement.moveSpeed * 0.5f;
        }
        bool wasIn = isBox;
        isBox = !isBox;
        animationControl?.SetAnimationWithLoopCount(wasIn ? CharacterState.BoxRevert : CharacterState.Box, false, 1f, () =>
        {
            if (!wattingBox) return;
            animationControl?.SetAnimation(wasIn ? CharacterState.Idle : CharacterState.IdleBox, true, 1f);
            wattingBox = false;
            if (movement is not null)
            {
                movement.isRunning = false;
                movement.currentMoveSpeed = movement.moveSpeed;
            }
            callback?.Invoke();
        });
    }

    /// <summary>Plays "CharacterTalk".</summary>
    public void CharacterTalk() => audioController?.ShotAudioClip("CharacterTalk");

    /// <summary>Plays "CharacterFootStep".</summary>
    public void CharacterFootStep() => audioController?.ShotAudioClip("CharacterFootStep");

    /// <summary>Colours the name label.</summary>
    public void SetNameColor(byte r, byte g, byte b, byte a) => canvasController?.SetColorCharacterNameText(r, g, b, a);

    /// <summary>Sets both speeds.</summary>
    public void SetSpeed(float speed) => movement?.SetMoveSpeedOriginal(speed);

    /// <summary>Hands a direction to the movement.</summary>
    public void MoveWithDirection(System.Numerics.Vector2 direction) => movement?.MoveWithDirection(direction);

    /// <summary>Sets the name label; a typed name shows as typed.</summary>
    public void SetNameCharacter(string name) => canvasController?.SetCharacterNameText(name);

    /// <summary>Stores the skin id.</summary>
    public void SetSkinId(int id) => skinId = id;

    /// <summary>Talks with chance 0.3.</summary>
    public void RandomTalk()
    {
        if (Rng.Value <= 0.3f) CharacterTalk();
    }
}
