using Engine.Tweens;
using Engine.UI;

namespace Game.Content.Look;

/// <summary>The game's stock UI animation clips: popups that pop in, panels that fade and slide, toasts that rise and fade.</summary>
public static class LookAnimations
{
    /// <summary>Length of a toast on screen in seconds.</summary>
    public const float ToastLength = 2.2f;

    /// <summary>A popup window growing in with a little overshoot while its dimmer fades in.</summary>
    public static UIAnimationClip PopupOpen(string window = "Window", string dim = "Dim") => new UIAnimationClip("Open", 0.3f)
        .Track(window, UIAnimatedProperty.Scale, Ease.OutBack, (0f, 0.7f), (0.3f, 1f))
        .Track(dim, UIAnimatedProperty.Alpha, null, (0f, 0f), (0.2f, Palette.Dim.A));

    /// <summary>A panel fading in while it rises into place.</summary>
    public static UIAnimationClip PanelShow() => new UIAnimationClip("show", 0.25f)
        .Track("", UIAnimatedProperty.Alpha, null, (0f, 0f), (0.25f, 1f))
        .Track("", UIAnimatedProperty.Scale, Ease.OutBack, (0f, 0.9f), (0.25f, 1f));

    /// <summary>A panel fading out while it shrinks a little.</summary>
    public static UIAnimationClip PanelHide() => new UIAnimationClip("hide", 0.2f)
        .Track("", UIAnimatedProperty.Alpha, null, (0f, 1f), (0.2f, 0f))
        .Track("", UIAnimatedProperty.Scale, Ease.InQuad, (0f, 1f), (0.2f, 0.92f));

    /// <summary>A toast popping in, holding, then rising as it fades; it calls "Disable" at its end.</summary>
    public static UIAnimationClip Toast() => new UIAnimationClip("Open", ToastLength)
        .Track("", UIAnimatedProperty.Scale, Ease.OutBack, (0f, 0.6f), (0.25f, 1f))
        .Track("", UIAnimatedProperty.Alpha, null, (0f, 0f), (0.15f, 1f), (ToastLength - 0.4f, 1f), (ToastLength, 0f))
        .Track("", UIAnimatedProperty.PositionY, Ease.InQuad, (0f, 0f), (ToastLength - 0.4f, 0f), (ToastLength, 70f))
        .EndEvent("Disable");

    /// <summary>Adds the page-switcher states "show" and "hide" to an animator.</summary>
    public static UIAnimator AddPanelStates(UIAnimator animator)
    {
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f));
        animator.AddState("show", PanelShow());
        animator.AddState("hide", PanelHide());
        animator.UnscaledTime = true;
        return animator;
    }
}
