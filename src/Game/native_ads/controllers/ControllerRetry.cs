using System.Collections;
using Engine.Objects;
using Engine.Routines;

namespace Game.NativeAds;

/// <summary>The retry rule the three stand-alone controllers share.</summary>
internal static class ControllerRetry
{
    /// <summary>
    /// A load with retry count n failed: while n is below the bound another load follows after
    /// 2n + 1 seconds of game time (1, 3, 5 s with a bound of 3); after that the failure is told once.
    /// </summary>
    public static void Failed(Component owner, int n, int maxRetries, Action<int> load, Action<string>? onFailed, string error)
    {
        if (n < maxRetries) owner.StartCoroutine(Wait(2f * n + 1f, () => load(n + 1)));
        else onFailed?.Invoke(error);
    }

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
