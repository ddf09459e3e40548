using Engine.Objects;
using Game.Match.Characters;

namespace Game.Match.Pets;

/// <summary>
/// A pet that follows a crewmate. This is the part the crewmates call when they spawn one; its
/// look, following and reactions come with the pets themselves.
/// </summary>
public class PetController : Component
{
    /// <summary>The crewmate followed.</summary>
    public CharacterManager? characterFollow;

    /// <summary>Whether the pet follows its crewmate.</summary>
    public bool canFollow;

    /// <summary>The pet's number in the pet table.</summary>
    public int idPet;

    /// <summary>Takes the pet's number (its look comes with the pets).</summary>
    public virtual void SetDataPet(int id) => idPet = id;
}
