using System.Globalization;
using Engine.Objects;
using Engine.Skeletons;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Collections;
using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Match.Look;

namespace Game.Foundation.Scenes;

/// <summary>
/// The overlay that covers a scene switch and the start-up overlay with its bar. Its animator has
/// three states besides the start: "LoadingTransitionIn" (the overlay comes in, a running crewmate
/// in a random skin on it), "LoadingTransitionOut" (it goes) and "LoadingSPLOff" (the start-up
/// overlay and the transition overlay go together, after the first switch). The transition bar fills
/// on real time, so a paused game still switches; the start-up bar fills on game time.
/// </summary>
public sealed class LoadingTransitionFX : SingletonComponent<LoadingTransitionFX>
{
    /// <summary>The state that brings the transition overlay in.</summary>
    public const string StateIn = "LoadingTransitionIn";

    /// <summary>The state that takes the transition overlay away.</summary>
    public const string StateOut = "LoadingTransitionOut";

    /// <summary>The state that takes the start-up overlay (and the transition overlay) away.</summary>
    public const string StateSplashOff = "LoadingSPLOff";

    public UIAnimator? animator;
    public Image? fillProgressImage;
    public SkeletonGraphic? characterSkeleton;
    public Image? fillProgressImageSPL;
    public Action? callBackEndAnimInEvent;
    public Action? callBackEndAnimOutEvent;

    /// <summary>Dresses the crewmate, keeps the callback for the end of "in", empties the bar and plays "in" from its start.</summary>
    public void ActiveLoading(Action? callback)
    {
        RandomSkinCharacter();
        callBackEndAnimInEvent = callback;
        if (fillProgressImage is not null)
        {
            Tween.Kill(fillProgressImage);
            fillProgressImage.FillAmount = 0f;
        }
        animator?.Play(StateIn, 0, 0f);
    }

    /// <summary>Tweens the transition bar to <paramref name="percent"/> at <paramref name="speed"/> fill units a second of real time.</summary>
    public void FillLoading(float percent, float speed, Action? callback)
    {
        if (fillProgressImage is null)
        {
            callback?.Invoke();
            return;
        }
        Tween.Kill(fillProgressImage);
        var tween = fillProgressImage.TweenFill(percent, 0f).SetSpeed(speed).SetUpdate(true).SetEase(Ease.InOutQuad);
        if (callback is not null) tween.OnComplete(callback);
    }

    /// <summary>Stops the start-up bar and sets it nearly empty.</summary>
    public void ClearLoadingSPL()
    {
        if (fillProgressImageSPL is null) return;
        Tween.Kill(fillProgressImageSPL);
        fillProgressImageSPL.FillAmount = 0.02f;
    }

    /// <summary>Tweens the start-up bar to <paramref name="percent"/> over <paramref name="speed"/> seconds of game time.</summary>
    public void FillLoadingSPL(float percent, float speed, Action? callback)
    {
        if (fillProgressImageSPL is null) return;
        Tween.Kill(fillProgressImageSPL);
        // Here the second number is a duration, not a speed.
        var tween = fillProgressImageSPL.TweenFill(percent, speed).SetEase(Ease.InOutCirc);
        if (callback is not null) tween.OnComplete(callback);
    }

    /// <summary>Keeps the callback for the end of "out" and plays "out".</summary>
    public void DisableLoading(Action? callback)
    {
        callBackEndAnimOutEvent = callback;
        animator?.Play(StateOut, 0, 0f);
    }

    /// <summary>Plays the start-up overlay's closing state.</summary>
    public void DisableLoadingSPL() => animator?.Play(StateSplashOff, 0, 0f);

    /// <summary>Called by the event at the end of "in": runs the stored callback.</summary>
    public void EndLoadingInAnimEvent() => callBackEndAnimInEvent?.Invoke();

    /// <summary>Called by the event at the end of "out": runs the stored callback.</summary>
    public void EndLoadingOutAnimEvent() => callBackEndAnimOutEvent?.Invoke();

    /// <summary>Puts a random player skin and a random run clip, looping, on the overlay's crewmate.</summary>
    public void RandomSkinCharacter()
    {
        if (!characterSkeleton.IsAlive()) return;
        var skins = MixSkinManager.Instance;
        if (skins is null) return;
        int id = Utils.GetRandom(GameData.ListIdSkin);
        skins.SetSkinSkeleton(characterSkeleton!, [CharacterSkinPath.SkinCharacterPath + id.ToString(CultureInfo.InvariantCulture)]);
        skins.SetAnimation(characterSkeleton!, Utils.GetRandom(CharacterState.Run) ?? CharacterState.Run[0], true, 1f);
    }
}
