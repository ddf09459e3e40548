using Engine.Objects;

namespace Game.Modes.Run;

/// <summary>
/// The runner of the run mode, as far as the run display's buttons reach it: a jump and a slide.
/// The runner's physics, vault, death and revive come with the run level, in a subclass or here.
/// </summary>
public class CharacterRunModeBase : Component
{
    /// <summary>Makes the runner jump (or vault a wall in reach).</summary>
    public virtual void Jump() { }

    /// <summary>Makes the runner slide under a bar.</summary>
    public virtual void Slide() { }
}
