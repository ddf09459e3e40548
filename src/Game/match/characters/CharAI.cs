using Engine.Physics;
using Game.Foundation.Data;

namespace Game.Match.Characters;

/// <summary>
/// A bot crewmate. Its intelligence (roaming the waiting room, hunting items, fleeing monsters)
/// comes later; for now it stands where the level put it, picks up what it touches and carries the
/// level's boosters.
/// </summary>
public class CharAI : CharacterManager
{
    /// <summary>Starts the bot moving at the start of the match (it stands still for now).</summary>
    public virtual void ChangeStateMoveAI() { }

    /// <summary>The trigger of the bot's state; a bot that stands still is never moving.</summary>
    public override void SetAnimation()
    {
        base.SetAnimation();
        ChooseTrigger(false);
    }

    /// <summary>Picks up the items it touches.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        PickUpKey(other);
    }

    /// <inheritdoc />
    public override void Accelation_Skill()
    {
        base.Accelation_Skill();
        plusSpeed = GameData.Instance?.statsCharacter?.skillplayer.plusSpeedMove ?? 0f;
    }

    /// <inheritdoc />
    public override void Plustotalbox_Skill()
    {
        base.Plustotalbox_Skill();
        totalBox = (GameData.Instance?.statsCharacter?.totalBoxBot ?? 1) + 1;
    }
}
