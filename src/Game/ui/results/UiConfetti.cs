using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Results;

/// <summary>
/// A burst of confetti on a screen: its child pieces fall from above the rectangle to below it,
/// spinning and drifting, each from a fresh random place and delay. <see cref="Play"/> starts a
/// burst, <see cref="Stop"/> hides every piece at once. It runs on real time, like the popups.
/// </summary>
public sealed class UiConfetti : Component
{
    /// <summary>The pieces; hidden until a burst plays.</summary>
    public List<RectTransform> pieces = new();

    /// <summary>Seconds a piece takes to fall through the rectangle.</summary>
    public float fallSeconds = 2.4f;

    /// <summary>Longest delay before a piece starts.</summary>
    public float spreadSeconds = 0.8f;

    /// <summary>Starts a burst; pieces already falling start again.</summary>
    public void Play()
    {
        if (transform is not RectTransform area) return;
        var size = area.SizeDelta;
        foreach (var piece in pieces)
        {
            Tween.Kill(piece);
            Tween.Kill(piece.transform);
            float x = Rng.Range(-size.X / 2f, size.X / 2f);
            piece.AnchoredPosition = new Vector2(x, size.Y / 2f + 40f);
            piece.LocalEulerAngles = new Vector3(0, 0, Rng.Range(0f, 360f));
            piece.gameObject.SetActive(true);
            float delay = Rng.Range(0f, spreadSeconds);
            float drift = Rng.Range(-140f, 140f);
            piece.TweenAnchorPos(new Vector2(x + drift, -size.Y / 2f - 40f), fallSeconds * Rng.Range(0.8f, 1.2f))
                .SetDelay(delay).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(() => piece.gameObject.SetActive(false));
            piece.transform.TweenRotate(piece.LocalEulerAngles.Z + Rng.Range(-540f, 540f), fallSeconds).SetDelay(delay).SetUpdate(true);
        }
    }

    /// <summary>Hides every piece and stops its fall.</summary>
    public void Stop()
    {
        foreach (var piece in pieces)
        {
            Tween.Kill(piece);
            Tween.Kill(piece.transform);
            piece.gameObject.SetActive(false);
        }
    }
}
