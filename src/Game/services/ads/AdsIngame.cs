using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Remote;

namespace Game.Services.Ads;

/// <summary>
/// An in-game ad object. When it starts it hides itself unless <see cref="useAdsIngame"/> is set,
/// and copies the remote switch once the remote records are in; the copy comes after the start,
/// so it changes nothing already on screen.
/// </summary>
public sealed class AdsIngame : Component
{
    /// <summary>Whether the in-game ad is shown.</summary>
    public bool useAdsIngame = true;

    protected override void Start()
    {
        StartCoroutine(checkFirebase());
        if (!useAdsIngame) gameObject.SetActive(false);
    }

    /// <summary>Waits half a second of game time at a time until the remote records are in, then copies the switch.</summary>
    public IEnumerator checkFirebase()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            if (!FirebaseRemote.IsFirebaseGetDataCompleted) continue;
            var remote = FirebaseRemote.Instance;
            if (remote is not null) useAdsIngame = remote.GetGameRemote().useAdsIngame;
            yield break;
        }
    }
}
