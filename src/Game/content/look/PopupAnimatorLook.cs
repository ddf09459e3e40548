using Engine.Tweens;
using Engine.UI;
using Game.UI;

namespace Game.Content.Look;

/// <summary>
/// The open and close clips of the popups animated by <see cref="PopupAnimatorController"/>, and the
/// parts it needs on a popup built with <see cref="LookKit.Popup"/>: the whole popup's canvas group,
/// a click blocker over everything (down until a clip starts) and the animator, off until a clip
/// plays, running on real time so a popup over a paused game still opens.
/// </summary>
public static class PopupAnimatorLook
{
    /// <summary>Seconds of the open clip.</summary>
    public const float OpenLength = 0.35f;

    /// <summary>Seconds of the close clip.</summary>
    public const float CloseLength = 0.25f;

    /// <summary>The window grows in with an overshoot while the dimmer fades in; the start and end events frame it.</summary>
    public static UIAnimationClip Open(string window = "Window", string dim = "Dim") =>
        new UIAnimationClip(PopupAnimatorController.OpenState, OpenLength)
            .Track(window, UIAnimatedProperty.Scale, Ease.OutBack, (0f, 0.6f), (OpenLength, 1f))
            .Track(dim, UIAnimatedProperty.Alpha, null, (0f, 0f), (0.2f, Palette.Dim.A))
            .Event(0f, nameof(PopupAnimatorController.StartEventAnimOpenPopup))
            .EndEvent(nameof(PopupAnimatorController.EndEventAnimOpenPopup));

    /// <summary>The window shrinks away and the popup fades out; the start and end events frame it.</summary>
    public static UIAnimationClip Close(string window = "Window") =>
        new UIAnimationClip(PopupAnimatorController.CloseState, CloseLength)
            .Track(window, UIAnimatedProperty.Scale, Ease.InBack, (0f, 1f), (CloseLength, 0.6f))
            .Track("", UIAnimatedProperty.Alpha, null, (0f, 1f), (CloseLength, 0f))
            .Event(0f, nameof(PopupAnimatorController.StartEventAnimClosePopup))
            .EndEvent(nameof(PopupAnimatorController.EndEventAnimClosePopup));

    /// <summary>Adds the canvas group, the click blocker, the animator and the controller to a popup's root; answers the controller.</summary>
    public static PopupAnimatorController Add(RectTransform screen, PopupParts parts)
    {
        var group = screen.gameObject.AddComponent<CanvasGroup>();
        var blocker = UiBuilder.Blocker(screen, "BlockClick");
        blocker.gameObject.SetActive(false);
        var animator = screen.gameObject.AddComponent<UIAnimator>();
        animator.UnscaledTime = true;
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f));
        animator.AddState(PopupAnimatorController.OpenState, Open());
        animator.AddState(PopupAnimatorController.CloseState, Close());
        animator.Enabled = false;
        var controller = screen.gameObject.AddComponent<PopupAnimatorController>();
        controller.animator = animator;
        controller.canvasGroup = group;
        controller.blockClickObj = blocker.gameObject;
        controller.mainContentRect = parts.Window;
        return controller;
    }
}
