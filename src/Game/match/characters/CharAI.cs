namespace Game.Match.Characters;

/// <summary>
/// A bot crewmate. Its intelligence (roaming the waiting room, hunting items, fleeing monsters)
/// comes later; for now it stands where the level put it and carries the level's abilities.
/// </summary>
public class CharAI : CharacterManager
{
    /// <summary>Starts the bot moving at the start of the match (it stands still for now).</summary>
    public virtual void ChangeStateMoveAI() { }

    /// <inheritdoc />
    public override void Accelation_Skill() => plusSpeed = Foundation.Data.GameData.Instance?.statsCharacter?.skillplayer.plusSpeedMove ?? 0f;

    /// <inheritdoc />
    public override void Plustotalbox_Skill() => totalBox = (Foundation.Data.GameData.Instance?.statsCharacter?.totalBoxBot ?? 1) + 1;
}
