using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;

namespace Game.UI.AnimToolUI;

/// <summary>
/// Opens a popup part by part whenever it is shown, and closes it on <see cref="CloseAnim"/>: each
/// part's parent grows from nothing to <see cref="targetScale"/>, then its children one by one; a
/// close shrinks them again in the style of <see cref="animTypeClose"/>, hides part 0 (the root)
/// and runs <see cref="OnClose"/>. Every wait counts real seconds and every tween ignores the time
/// scale, so a popup opened over a paused game still moves. The open always runs in the custom style.
/// Scales keep z at 1, since an element squashed flat in depth could no longer be hit by the pointer.
/// </summary>
public class AnimUIManager : Component
{
    /// <summary>The open style; always set to <see cref="AnimType.custom"/> when the popup is shown.</summary>
    public AnimType animTypeOpen;

    /// <summary>The close style.</summary>
    public AnimType animTypeClose;

    /// <summary>Whether each part's children grow and shrink.</summary>
    public bool useAnimChildren;

    /// <summary>Whether each part's parent grows and shrinks.</summary>
    public bool useAnimParent = true;

    /// <summary>Whether to wait between children.</summary>
    public bool useTimeChildren;

    /// <summary>Seconds of a child's scale.</summary>
    public float timeScale = 0.2f;

    /// <summary>The shared delay, also used between close steps.</summary>
    public float timeDelayOpen = 0.1f;

    /// <summary>Delay before a <see cref="AnimType.together"/> close ends.</summary>
    public float timeDelayClose = 0.2f;

    /// <summary>Delay before children grow.</summary>
    public float timeDelayOpenChildren = 0.1f;

    /// <summary>The open scale of parents and children.</summary>
    public Vector2 targetScale = Vector2.One;

    /// <summary>The parts; part 0 is the popup's root.</summary>
    public AnimUI[] animObj = [];

    /// <summary>Run when a close ends; set by the popup.</summary>
    [NonSerialized] public Action? OnClose;

    /// <summary>A wait of <see cref="timeScale"/> real seconds, made when shown.</summary>
    [NonSerialized] public WaitForSecondsRealtime? waitForSecondsRealtimeScale;

    /// <summary>A wait of <see cref="timeDelayOpen"/> real seconds, made when shown.</summary>
    [NonSerialized] public WaitForSecondsRealtime? waitForSecondsRealtimeDelay;

    private Vector3 Open => new(targetScale.X, targetScale.Y, 1f);

    private static readonly Vector3 Shut = new(0f, 0f, 1f);

    /// <summary>Starts the close of <see cref="animTypeClose"/>.</summary>
    public void CloseAnim()
    {
        var routine = animTypeClose switch
        {
            AnimType.sequence => CloseInTurn(sequence: true),
            AnimType.together => CloseTogether(),
            _ => CloseInTurn(sequence: false),
        };
        StartCoroutine(routine);
    }

    /// <summary>Grows part i's children (when children are animated), after the open delays.</summary>
    public IEnumerator AnimChildren(int i)
    {
        if (!useAnimChildren || !HasChildren(i)) yield break;
        var children = animObj[i].childrenObj;
        foreach (var child in children) if (child is not null) child.transform.LocalScale = Shut;
        if (useTimeChildren) yield return new WaitForSecondsRealtime(timeDelayOpenChildren);
        yield return DelayWait;
        foreach (var child in children)
        {
            if (child is not null) Grow(child, Open, timeScale, Ease.OutBack);
            if (useTimeChildren) yield return new WaitForSecondsRealtime(animObj[i].timeDelayChildren);
        }
    }

    /// <summary>Shrinks part i's children (when children are animated); a part with none is logged.</summary>
    public void AnimChildrenClose(int i)
    {
        if (!useAnimChildren) return;
        if (!HasChildren(i))
        {
            Log.Error("==> Children Is Null");
            return;
        }
        foreach (var child in animObj[i].childrenObj)
            if (child is not null) Grow(child, Shut, timeScale, Ease.InBack);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        waitForSecondsRealtimeScale = new WaitForSecondsRealtime(timeScale);
        waitForSecondsRealtimeDelay = new WaitForSecondsRealtime(timeDelayOpen);
        animTypeOpen = AnimType.custom;
        StartCoroutine(OpenCustom());
    }

    private WaitForSecondsRealtime DelayWait => waitForSecondsRealtimeDelay ??= new WaitForSecondsRealtime(timeDelayOpen);

    private IEnumerator OpenCustom()
    {
        if (useAnimParent)
            foreach (var part in animObj)
                if (part.parentObj is not null) part.parentObj.transform.LocalScale = Shut;
        for (int i = 0; i < animObj.Length; i++)
        {
            var part = animObj[i];
            if (i == 0) part.parentObj?.SetActive(true);
            yield return new WaitForSecondsRealtime(part.timeDelay);
            if (useAnimParent && part.parentObj is not null) Grow(part.parentObj, Open, part.timeScale, part.easeAnim);
            StartCoroutine(AnimChildren(i));
        }
        yield return DelayWait;
    }

    // Parts from 1 up, one after another: children first, then the parent. The custom style waits each
    // part's own delay and shrinks parents only when they are animated; the sequence style waits the
    // shared delay and always shrinks them.
    private IEnumerator CloseInTurn(bool sequence)
    {
        for (int i = 1; i < animObj.Length; i++)
        {
            var part = animObj[i];
            if (useAnimChildren && HasChildren(i))
            {
                AnimChildrenClose(i);
                yield return DelayWait;
            }
            yield return sequence ? DelayWait : new WaitForSecondsRealtime(part.timeDelay);
            if ((sequence || useAnimParent) && part.parentObj is not null) Grow(part.parentObj, Shut, part.timeScale, Ease.InBack);
        }
        if (sequence) yield return DelayWait;
        else if (animObj.Length > 0) yield return new WaitForSecondsRealtime(animObj[0].timeDelay);
        EndClose();
    }

    private IEnumerator CloseTogether()
    {
        for (int i = 1; i < animObj.Length; i++)
        {
            AnimChildrenClose(i);
            var parent = animObj[i].parentObj;
            if (useAnimParent && parent is not null) Grow(parent, Shut, animObj[i].timeScale, Ease.InBack);
        }
        yield return new WaitForSecondsRealtime(timeDelayClose);
        EndClose();
    }

    private void EndClose()
    {
        if (animObj.Length > 0) animObj[0].parentObj?.SetActive(false);
        OnClose?.Invoke();
    }

    private bool HasChildren(int i) => i >= 0 && i < animObj.Length && animObj[i].childrenObj is { Length: > 0 };

    private static void Grow(GameObject target, Vector3 to, float seconds, EaseFunction ease) =>
        target.transform.TweenScale(to, seconds).SetEase(ease ?? Ease.OutBack).SetUpdate(true);
}
