using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// A tween set up in a template's fields instead of in code (a pulse on a label, a countdown
/// number popping in), that can be played again from its start at any time. The value its object
/// has when the component is created is its rest value: a play goes from the rest value to the end
/// value, or from the end value back to the rest value with <see cref="isFrom"/>. A restart kills
/// the running play, puts the start value back and plays again; <see cref="RestartById"/> does that
/// for every animation of the object with an id. It plays by itself when it first starts with
/// <see cref="autoPlay"/>, and stops when disabled.
/// </summary>
public sealed class TweenAnimation : Component
{
    /// <summary>The id that <see cref="RestartById"/> picks animations by.</summary>
    public string id = "";

    /// <summary>What is driven.</summary>
    public TweenAnimationType animationType;

    /// <summary>The end value (scale, position, angle in x, alpha in x).</summary>
    public Vector3 endValue = Vector3.One;

    /// <summary>The end colour of a <see cref="TweenAnimationType.Color"/> animation.</summary>
    public Color endColor = Color.White;

    /// <summary>Seconds of one loop.</summary>
    public float duration = 1f;

    /// <summary>Seconds before each play starts.</summary>
    public float delay;

    /// <summary>The ease.</summary>
    public EaseType easeType = EaseType.OutQuad;

    /// <summary>Loops of a play (-1 for endless); with <see cref="LoopType.Yoyo"/> each leg is one.</summary>
    public int loops = 1;

    /// <summary>How loops follow each other.</summary>
    public LoopType loopType;

    /// <summary>Plays from the end value back to the rest value.</summary>
    public bool isFrom;

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool ignoreTimeScale;

    /// <summary>Plays once by itself when the component starts.</summary>
    public bool autoPlay = true;

    [NonSerialized] private Tween? _tween;
    [NonSerialized] private bool _hasRest;
    [NonSerialized] private Vector4 _rest;

    /// <summary>Whether a play is running.</summary>
    public bool IsPlaying => _tween is { IsActive: true };

    /// <summary>Plays from the start again: the running play ends, the start value is put back and a new play begins.</summary>
    public void Restart()
    {
        KeepRest();
        _tween?.Kill();
        var end = EndVector();
        var (from, to) = isFrom ? (end, _rest) : (_rest, end);
        Write(from);
        float progress = 0f;
        _tween = Tween.To(() => progress, v =>
            {
                progress = v;
                Write(Vector4.Lerp(from, to, v));
            }, 1f, duration)
            .SetTarget(this)
            .SetEase(easeType.Function())
            .SetDelay(delay)
            .SetLoops(loops == 0 ? 1 : loops, loopType)
            .SetUpdate(ignoreTimeScale);
    }

    /// <summary>Restarts every animation of this object whose id is <paramref name="animationId"/>; answers how many.</summary>
    public int RestartById(string animationId)
    {
        int n = 0;
        foreach (var animation in GetComponents<TweenAnimation>())
        {
            if (animation.id != animationId) continue;
            animation.Restart();
            n++;
        }
        return n;
    }

    /// <summary>Plays unless a play is running.</summary>
    public void Play()
    {
        if (!IsPlaying) Restart();
    }

    /// <summary>Ends the running play where it is.</summary>
    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>Ends the running play and puts the rest value back.</summary>
    public void Rewind()
    {
        Stop();
        if (_hasRest) Write(_rest);
    }

    /// <inheritdoc />
    protected override void Awake() => KeepRest();

    /// <inheritdoc />
    protected override void Start()
    {
        if (autoPlay) Restart();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    private void KeepRest()
    {
        if (_hasRest) return;
        _rest = Read();
        _hasRest = true;
    }

    private Vector4 EndVector() => animationType == TweenAnimationType.Color
        ? new Vector4(endColor.R, endColor.G, endColor.B, endColor.A)
        : new Vector4(endValue, 0f);

    private Vector4 Read()
    {
        switch (animationType)
        {
            case TweenAnimationType.Scale:
                return new Vector4(transform.LocalScale, 0f);
            case TweenAnimationType.Move:
                var p = transform is RectTransform rt ? rt.AnchoredPosition : new Vector2(transform.LocalPosition.X, transform.LocalPosition.Y);
                return new Vector4(p, 0f, 0f);
            case TweenAnimationType.Rotate:
                return new Vector4(transform.LocalEulerAngles.Z, 0f, 0f, 0f);
            case TweenAnimationType.Fade:
                float a = GetComponent<CanvasGroup>()?.Alpha ?? GetComponent<IColorTarget>()?.Color.A ?? 1f;
                return new Vector4(a, 0f, 0f, 0f);
            default:
                var c = GetComponent<IColorTarget>()?.Color ?? Color.White;
                return new Vector4(c.R, c.G, c.B, c.A);
        }
    }

    private void Write(Vector4 v)
    {
        switch (animationType)
        {
            case TweenAnimationType.Scale:
                transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenAnimationType.Move:
                if (transform is RectTransform rt) rt.AnchoredPosition = new Vector2(v.X, v.Y);
                else transform.LocalPosition = transform.LocalPosition with { X = v.X, Y = v.Y };
                break;
            case TweenAnimationType.Rotate:
                transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = v.X };
                break;
            case TweenAnimationType.Fade:
                if (GetComponent<CanvasGroup>() is { } group) group.Alpha = v.X;
                else if (GetComponent<IColorTarget>() is { } target) target.Color = target.Color with { A = v.X };
                break;
            default:
                if (GetComponent<IColorTarget>() is { } tint) tint.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }
}
