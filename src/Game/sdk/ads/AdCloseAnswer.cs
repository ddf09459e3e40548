namespace Game.Sdk.Ads;

/// <summary>
/// The answer of one show request, called at most once whatever the network and the behaviours do
/// afterwards (a success then a failure, a second close, a chained ad closing later). The guard
/// travels with the request: wrapping its delegate again gives it back unchanged, so the
/// interstitial and the native full-screen ad chained after it share one answer. The chained ad
/// gets <see cref="FollowUp"/>: its close answers true when the interstitial left the answer to it,
/// and its failure never answers, since the interstitial answers for itself.
/// </summary>
public sealed class AdCloseAnswer
{
    private readonly Action<bool> _caller;
    private bool _answered;

    private AdCloseAnswer(Action<bool> caller) => _caller = caller;

    /// <summary>The caller's action guarded to run once (null for none; an already guarded action comes back as it is).</summary>
    public static Action<bool>? Of(Action<bool>? action)
    {
        if (action is null || action.Target is AdCloseAnswer) return action;
        return new AdCloseAnswer(action).Answer;
    }

    /// <summary>The answer a chained ad gives: true answers (once), false is left to the ad the request was for.</summary>
    public static Action<bool>? FollowUp(Action<bool>? action)
    {
        if (action is null) return null;
        var guard = action.Target as AdCloseAnswer ?? new AdCloseAnswer(action);
        return guard.Follow;
    }

    private void Answer(bool ok)
    {
        if (_answered) return;
        _answered = true;
        _caller(ok);
    }

    private void Follow(bool ok)
    {
        if (ok) Answer(true);
    }
}
