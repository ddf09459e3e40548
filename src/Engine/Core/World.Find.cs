/*
 * Looks up components by type and game objects by name or tag across the world's scenes. Component
 * searches recurse through FindIn, which stops at the first match, or CollectAll, which fills one
 * shared list. Object searches mostly go through AllObjects and its lazy helper Walk; only a name
 * containing a slash is resolved from the roots instead. No index or cache is kept, so each call
 * walks the hierarchy again.
 */
using Engine.Objects;

namespace Engine.Core;

public sealed partial class World
{
    // Searches walk the loaded scenes in load order, then the kept-across-loads scene, each depth
    // first over its roots in sibling order, components in the order they were added.
    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in Scenes.AllScenes)
            foreach (var root in scene.Roots)
            {
                var found = FindIn<T>(root, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    private static T? FindIn<T>(GameObject go, bool includeInactive) where T : class
    {
        // Returning here prunes the whole subtree, so testing ActiveSelf at each level from the
        // root down amounts to testing the entire parent chain.
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) return null;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) return t;
        foreach (var child in go.transform.ChildList)
        {
            var found = FindIn<T>(child.gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.AllScenes)
            foreach (var root in scene.Roots)
                CollectAll(root, list, includeInactive);
        return list;
    }

    private static void CollectAll<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) return;
        // A disabled component is skipped without stopping the descent, and an object with two
        // matching components adds two entries.
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) list.Add(t);
        foreach (var child in go.transform.ChildList) CollectAll(child.gameObject, list, includeInactive);
    }

    internal GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // Only the first slash after any leading ones splits: "/A/B/C" gives root "A" and the
            // remainder "B/C" for Transform.Find. If that finds nothing active, later roots named
            // "A" are still tried.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var scene in Scenes.AllScenes)
                foreach (var root in scene.Roots)
                    if (root.Name == parts[0] && root.ActiveInHierarchy)
                    {
                        var t = root.transform.Find(parts[1]);
                        if (t is not null && t.gameObject.ActiveInHierarchy) return t.gameObject;
                    }
            return null;
        }
        foreach (var go in AllObjects(false))
            if (go.Name == name) return go;
        return null;
    }

    /// <summary>
    /// The query is deferred: tags are compared as the caller enumerates, and enumerating again
    /// repeats the walk.
    /// </summary>
    internal IEnumerable<GameObject> FindByTag(string tag, bool includeInactive) =>
        AllObjects(includeInactive).Where(g => g.CompareTag(tag));

    /// <summary>Every live object of the loaded scenes in scene and hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var scene in Scenes.AllScenes)
            foreach (var root in scene.Roots.ToArray())
                foreach (var go in Walk(root, includeInactive))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) yield break;
        yield return go;
        // The copy lets the caller add or remove children between yielded objects without breaking
        // this loop.
        foreach (var child in go.transform.ChildList.ToArray())
            foreach (var g in Walk(child.gameObject, includeInactive))
                yield return g;
    }
}
