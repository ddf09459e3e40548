using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Singletons;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Services.Ads;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Results;

/// <summary>
/// What the result popups ask of the services, with the fallbacks that keep a popup from hanging:
/// without the services facade a rewarded ad counts as refused and an interstitial as not shown
/// (its callback still runs); a reward of 0 or less, which the fly-in never calls back for, goes
/// straight to its end step; without a fly-in layer the amount is credited at once.
/// </summary>
public static class ResultServices
{
    /// <summary>Asks for a rewarded ad; the answer is false without the facade.</summary>
    public static void ShowReward(LocationTracking location, Action<bool> onClosed)
    {
        if (Live<API>() is { } api) api.ShowReward(onClosed, location);
        else onClosed(false);
    }

    /// <summary>Asks the mediation network for an interstitial with interval and level checks; the callback runs whatever happens.</summary>
    public static void ShowFull(LocationTracking location, Action<bool> onClosed)
    {
        if (Live<API>() is { } api) api.ShowFull(onClosed, location, null, true, true);
        else onClosed(false);
    }

    /// <summary>Asks the AdMob network for an interstitial with interval and level checks; the callback runs whatever happens.</summary>
    public static void ShowFullAdmob(LocationTracking location, Action<bool> onClosed)
    {
        if (Live<API>() is { } api) api.ShowFullAdmob(onClosed, location, null, true, true);
        else onClosed(false);
    }

    /// <summary>
    /// Pays an amount through the fly-in with the result popups' settings (10 icons, in-out quad,
    /// 0.1 s apart, a 1 s flight, scale 1, the landing effect); <paramref name="onDone"/> runs once
    /// everything is paid, or at once for an amount of 0 or less.
    /// </summary>
    public static void Pay(ItemResourceType kind, int amount, TypeEffect effect, Action? onDone)
    {
        if (amount <= 0)
        {
            onDone?.Invoke();
            return;
        }
        if (Live<AddItemEffectManager>() is { } flyIn)
        {
            flyIn.ShowItemsUI(kind, amount, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, effect, null, onDone, true);
            return;
        }
        Log.Warning($"No reward fly-in in this scene: {amount} {kind} credited at once.");
        var data = GameData.Instance;
        if (data is not null)
        {
            if (kind == ItemResourceType.Coin) data.Coin += amount;
            else if (kind == ItemResourceType.Diamond) data.Diamond += amount;
        }
        onDone?.Invoke();
    }

    /// <summary>Sends a grant or spend event with its amount as decimal text and its placement.</summary>
    public static void TrackEconomy(string eventName, int value, string placement) =>
        Live<TrackingManager>()?.TrackEvent(eventName, new Dictionary<string, object>
        {
            ["value"] = value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["placement"] = placement,
        });

    /// <summary>Sends a bare event.</summary>
    public static void Track(string eventName) => Live<TrackingManager>()?.TrackEvent(eventName);

    /// <summary>Plays a named sound when the sound manager exists.</summary>
    public static void Sound(string name)
    {
        if (AudioManager.Exists) AudioManager.I!.Shot(name);
    }

    /// <summary>The live single instance of a kind, or null without an error line when the scenes hold none.</summary>
    public static T? Live<T>() where T : SingletonComponent<T> =>
        SingletonComponent<T>.Exists ? SingletonComponent<T>.I : EngineObject.FindFirstObjectOfType<T>();

    /// <summary>Seconds a popup's way out (no thanks, close) stays hidden after the popup shows.</summary>
    public const float WayOutSeconds = 3f;

    /// <summary>
    /// A popup's delayed way out, run as a routine of the popup: the button hides at once and shows
    /// again after <see cref="WayOutSeconds"/> of game time, unless the popup stops the routine first.
    /// </summary>
    public static IEnumerator ShowLater(Button? button)
    {
        button?.gameObject.SetActive(false);
        yield return new WaitForSeconds(WayOutSeconds);
        button?.gameObject.SetActive(true);
    }

    /// <summary>The bonus diamond of every rewarded ad that completes.</summary>
    public static void AddAdDiamond()
    {
        var data = GameData.Instance;
        if (data is not null) data.Diamond += 1;
    }
}
