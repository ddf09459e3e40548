namespace Engine.Core;

/// <summary>A world service stepped with the fixed step (physics), after the components' fixed updates.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one fixed step of game seconds.</summary>
    void FixedStep(float deltaSeconds);
}
