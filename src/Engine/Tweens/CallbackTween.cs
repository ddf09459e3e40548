namespace Engine.Tweens;

/// <summary>A call placed at a time inside a sequence: a tween of no length whose completion is the call.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(Action callback) : base(null)
    {
        CompleteCall = callback;
        Curve = Ease.Linear;
    }

    private protected override void Begin() { }

    private protected override void Render(float loopTime, bool reversed) { }
}
