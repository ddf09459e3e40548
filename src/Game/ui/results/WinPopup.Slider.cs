using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Audio;

namespace Game.UI.Results;

// The multiplier slider: the arrow runs to and fro at a steady speed, and a watcher reads the slot
// under it every frame, lighting that slot's label and rewriting the offer.
public sealed partial class WinPopup
{
    /// <summary>Speed of the arrow in reference units a second.</summary>
    public const float ArrowSpeed = 500f;

    /// <summary>The multiplier of each slider slot, left to right.</summary>
    public static readonly int[] SlotMultipliers = [2, 3, 5, 3, 2];

    private static readonly Color SlotOn = new(0f, 1f, 0f, 1f);
    private static readonly Color SlotOff = new(1f, 1f, 1f, 1f);

    /// <summary>Starts the arrow towards the far end it faces; at each end it turns and goes again.</summary>
    public void MoveArrowSliderVFX()
    {
        if (arrowRect is null || listLimitPosXSlotSlider.Count == 0) return;
        float target = arrowMoveLeft ? listLimitPosXSlotSlider[0] : listLimitPosXSlotSlider[^1];
        Tween.Kill(arrowRect);
        arrowRect.TweenAnchorPosX(target, 1f).SetSpeed(ArrowSpeed).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            arrowMoveLeft = !arrowMoveLeft;
            MoveArrowSliderVFX();
        });
        if (!gameObject.ActiveInHierarchy) return;
        StopCoroutine(nameof(CheckIndexArrowMove));
        StartCoroutine(nameof(CheckIndexArrowMove));
    }

    /// <summary>Stops the arrow where it is; the multiplier under it stays.</summary>
    public void StopSlider()
    {
        if (arrowRect is not null) Tween.Kill(arrowRect);
    }

    /// <summary>Does nothing: the claim goes through the no-thanks path.</summary>
    public void ClaimReward() { }

    /// <summary>
    /// The slot of an arrow position: bounds b0..b5 make five slots, each taking its lower bound;
    /// the last bound and anything outside belong to no slot (-1).
    /// </summary>
    public static int SlotAt(IReadOnlyList<float> bounds, float x)
    {
        for (int i = 0; i < SlotMultipliers.Length && i + 1 < bounds.Count; i++)
            if (x >= bounds[i] && x < bounds[i + 1]) return i;
        return -1;
    }

    private IEnumerator CheckIndexArrowMove()
    {
        int shown = indexSlotSlider;
        while (gameObject.ActiveInHierarchy)
        {
            if (arrowRect is not null)
            {
                int slot = SlotAt(listLimitPosXSlotSlider, arrowRect.AnchoredPosition.X);
                if (slot >= 0)
                {
                    indexSlotSlider = slot;
                    valueXCoin = SlotMultipliers[slot];
                }
                if (indexSlotSlider != shown)
                {
                    LightSlot(shown, indexSlotSlider);
                    shown = indexSlotSlider;
                }
            }
            yield return null;
        }
    }

    private void LightSlot(int old, int now)
    {
        if (old >= 0 && old < listTextSlotSlider.Count) listTextSlotSlider[old].Color = SlotOff;
        if (now >= 0 && now < listTextSlotSlider.Count)
        {
            var label = listTextSlotSlider[now];
            Tween.Kill(label.transform);
            label.transform.LocalScale = Vector3.One;
            label.Color = SlotOn;
            label.transform.TweenScale(1.5f, 0.2f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo);
        }
        ShowOffer();
        if (VibrationManager.Exists) VibrationManager.I!.Vibrate(HapticType.MediumImpact);
    }
}
