using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Opens and closes a popup through its animator's "OpenPopup" and "ClosePopup" states. The clips
/// call the four event methods by name: the start events raise the click blocker, the end events
/// lower it, switch the animator off and run the popup's callback (a popup pops itself in its close
/// callback). The animator is on only while a clip plays; the popup stays transparent until it is
/// on. When the window regains the focus, a clip that was playing is played again from the point it
/// had reached, so the end event still comes, once.
/// </summary>
public class PopupAnimatorController : Component
{
    /// <summary>State of the open clip.</summary>
    public const string OpenState = "OpenPopup";

    /// <summary>State of the close clip.</summary>
    public const string CloseState = "ClosePopup";

    /// <summary>Plays the two clips; may be missing, then a close never calls back.</summary>
    public UIAnimator? animator;

    /// <summary>The whole popup's alpha.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The full-screen click blocker, up while a clip plays.</summary>
    public GameObject? blockClickObj;

    /// <summary>The content that <see cref="Shake"/> shakes.</summary>
    public RectTransform? mainContentRect;

    /// <summary>Run when the open clip ends; set by the popup.</summary>
    [NonSerialized] public Action? eventEndAnimOpenPopup;

    /// <summary>Run when the close clip ends; set by the popup, which pops itself there.</summary>
    [NonSerialized] public Action? eventEndAnimClosePopup;

    /// <summary>True while the open clip is under way.</summary>
    public bool isOpenAnimRuning;

    /// <summary>True while the close clip is under way.</summary>
    public bool isCloseAnimRuning;

    [NonSerialized] private Routine? _open, _close, _resumeOpen, _resumeClose;

    /// <summary>Sets the callback of the open clip's end.</summary>
    public void SetEventEndAnimOpenPopup(Action? callback) => eventEndAnimOpenPopup = callback;

    /// <summary>Sets the callback of the close clip's end.</summary>
    public void SetEventEndAnimClosePopup(Action? callback) => eventEndAnimClosePopup = callback;

    /// <summary>Plays the open clip from its start (a running open is started over).</summary>
    public void OpenAnimator()
    {
        StopRoutine(ref _open);
        _open = StartCoroutine(OpenRoutine());
    }

    /// <summary>Plays the close clip from its start (a running close is started over).</summary>
    public void CloseAnimator()
    {
        StopRoutine(ref _close);
        _close = StartCoroutine(CloseRoutine());
    }

    /// <summary>Animation event at the open clip's start: the blocker goes up.</summary>
    public void StartEventAnimOpenPopup() => SetBlocker(true);

    /// <summary>Animation event at the open clip's end.</summary>
    public void EndEventAnimOpenPopup()
    {
        SetBlocker(false);
        if (animator is not null) animator.Enabled = false;
        eventEndAnimOpenPopup?.Invoke();
        isOpenAnimRuning = false;
    }

    /// <summary>Animation event at the close clip's start: the blocker goes up.</summary>
    public void StartEventAnimClosePopup() => SetBlocker(true);

    /// <summary>Animation event at the close clip's end.</summary>
    public void EndEventAnimClosePopup()
    {
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        SetBlocker(false);
        if (animator is not null) animator.Enabled = false;
        eventEndAnimClosePopup?.Invoke();
        isCloseAnimRuning = false;
    }

    /// <summary>Shakes the content's anchored position around (0, 0) on game time, fading out.</summary>
    public void Shake(float duration, float strength_x, float strength_y, int vibratio, float randomness, EaseFunction easeMove)
    {
        if (mainContentRect is null) return;
        Tween.Kill(mainContentRect);
        mainContentRect.AnchoredPosition = Vector2.Zero;
        mainContentRect.TweenShakeAnchorPos(duration, new Vector2(strength_x, strength_y), vibratio, randomness, snapping: false, fadeOut: true)
            .SetEase(easeMove);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        isOpenAnimRuning = true;
        isCloseAnimRuning = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        isOpenAnimRuning = false;
        isCloseAnimRuning = false;
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        if (isOpenAnimRuning)
        {
            StopRoutine(ref _open);
            StopRoutine(ref _resumeOpen);
            _resumeOpen = StartCoroutine(Resume(OpenState));
        }
        if (isCloseAnimRuning)
        {
            StopRoutine(ref _close);
            StopRoutine(ref _resumeClose);
            _resumeClose = StartCoroutine(Resume(CloseState));
        }
    }

    private IEnumerator OpenRoutine()
    {
        isOpenAnimRuning = true;
        if (canvasGroup is not null) canvasGroup.Alpha = 0f;
        if (animator is null)
        {
            // Without an animator the popup simply shows, rather than staying invisible.
            if (canvasGroup is not null) canvasGroup.Alpha = 1f;
            yield break;
        }
        animator.Enabled = true;
        var shown = animator;
        yield return new WaitUntil(() => shown.IsActiveAndEnabled);
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        shown.Play(OpenState, 0, 0f);
    }

    private IEnumerator CloseRoutine()
    {
        isCloseAnimRuning = true;
        if (animator is null) yield break;
        animator.Enabled = true;
        var shown = animator;
        yield return new WaitUntil(() => shown.IsActiveAndEnabled);
        shown.Play(CloseState, 0, 0f);
    }

    // Plays a clip again from where it had got to, read at the end of the frame the focus came back in.
    private IEnumerator Resume(string state)
    {
        yield return WaitForEndOfFrame.Instance;
        if (animator is null) yield break;
        float at = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        animator.Enabled = true;
        animator.Play(state, 0, at);
    }

    private void SetBlocker(bool on)
    {
        if (blockClickObj is not null) blockClickObj.SetActive(on);
    }

    private void StopRoutine(ref Routine? routine)
    {
        if (routine is not null) StopCoroutine(routine);
        routine = null;
    }
}
