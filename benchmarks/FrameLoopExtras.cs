using Engine.Objects;
using Engine.Tweens;

namespace Benchmarks;

/// <summary>The tween part of the frame-loop scene.</summary>
internal static class FrameLoopExtras
{
    /// <summary>Gives an object a looping scale tween, so every frame steps 1,000 tweens.</summary>
    public static void AddTween(GameObject go, int index) =>
        go.transform.TweenScale(1.2f + (index % 5) * 0.05f, 0.5f + (index % 7) * 0.1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
}
