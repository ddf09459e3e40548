using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Remote;
using Game.Services.Ads;

namespace Game.Services.Slots;

/// <summary>
/// A second starter of the PubScale client object: once the remote records are in and the network
/// is reachable, it creates the client when the remote switch IsUseNativePubScale is on (the
/// client itself refuses a second object).
/// </summary>
public sealed class PubscaleManager : Component
{
    /// <summary>The PubScale client's template object.</summary>
    public GameObject? pubscaleManager;

    protected override void Start() => StartCoroutine(WaitInit());

    private IEnumerator WaitInit()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var api = API.Instance;
        if (api is not null) yield return new WaitUntil(() => !api.IsAlive() || !api.HasTurnOffInternet());
        Log.Info("Init PubScale1");
        if (FirebaseRemote.Instance?.GetGameRemote().IsUseNativePubScale == true && pubscaleManager is not null)
        {
            Log.Info("Init PubScale");
            Instantiate(pubscaleManager);
        }
    }
}
