using Engine.Objects;
using Game.Foundation.Singletons;

namespace Game.Match.Monsters;

/// <summary>One line the orange monster may run: its points in order.</summary>
[Serializable]
public sealed class Lines
{
    public List<Transform> listPoints = new();
}

/// <summary>
/// The orange monster's lines of a level: the start point where it waits and every line begins,
/// and the lines themselves. Drawing and running them comes with the monster.
/// </summary>
public sealed class LineOrangeManager : SingletonComponent<LineOrangeManager>
{
    /// <summary>The possible lines.</summary>
    public List<Lines> lines = new();

    /// <summary>Where the orange monster waits and every line begins.</summary>
    public Transform? startPoint;
}
