namespace Game.Foundation.UI;

public sealed partial class CanvasManager
{
    /// <summary>Whether any popup is open.</summary>
    public static bool IsPopupShow() => GetUIStackCount(eUILayer.Popup) > 0;

    /// <summary>Whether a popup with a path is open.</summary>
    public static bool IsPopupShow(string identifier) =>
        LiveLayer(eUILayer.Popup)?.Exists(m => m.UIIdentifier == identifier) ?? false;

    /// <summary>The newest screen of the highest non-empty layer from <paramref name="topLayer"/> down, or null.</summary>
    public static BaseUIMenu? GetCurrentMenu(eUILayer topLayer = eUILayer.AlwaysOnTop)
    {
        for (int layer = (int)topLayer; layer >= 0; layer--)
            if (GetCurrentMenuByLayer((eUILayer)layer) is { } menu) return menu;
        return null;
    }

    /// <summary>The newest screen of a layer, or null.</summary>
    public static BaseUIMenu? GetCurrentMenuByLayer(eUILayer layer) =>
        LiveLayer(layer) is { Count: > 0 } list ? list[^1] : null;

    /// <summary>The first open screen with a path (layers from the back, oldest first), or null.</summary>
    public static BaseUIMenu? IsSpecificUIShown(string identifier)
    {
        DropDestroyedScreens();
        foreach (var list in OpenedUIStack)
            foreach (var menu in list)
                if (menu.UIIdentifier == identifier) return menu;
        return null;
    }

    /// <summary>Number of open screens on a layer.</summary>
    public static int GetUIStackCount(eUILayer layer) => LiveLayer(layer)?.Count ?? 0;

    /// <summary>
    /// The open screen with a path, else its newest closed copy, else (with <paramref name="autoCreated"/>)
    /// a new closed copy from its template; the screen is not opened.
    /// </summary>
    public static BaseUIMenu? GetMenu(string identifier, bool autoCreated)
    {
        if (IsSpecificUIShown(identifier) is { } open) return open;
        if (UICached.TryGetValue(identifier, out var stack) && stack.Count > 0) return stack.Peek();
        if (!autoCreated || !TryCacheUI(identifier)) return null;
        var made = UICached[identifier].Peek();
        made.gameObject.SetActive(false);
        return made;
    }

    /// <summary>Every open screen, layer by layer from the back, oldest first.</summary>
    public static BaseUIMenu[] GetAllOpenedUI()
    {
        DropDestroyedScreens();
        return OpenedUIStack.SelectMany(l => l).ToArray();
    }
}
