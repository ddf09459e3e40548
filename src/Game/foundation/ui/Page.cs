namespace Game.Foundation.UI;

/// <summary>A named page of the page switcher: the panels it shows and the panels its changes leave alone.</summary>
[Serializable]
public sealed class Page
{
    public string name = "";
    public List<UIPanel> panels = new();
    public List<UIPanel> ignoring_panels = new();
    public bool default_page;
}
