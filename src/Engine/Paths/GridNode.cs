using System.Numerics;

namespace Engine.Paths;

/// <summary>One square of a <see cref="GridGraph"/>: its column, row, centre in the world and whether agents may stand on it.</summary>
public readonly record struct GridNode(int X, int Z, Vector2 Position, bool Walkable);
