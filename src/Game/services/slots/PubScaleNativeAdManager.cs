using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Events;
using Game.Foundation.Singletons;
using Game.Services.Ads;

namespace Game.Services.Slots;

/// <summary>
/// Keeps the native-ad slots and the rects that may cover them. Enabled slots form a stack whose
/// last element is the top: only the top slot shows its ad, so a popup's slot hides the slot of the
/// screen below and gives it back when the popup closes. It starts the PubScale client object once
/// the saved record is in and, when the facade has an AdMob manager, once that manager's SDK has
/// started. <see cref="EventID.DisableNativeAdPubScale"/> hides every slot and empties the stack.
/// </summary>
public sealed class PubScaleNativeAdManager : SingletonComponent<PubScaleNativeAdManager>
{
    /// <summary>The PubScale client's own object, created once at start-up.</summary>
    public GameObject? pubscaleManager;

    /// <summary>The slot stack; the last element is the top.</summary>
    public List<PubscaleAdItemController> listNativeAd = new();

    /// <summary>Rects that may cover slots; a rect may be listed more than once.</summary>
    public List<RectTransform> listUICanDisableNativeAd = new();

    private Action<Component, object[]?>? _onDisableAll;

    protected override void Start()
    {
        _onDisableAll ??= (_, _) => DisableAllNativeAd();
        this.RegisterListener(EventID.DisableNativeAdPubScale, _onDisableAll);
        StartCoroutine(WaitInit());
    }

    protected override void OnDestroy()
    {
        if (_onDisableAll is not null) this.RemoveListener(EventID.DisableNativeAdPubScale, _onDisableAll);
    }

    /// <summary>Hides the current top slot (if any), then puts the slot on top.</summary>
    public void PushNaviteAD(PubscaleAdItemController slot)
    {
        if (listNativeAd.Count > 0) listNativeAd[^1].HideNativeAd();
        listNativeAd.Add(slot);
    }

    /// <summary>Takes the slot out of the stack (when it is there), then asks the new top slot to show.</summary>
    public void PopNativeAd(PubscaleAdItemController slot)
    {
        listNativeAd.Remove(slot);
        if (listNativeAd.Count > 0) listNativeAd[^1].AddNativeAd();
    }

    /// <summary>Whether the stack is empty or the slot is its top.</summary>
    public bool CheckLastNativeAd(PubscaleAdItemController slot) => listNativeAd.Count == 0 || ReferenceEquals(listNativeAd[^1], slot);

    /// <summary>Registers a rect that covers the slots it overlaps.</summary>
    public void PushUICanDisableNativeAD(RectTransform rect) => listUICanDisableNativeAd.Add(rect);

    /// <summary>Removes the first registration of a rect, when there is one.</summary>
    public void PopUICanDisableNativeAD(RectTransform rect) => listUICanDisableNativeAd.Remove(rect);

    /// <summary>
    /// Hides every slot in the stack, then empties it; a slot still enabled then counts as top (the
    /// stack is empty) and shows again at its next show.
    /// </summary>
    public void DisableAllNativeAd()
    {
        // Hiding first: a slot left showing after the stack was emptied would still lie on screen.
        foreach (var slot in listNativeAd.ToArray())
            if (slot.IsAlive()) slot.HideNativeAd();
        listNativeAd.Clear();
    }

    /// <summary>Creates the PubScale client object from its template.</summary>
    public void InitPubScale()
    {
        if (pubscaleManager is not null) Instantiate(pubscaleManager);
    }

    /// <summary>Waits 0.05 s of real time, then asks the top slot to show.</summary>
    public IEnumerator ShowComeback()
    {
        yield return new WaitForSecondsRealtime(0.05f);
        if (listNativeAd.Count > 0) listNativeAd[^1].AddNativeAd();
    }

    private IEnumerator WaitInit()
    {
        yield return new WaitUntil(() => API.apiStarted);
        var admob = API.Instance?.admobAdsManager;
        if (admob.IsAlive()) yield return new WaitUntil(() => !admob.IsAlive() || admob!.adsInitializationCompleted);
        InitPubScale();
    }
}
