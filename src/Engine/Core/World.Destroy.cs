using Engine.Logging;
using Engine.Objects;

namespace Engine.Core;

public sealed partial class World
{
    // Destroys are deferred: the object counts as absent at once, its disable and destroy steps
    // run when the frame ends (or when CommitDestroys is called by a scene switch).
    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is Transform)
        {
            Log.Error($"Destroying the transform of '{target.Name}' is not allowed; destroy its GameObject instead.");
            return;
        }
        if (delay > 0)
        {
            _delayedDestroys.Add((target, Time.GameTime + delay));
            return;
        }
        if (target is GameObject go) MarkDestroyed(go);
        else if (target is Component c) c.DestroyRequested = true;
        _destroyQueue.Add(target);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.DestroyRequested = true;
        foreach (var child in go.transform.ChildList) MarkDestroyed(child.gameObject);
    }

    internal void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target is GameObject { Destroyed: true }) return;
        if (target is GameObject go) MarkDestroyed(go);
        else if (target is Component c) c.DestroyRequested = true;
        _destroyQueue.Add(target);
        CommitDestroys();
    }

    private void StepDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (at > Time.GameTime) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
    }

    /// <summary>Runs the disable and destroy steps of everything destroyed so far, then forgets it.</summary>
    internal void CommitDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Destroy steps may destroy more; those are handled in the same commit.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go: DestroyTree(go, true); break;
                case Component c when !c.Destroyed:
                    Lifecycle.DestroyComponent(c);
                    c.gameObject.Components.Remove(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        Lifecycle.Compact();
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.Destroyed) return;
        foreach (var c in go.Components.ToArray()) Lifecycle.DestroyComponent(c);
        foreach (var child in go.transform.ChildList.ToArray()) DestroyTree(child.gameObject, false);
        go.Destroyed = true;
        if (detach)
        {
            if (go.transform.Parent is null) Scenes.RemoveRoot(go);
            else go.transform.DetachFromParentRaw();
        }
    }
}
