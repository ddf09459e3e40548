using Engine.Logging;
using Engine.Objects;

namespace Game.Foundation.UI;

public sealed partial class CanvasManager
{
    /// <summary>Sets <see cref="DefaultDataPath"/> and opens a scene's first screen.</summary>
    public static BaseUIMenu? Init(string dataPath, string defaultMenuIdentifier, object[]? initParams)
    {
        DefaultDataPath = dataPath;
        return Push(defaultMenuIdentifier, initParams);
    }

    /// <summary>
    /// Opens the screen at a path: a closed copy when one is kept, else a new copy of its template (so
    /// a path already open gets a second copy). Answers null, with an error line, when the path has no
    /// screen template.
    /// </summary>
    public static BaseUIMenu? Push(string identifier, object[]? initParams = null)
    {
        if (!TryCacheUI(identifier)) return null;
        var menu = UICached[identifier].Pop();
        if (menu.UILayer == eUILayer.Menu && GetUIStackCount(eUILayer.Popup) > 0) PopAllLayer(eUILayer.Popup);
        menu.gameObject.SetActive(true);
        LayerList(menu.UILayer)!.Add(menu);
        menu.Init(initParams);
        menu.ResetActiveTime();
        menu.transform.SetAsLastSibling();
        EventOnMenuPushed?.Invoke(menu);
        return menu;
    }

    /// <summary>Closes the first open screen with a path (layers from the back, oldest first); false when none is open.</summary>
    public static bool Pop(string identifier)
    {
        var menu = IsSpecificUIShown(identifier);
        return menu is not null && PopSelf(menu, false);
    }

    /// <summary>
    /// Closes a screen: destroyed with <paramref name="destroy"/>, else turned off and kept for its path.
    /// True when closed or when there was nothing to do (no screen, an empty layer); false when the
    /// screen is not open on its layer.
    /// </summary>
    public static bool PopSelf(BaseUIMenu? menu, bool destroy)
    {
        if (menu is null) return true;
        var list = LiveLayer(menu.UILayer);
        if (list is null || list.Count == 0) return true;
        int index = list.FindIndex(m => ReferenceEquals(m, menu));
        if (index < 0) return false;
        list.RemoveAt(index);
        if (destroy)
        {
            Destroy(menu.gameObject);
        }
        else
        {
            menu.gameObject.SetActive(false);
            CacheStack(menu.UIIdentifier ?? menu.Name).Push(menu);
        }
        EventOnMenuPopped?.Invoke(menu);
        return true;
    }

    /// <summary>Closes the newest screen of a layer through its own <see cref="BaseUIMenu.Pop"/>.</summary>
    public static void PopTop(eUILayer layer)
    {
        if (LiveLayer(layer) is { Count: > 0 } list) list[^1].Pop();
    }

    /// <summary>Closes every open screen of a layer, newest first, each through its own <see cref="BaseUIMenu.Pop"/>.</summary>
    public static void PopAllLayer(eUILayer layer)
    {
        if (LiveLayer(layer) is not { } list) return;
        var copy = list.ToArray();
        for (int i = copy.Length - 1; i >= 0; i--)
            if (copy[i].IsAlive()) copy[i].Pop();
    }

    /// <summary>Closes every popup and menu, then forgets the closed copies; background and always-on-top screens stay.</summary>
    public static void ClearAllUI()
    {
        PopAllLayer(eUILayer.Popup);
        PopAllLayer(eUILayer.Menu);
        UICached.Clear();
    }

    /// <summary>Forgets every closed copy (they stay as inactive objects of their scene).</summary>
    public static void ClearAllCacheUI() => UICached.Clear();

    /// <summary>Keeps a screen as a closed copy of its path (its object's name when it has none) and turns it off.</summary>
    public static void AddUIToCache(BaseUIMenu menu)
    {
        if (string.IsNullOrEmpty(menu.UIIdentifier)) menu.UIIdentifier = menu.Name;
        CacheStack(menu.UIIdentifier).Push(menu);
        menu.gameObject.SetActive(false);
    }

    /// <summary>Destroys the closed copies that allow it and forgets paths left without copies.</summary>
    public static void DestroyAllUICanDestroy()
    {
        foreach (var path in UICached.Keys.ToArray())
        {
            var kept = UICached[path].Reverse().Where(m => m.IsAlive() && !m.CanDestroy).ToArray();
            foreach (var menu in UICached[path])
                if (menu.IsAlive() && menu.CanDestroy) Destroy(menu.gameObject);
            if (kept.Length == 0) UICached.Remove(path);
            else UICached[path] = new Stack<BaseUIMenu>(kept);
        }
    }

    // Makes sure the path's stack holds a closed copy, loading one when it is empty; false (logged) when impossible.
    private static bool TryCacheUI(string identifier)
    {
        var stack = CacheStack(identifier);
        while (stack.Count > 0 && !stack.Peek().IsAlive()) stack.Pop();
        if (stack.Count > 0) return true;
        string path = DefaultDataPath + identifier;
        var template = Engine.Core.World.Current.Resources.Has(path) ? Engine.Core.World.Current.Resources.Load(path) : null;
        if (template is null)
        {
            Log.Error($"CanvasManager: there is no screen template at {path}");
            return false;
        }
        var screen = template.GetComponent<BaseUIMenu>();
        if (screen is null)
        {
            Log.Error($"CanvasManager: the template at {path} has no screen component");
            return false;
        }
        if (!_UIRectTrans.IsAlive()) _ = instance; // the scene has no canvas manager yet: find or make one
        var copy = Instantiate(template, _UIRectTrans!.GetChild((int)screen.UILayer), false).GetComponent<BaseUIMenu>()!;
        copy.Name = template.Name;
        copy.UIIdentifier = identifier;
        stack.Push(copy);
        return true;
    }

    private static Stack<BaseUIMenu> CacheStack(string identifier)
    {
        if (!UICached.TryGetValue(identifier, out var stack)) UICached[identifier] = stack = new Stack<BaseUIMenu>();
        return stack;
    }
}
