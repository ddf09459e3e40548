using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.NativeAds.Api;

namespace Game.NativeAds;

/// <summary>
/// A rectangle of a screen kept free for the immersive ad: it asks the controller for the ad when
/// it becomes active (at the end of that frame) and gives it back when it goes away; an overlay
/// makes it give the ad back and ask again. Its size can be forced, and its layout name goes with
/// the ad.
/// </summary>
public sealed class NativeImmersiveView : Component
{
    /// <summary>Fired after the view asked for the ad.</summary>
    public UiEvent onAdShowed = new();

    /// <summary>Fired after the view gave the ad back.</summary>
    public UiEvent onAdHided = new();

    /// <summary>Nothing reads it.</summary>
    public bool autoLoad = true;

    /// <summary>Whether the ad refreshes when the view goes away.</summary>
    public bool refreshOnDisable = true;

    /// <summary>The layout name sent with the ad.</summary>
    public string layout = "";

    /// <summary>The canvas among the view's parents, found when the view is made.</summary>
    public Canvas? canvas;

    /// <summary>A height in pixels that replaces the measured one when positive.</summary>
    public int forceHeight;

    /// <summary>A width in pixels that replaces the measured one when positive.</summary>
    public int forceWidth;

    private bool _isEventRegistered;
    private Action? _show, _hide;

    /// <summary>The layout name.</summary>
    public string Layout => layout;

    /// <inheritdoc />
    protected override void Awake() => canvas = GetComponentInParent<Canvas>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Register(NativeImmersiveController.Instance);
        StartCoroutine(ShowAtEndOfFrame());
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_isEventRegistered) return;
        var controller = NativeImmersiveController.Instance;
        Register(controller);
        if (!controller.HasOverlayObject()) Show();
    }

    /// <summary>Asks for the ad: nothing while inactive; a warning while the controller has no ids.</summary>
    public void Show()
    {
        if (!gameObject.ActiveInHierarchy) return;
        var controller = NativeImmersiveController.Instance;
        if (!controller.IsReady)
        {
            Log.Warning("NativeImmersiveController is not ready");
            return;
        }
        controller.Show(this);
        onAdShowed.Invoke();
    }

    /// <summary>Gives the ad back.</summary>
    public void Hide()
    {
        NativeImmersiveController.Instance.Hide();
        onAdHided.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (NativeImmersiveController.Existing is not { } controller) return;
        Hide();
        controller.OnNeedShowAd -= _show;
        controller.OnNeedHideAd -= _hide;
        _isEventRegistered = false;
        if (refreshOnDisable) Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => NativeImmersiveController.Existing?.Hide();

    /// <summary>Refreshes the controller's ad; nothing while it loads or has none.</summary>
    public void Refresh()
    {
        if (NativeImmersiveController.Existing is not { } controller || controller.IsLoading || controller.Ad is null) return;
        controller.Ad.Refresh();
    }

    /// <summary>Asks for the ad again, so that it is placed anew.</summary>
    public void ResetSize() => NativeImmersiveController.Instance.Show(this);

    /// <summary>The options of this rectangle (its layout, and the forced sizes), or none without a canvas or a rectangle.</summary>
    public NativeImmersive.Options? GetOptions()
    {
        if (canvas is null || transform is not RectTransform rect)
        {
            Log.Error("NativeImmersiveView: the view needs a canvas among its parents and a RectTransform of its own.");
            return null;
        }
        var options = NativeImmersive.GetOptions(canvas, rect);
        if (options is null) return null;
        options.Template = layout;
        if (forceHeight > 0) options.Height = forceHeight;
        if (forceWidth > 0) options.Width = forceWidth;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Options: {0} - ({1}, {2}) - {3} x {4} ", layout, options.PosX, options.PosY, options.Width, options.Height));
        return options;
    }

    private void Register(NativeImmersiveController controller)
    {
        _show ??= Show;
        _hide ??= Hide;
        controller.OnNeedShowAd += _show;
        controller.OnNeedHideAd += _hide;
        _isEventRegistered = true;
    }

    private IEnumerator ShowAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Show();
    }
}
