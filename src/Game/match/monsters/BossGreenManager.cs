using Engine.Objects;
using Game.Foundation.Singletons;

namespace Game.Match.Monsters;

/// <summary>The green monster's route of a level: its points in walking order.</summary>
public sealed class BossGreenManager : SingletonComponent<BossGreenManager>
{
    /// <summary>The route, in order.</summary>
    public List<Transform> listPosPatrol = new();

    /// <summary>The route.</summary>
    public List<Transform> ListPosPatrol() => listPosPatrol;

    /// <summary>Rebuilds the route from this object's active children, in order.</summary>
    public void SetPos()
    {
        listPosPatrol.Clear();
        foreach (var child in transform.Children)
            if (child.gameObject.ActiveSelf) listPosPatrol.Add(child);
    }
}
