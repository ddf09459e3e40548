namespace Engine.Rendering;

/// <summary>Draws nothing; keeps the last sorted draw list so tests can read it.</summary>
public sealed class HeadlessBackend : IRenderBackend
{
}
