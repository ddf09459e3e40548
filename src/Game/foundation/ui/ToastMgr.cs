using Engine.Objects;
using Engine.UI;
using Game.Foundation.Events;
using Game.Foundation.Singletons;

namespace Game.Foundation.UI;

/// <summary>
/// Short messages over everything: while enabled it answers <see cref="EventID.ShowToast"/> (the
/// arguments as texts) by showing the first free toast item, or a new one made from
/// <see cref="toastDisplayItemPrefab"/> under <see cref="posSpawnToast"/>. Several toasts can show at once;
/// an item is free again once its animation has turned it off.
/// </summary>
public sealed class ToastMgr : SingletonComponent<ToastMgr>
{
    /// <summary>Where new toast items are made.</summary>
    public RectTransform? posSpawnToast;

    /// <summary>The template of one toast.</summary>
    public ToastDisplayItemController? toastDisplayItemPrefab;

    /// <summary>The toast items made so far.</summary>
    public List<ToastDisplayItemController> listToastDisplayItem = new();

    private readonly Action<Component, object[]?> _onShowToast;

    /// <summary>Makes the manager with its bus listener.</summary>
    public ToastMgr() => _onShowToast = (_, args) => OnShowToast(args);

    /// <inheritdoc />
    protected override void OnEnable() => this.RegisterListener(EventID.ShowToast, _onShowToast);

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.ShowToast, _onShowToast);

    /// <summary>Shows a toast with the messages (the first one is the text).</summary>
    public void Show(params string[] messages)
    {
        var item = listToastDisplayItem.Find(t => t.IsAlive() && !t.gameObject.ActiveInHierarchy);
        if (item is null)
        {
            if (toastDisplayItemPrefab is null)
            {
                Engine.Logging.Log.Error("ToastMgr has no toast template; the toast is not shown.");
                return;
            }
            item = Instantiate(toastDisplayItemPrefab, posSpawnToast ?? transform);
            listToastDisplayItem.Add(item);
        }
        item.gameObject.SetActive(true);
        item.transform.SetAsLastSibling();
        item.ShowToast(messages);
    }

    private void OnShowToast(object[]? args)
    {
        if (args is null || args.Length == 0) return;
        Show(args.Select(a => a?.ToString() ?? "").ToArray());
    }
}
