using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Storage;

namespace Game.Foundation.UI;

/// <summary>
/// The page switcher: named pages each show a set of panels and hide the others (except the
/// panels the page ignores and frozen ones). When started it collects every panel under its
/// modules, sorted by name, and shows the default page at once.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>Settings key of the rate-us mark.</summary>
    public const string RateKey = "RateUs";

    /// <summary>The nodes whose panels the switcher drives.</summary>
    public List<GameObject> UImodules = new();

    /// <summary>Called with the page name after every page change.</summary>
    public static Action<string>? onShowPage;

    /// <summary>Every panel found under the modules, by name.</summary>
    public List<UIPanel> panels = new();

    /// <summary>The pages.</summary>
    public List<Page> pages = new();

    /// <summary>The page shown now.</summary>
    public string currentPage = "";

    /// <summary>The page shown before it.</summary>
    public string previousPage = "";

    /// <summary>The store link opened by <see cref="OpenStore"/>.</summary>
    public string url = "";

    static UIManager() => EngineStatics.RegisterReset(() => onShowPage = null);

    /// <summary>Whether the player was sent to rate the game (stored under "RateUs").</summary>
    public bool isRate
    {
        get => Prefs.GetInt(RateKey, 0) == 1;
        set => Prefs.SetInt(RateKey, value ? 1 : 0);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        panels = UImodules.Where(m => m.IsAlive())
            .SelectMany(m => m.GetComponentsInChildren<UIPanel>(true))
            .OrderBy(p => p.Name, StringComparer.Create(CultureInfo.CurrentCulture, false))
            .ToList();
        ShowDefaultPage(true);
    }

    /// <summary>Shows a page by name, animated.</summary>
    public void ShowPage(string page_name) => ShowPage(page_name, false);

    /// <summary>Shows a page by name; nothing when it is already shown or no page has the name.</summary>
    public void ShowPage(string page_name, bool immediate)
    {
        var page = pages.Find(p => p.name == page_name);
        if (page is null)
        {
            Log.Warning($"UIManager has no page '{page_name}'.");
            return;
        }
        Show(page, immediate);
    }

    /// <summary>Shows the page shown before the current one.</summary>
    public void ShowPreviousPage() => ShowPage(previousPage);

    /// <summary>Shows the first page marked as default.</summary>
    public void ShowDefaultPage(bool immediate = false)
    {
        if (pages.Find(p => p.default_page) is { } page) Show(page, immediate);
    }

    /// <summary>Hides every panel that is not frozen.</summary>
    public void HideAll(bool immediate = false)
    {
        foreach (var panel in panels)
            if (panel.IsAlive() && !panel.freez) panel.SetVisible(false, immediate);
    }

    /// <summary>Shows or hides one panel by name.</summary>
    public void SetPanelVisible(string panel_name, bool visible, bool immediate) => Panel(panel_name)?.SetVisible(visible, immediate);

    /// <summary>Freezes a panel by name (page changes leave it alone) or frees it.</summary>
    public void FreezPanel(string panel_name, bool value)
    {
        if (Panel(panel_name) is { } panel) panel.freez = value;
    }

    /// <summary>The name of the page shown now.</summary>
    public string GetCurrentPage() => currentPage;

    /// <summary>Opens the store link and marks the game as rated; a warning when there is no link.</summary>
    public void OpenStore()
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("Unable to open URL, invalid OS");
            return;
        }
        isRate = true;
        UrlOpener.Open(url);
    }

    private void Show(Page page, bool immediate)
    {
        if (page.name == currentPage) return;
        previousPage = currentPage;
        currentPage = page.name;
        foreach (var panel in panels)
        {
            if (!panel.IsAlive()) continue;
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }
        onShowPage?.Invoke(page.name);
    }

    private UIPanel? Panel(string name) => panels.Find(p => p.IsAlive() && p.Name == name);
}
