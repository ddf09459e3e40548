using Engine.Core;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Something that changes over time: a value tween, a path or a sequence of them. A tween starts
/// playing as soon as it is made and is stepped once a frame by the world's <see cref="TweenManager"/>.
///
/// Order of one tween: the delay passes → it starts (start values are read, <c>OnStart</c>) → every
/// frame it applies its value (<c>OnUpdate</c>) → at the end of each loop <c>OnStepComplete</c> →
/// after the last loop <c>OnComplete</c> → it ends (<c>OnKill</c>). A tween whose target was
/// destroyed ends silently, with no callbacks. A tween inside a sequence is played by the sequence.
/// </summary>
public abstract partial class Tween
{
    internal float Delay;
    internal float Duration;
    internal float Speed;
    internal bool DurationFixed;
    internal int Loops = 1;
    internal LoopType LoopKind;
    internal bool Unscaled;
    internal EaseFunction Curve = Ease.OutQuad;
    internal object? TargetId;
    internal EngineObject? Owner;
    internal Action? StartCall, UpdateCall, StepCall, CompleteCall, KillCall;
    internal TweenSequence? Parent;
    internal bool Started, Finished, Ended, Paused;

    private float _delayElapsed;
    private float _loopTime;
    private int _completedLoops;
    private bool _completing;

    // Bumped whenever the playhead is moved from outside a running step (a nested step, a rewind,
    // the end), so a step that fired a callback knows to stop where it is.
    private int _version;

    // Children made by a sequence itself (its callbacks) pass no world and are never stepped alone.
    private protected Tween(World? world) => world?.Tweens.Add(this);

    /// <summary>What this tween belongs to (a transform, a component, an object or any id), used by kill-by-target.</summary>
    public object? Target => TargetId ?? Owner;

    /// <summary>True until the tween completed, was killed or lost its target.</summary>
    public bool IsActive => Parent?.IsActive ?? !Ended;

    /// <summary>True while the tween is active and not paused (its delay counts as playing).</summary>
    public bool IsPlaying => Parent?.IsPlaying ?? (!Ended && !Paused);

    /// <summary>Length of one loop in seconds; a speed-based tween knows it once it has started.</summary>
    public float LoopDuration => Duration;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => _completedLoops;

    /// <summary>Stops advancing until <see cref="Play"/>; nothing is applied meanwhile.</summary>
    public void Pause() => Paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => Paused = false;

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first plays straight to its end value
    /// (the end of the current loop for endless loops) and fires <c>OnComplete</c>. <c>OnKill</c> follows
    /// either way. Safe from inside any callback; a tween inside a sequence is ended with its sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
        {
            Logging.Log.Warning("A tween inside a sequence cannot be killed alone; kill the sequence.");
            return;
        }
        // A completion under way ends the tween itself once it is through.
        if (Ended || _completing) return;
        if (TargetGone())
        {
            EndSilently();
            return;
        }
        if (complete && !Finished)
        {
            _completing = true;
            Advance(float.PositiveInfinity);
        }
        if (!Ended) End(notify: true);
    }

    internal float FullDuration => Delay + Duration * Math.Max(Loops, 1);

    internal float Position => Finished ? FullDuration : _delayElapsed + _completedLoops * Duration + _loopTime;

    private protected int Version => _version;

    internal bool TargetGone() => Owner is not null && Owner.IsDestroyed;

    /// <summary>Reads start values and settles the duration, once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the value at a time within the current loop; reversed on the back legs of a yoyo.</summary>
    private protected abstract void Render(float loopTime, bool reversed);

    /// <summary>Called when a new loop starts after the previous one ended.</summary>
    private protected virtual void OnLoopBegin() { }

    /// <summary>Settles the duration before the tween starts, for a sequence laying out its children.</summary>
    internal virtual void SettleDuration() { }

    /// <summary>Called once when the tween ends; sequences end their children here.</summary>
    private protected virtual void OnEnded(bool notify) { }

    /// <summary>Moves the playhead forward by dt seconds, firing the callbacks it passes.</summary>
    internal void Advance(float dt)
    {
        int v = ++_version;
        if (Ended || Finished) return;
        if (TargetGone())
        {
            EndSilently();
            return;
        }
        if (_delayElapsed < Delay || !Started)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
            if (!Started)
            {
                Started = true;
                Begin();
                StartCall?.Invoke();
                if (_version != v) return;
            }
        }
        while (true)
        {
            float d = Duration;
            float left = d - _loopTime;
            if (dt < left)
            {
                _loopTime += dt;
                RenderNow();
                if (_version != v) return;
                UpdateCall?.Invoke();
                return;
            }
            dt -= Math.Max(left, 0f);
            _loopTime = d;
            RenderNow();
            if (_version != v) return;
            UpdateCall?.Invoke();
            if (_version != v) return;
            _completedLoops++;
            StepCall?.Invoke();
            if (_version != v) return;
            bool last = Loops >= 0 ? _completedLoops >= Loops : _completing || d <= 0f;
            if (last)
            {
                Finish();
                return;
            }
            _loopTime = 0f;
            OnLoopBegin();
            if (_version != v) return;
        }
    }

    /// <summary>Moves a child of a sequence to a position (delay included), forward or back.</summary>
    internal void MoveTo(float position)
    {
        if (Ended) return;
        if (TargetGone())
        {
            Ended = true;
            _version++;
            return;
        }
        float now = Position;
        if (position > now || (position >= 0f && position == now && !Finished)) Advance(position - now);
        else if (position < now) RewindTo(position);
    }

    // Going back never fires callbacks: the values are set as they stood at that time.
    private void RewindTo(float position)
    {
        _version++;
        Finished = false;
        position = Math.Max(position, 0f);
        if (!Started)
        {
            _delayElapsed = Math.Min(_delayElapsed, position);
            return;
        }
        if (position < Delay)
        {
            _delayElapsed = position;
            _completedLoops = 0;
            _loopTime = 0f;
        }
        else
        {
            float into = position - Delay;
            int loop = Duration > 0f ? (int)(into / Duration) : 0;
            loop = Math.Clamp(loop, 0, Math.Max(Loops, 1) - 1);
            _delayElapsed = Delay;
            _completedLoops = loop;
            _loopTime = Math.Min(into - loop * Duration, Duration);
        }
        RenderNow();
    }

    private void RenderNow() => Render(_loopTime, LoopKind == LoopType.Yoyo && (_completedLoops & 1) == 1);

    private void Finish()
    {
        Finished = true;
        CompleteCall?.Invoke();
        if (Parent is null && !Ended) End(notify: true);
    }

    private void End(bool notify)
    {
        Ended = true;
        _version++;
        OnEnded(notify);
        if (notify) KillCall?.Invoke();
    }

    /// <summary>Ends a child along with its sequence.</summary>
    internal void EndWithParent(bool notify)
    {
        if (!Ended) End(notify);
    }

    /// <summary>Ends with no callbacks at all (the target is gone, or a step failed).</summary>
    internal void EndSilently()
    {
        if (Ended) return;
        End(notify: false);
    }

    /// <summary>Puts a child of a sequence back to its start, as if it had never played.</summary>
    internal void RewindToStart() => RewindTo(0f);
}
