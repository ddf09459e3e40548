/*
 * Registers two builder callbacks in the resource store, one for the toast item and one for the
 * offline popup, each under its own path constant. A builder receives a root object, adds
 * components and children to it, hands the finished parts to the controller component and switches
 * the root off last. The order matters inside a builder, because the controller's fields take
 * objects made earlier in the same method. Both animators run on unscaled time, so the animations
 * keep playing while game time is stopped.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.UI;

namespace Game.Content.Screens;

/// <summary>
/// Templates of the screens every scene carries: the toast item and the offline popup. Both are
/// built inactive, so a copy does nothing until it is shown.
/// </summary>
public static class SystemScreens
{
    /// <summary>Path of the toast item template.</summary>
    public const string ToastPath = GlobalUIInfo.UIDefaultPath + "Toast/ToastDisplayItem";

    /// <summary>Path of the offline popup template.</summary>
    public const string OfflinePath = GlobalUIInfo.UIDefaultPath + "System/InternetPopUp";

    /// <summary>Size of a toast in reference units.</summary>
    public static readonly Vector2 ToastSize = new(820, 120);

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(ToastPath, BuildToast);
        store.RegisterTemplate(OfflinePath, BuildOffline);
    }

    private static void BuildToast(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.Center(ToastSize);
        var group = root.AddComponent<CanvasGroup>();
        // The item starts fully transparent and lets taps through, so a toast does not block the
        // buttons beneath it.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var edge = root.AddComponent<Image>();
        edge.Color = Palette.Ink;
        // Half the height gives fully round ends: 120 / 2 = 60. The face below is inset by
        // LookKit.Edge on each side and its radius shrinks by the same amount, which keeps the ink
        // rim equally wide around the curve.
        edge.CornerRadius = ToastSize.Y / 2f;
        var face = UiBuilder.Panel(rt, "Face", Palette.NightDeep with { A = 0.94f }, null, ToastSize.Y / 2f - LookKit.Edge);
        face.RectTransform!.Stretch(LookKit.Edge, LookKit.Edge, LookKit.Edge, LookKit.Edge);
        var text = LookKit.Label(rt, "Text", "", FontSizes.Body + 4f, Palette.White, TextAnchor.MiddleCenter, null, 3f);
        text.RectTransform!.Stretch(50, 50);
        var animator = root.AddComponent<UIAnimator>();
        animator.UnscaledTime = true;
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f));
        animator.AddState("Open", LookAnimations.Toast());
        // The trigger leads into Open, and the exit transition returns to Idle, a clip of zero
        // length in which the item rests until the next trigger.
        animator.AddTransition(null, ToastDisplayItemController.OpenTrigger, "Open");
        animator.AddExitTransition("Open", "Idle");
        var item = root.AddComponent<ToastDisplayItemController>();
        item.animator = animator;
        item.rect = rt;
        item.canvasGroup = group;
        item.toastText = text;
        root.SetActive(false);
    }

    private static void BuildOffline(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var popup = LookKit.Popup(rt, "NO INTERNET", new Vector2(1000, 640), ButtonStyle.Red);
        // The close button that comes with the popup is hidden, which leaves RETRY as the button
        // the player sees.
        popup.Close.gameObject.SetActive(false);
        LookKit.Icon(popup.Body, "Icon", GameIcons.Warning, 190f).RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(190, 190));
        var message = LookKit.Label(popup.Body, "Message", "Please check your connection\nand try again.", FontSizes.Body, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(860, 110));
        message.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(860, 110));
        var retry = LookKit.BigButton(popup.Body, "RetryButton", "RETRY", ButtonStyle.Green, new Vector2(440, 140));
        retry.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(440, 140));
        var animator = root.AddComponent<UIAnimator>();
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
        root.AddComponent<InternetPopUp>().retryButton = retry;
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
