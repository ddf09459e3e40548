using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Audio;

namespace Game.UI;

// The objective, both timers with their alarms, and the "TIME UP" banner.
public sealed partial class GamePlayMenu
{
    /// <summary>Seconds the "TIME UP" banner stays whole once it is red, before it is typed away.</summary>
    public const float TimeUpHoldSeconds = 1f;

    private const string TimeUpBanner = "TIME UP";
    private static readonly Color AlarmRed = new(1f, 0f, 0f, 1f);

    /// <summary>"Find:" and the delivered count (kept between 0 and the target) of the target; the text pulses.</summary>
    public void UpdateObjectProgressTxt(int current, int target)
    {
        if (collectObjectProgressTxt is null) return;
        int shown = Math.Clamp(current, 0, Math.Max(0, target));
        collectObjectProgressTxt.Value = "Find:\n" + shown.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        collectObjectDoAnim?.Restart();
    }

    /// <summary>Shows or hides the match timer.</summary>
    public void ActiveTimeCountdown(bool value) => timeCountdownObj?.SetActive(value);

    /// <summary>Shows or hides the waiting-room timer.</summary>
    public void ActiveTimeCountdownWaiting(bool value) => timeCountdownWaitingObj?.SetActive(value);

    /// <summary>The match timer's text (also "TIME UP").</summary>
    public void SetTimeCountdownGamePlayText(string text)
    {
        if (timeCountdownGamePlayText is not null) timeCountdownGamePlayText.Value = text;
    }

    /// <summary>The waiting room's sentence around the time left.</summary>
    public void SetTimeCountdownGamePlayWatingRoomText(string text)
    {
        if (timeCountdownWatingText is not null) timeCountdownWatingText.Value = "Game will start in <color=yellow>" + text + "</color> seconds";
    }

    /// <summary>Sets the banner's text.</summary>
    public void SetTimeUpText(string text)
    {
        if (timeUpText is not null) timeUpText.Value = text;
    }

    /// <summary>Sets the diamond counter's text.</summary>
    public void SetDiamondCollectValueText(string text)
    {
        if (diamondCollectValueText is not null) diamondCollectValueText.Value = text;
    }

    /// <summary>The match timer's alarm: it swells to 1.2 over 0.5 s and turns red, there and back.</summary>
    public void EffectCountdownTimeUp() => Alarm(timeCountdownGamePlayText, 1.2f, 0.5f);

    /// <summary>The waiting text's alarm: it swells to 1.1 over 0.6 s and turns red over 0.5 s, there and back.</summary>
    public void EffectCountdownWatingRoomTimeUp() => Alarm(timeCountdownWatingText, 1.1f, 0.6f);

    /// <summary>
    /// The "TIME UP" banner: from five times its size and transparent it shrinks to its size in
    /// 0.5 s turning opaque red, stays a second, then is typed away in a second; "Error" plays at once.
    /// </summary>
    public void SetTimeupTextEffect()
    {
        if (timeUpText is not { } text) return;
        text.Value = TimeUpBanner;
        text.Color = new Color(1f, 1f, 1f, 0f);
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.LocalScale = new Vector3(5f, 5f, 1f);
        text.transform.TweenScale(1f, 0.5f).SetEase(Ease.InOutQuad);
        text.TweenColor(AlarmRed, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            text.TweenTypeAway(1f).SetDelay(TimeUpHoldSeconds).SetEase(Ease.Linear));
        if (AudioManager.Exists) AudioManager.I!.Shot("Error");
    }

    // Kills the text's running alarm, then swells and reddens it and brings it back.
    private static void Alarm(Text? text, float scale, float scaleSeconds)
    {
        if (text is null) return;
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.LocalScale = Vector3.One;
        text.Color = Color.White;
        text.transform.TweenScale(scale, scaleSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        text.TweenColor(AlarmRed, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }
}
