using Engine.Objects;
using Engine.UI;
using Game.Foundation.Remote;

namespace Game.Services.Moregames;

/// <summary>
/// The row of the maker's games on a popup, built once when the row starts and only while the
/// remote switch ShowMoregameVictory is on: one icon per offered game whose icon has arrived (the
/// others are left out), in the list's order, scrolled to the first. A row with no icon to show
/// (the switch off, or no icon yet) hides itself, so no empty frame is left on the popup.
/// </summary>
public sealed class MoregameScrollController : Component
{
    public ScrollRect? scrollRect;
    public RectTransform? contentRect;
    public List<MoregameInfor> moregameInfos = new();
    public List<MoregameScrollSlotController> listMoregameScrollSlotControl = new();

    /// <summary>The template of one icon.</summary>
    public MoregameScrollSlotController? slotTemplate;

    /// <summary>The object hidden when the row has nothing to show (the row's frame); none keeps it as it is.</summary>
    public GameObject? rowRoot;

    protected override void Start()
    {
        bool shown = FirebaseRemote.Exists && FirebaseRemote.I!.GetGameRemote().ShowMoregameVictory && Build() > 0;
        if (!shown) rowRoot?.SetActive(false);
    }

    // Makes the icons; answers how many.
    private int Build()
    {
        listMoregameScrollSlotControl.Clear();
        var manager = MoregameManager.Instance;
        if (manager is null || slotTemplate is null || contentRect is null) return 0;
        moregameInfos = manager._moregameCanUse;
        foreach (var game in moregameInfos)
        {
            if (manager.GetTextureWithMoreGameInfor(game) is null) continue;
            var slot = Instantiate(slotTemplate, contentRect);
            slot.gameObject.SetActive(true);
            slot.Init(game);
            listMoregameScrollSlotControl.Add(slot);
        }
        if (listMoregameScrollSlotControl.Count > 0) ScrollToFirst();
        return listMoregameScrollSlotControl.Count;
    }

    // The content moves so that the first icon lies where the content's own origin was, in the scroll view's space.
    private void ScrollToFirst()
    {
        UiSystem.Current.RefreshLayout();
        if (scrollRect is null || contentRect is null) return;
        var view = scrollRect.transform;
        var content = view.InverseTransformPoint(contentRect.Position);
        var first = view.InverseTransformPoint(listMoregameScrollSlotControl[0].transform.Position);
        contentRect.AnchoredPosition = new System.Numerics.Vector2(content.X - first.X, content.Y - first.Y);
    }
}
