using Engine.Core;
using Game.Foundation.Singletons;

namespace Game.Foundation.UI;

/// <summary>Opens the scene's offline popup when the game starts, or comes back to the front, without any network.</summary>
public sealed class InternetChecker : SingletonComponent<InternetChecker>
{
    /// <summary>The offline popup of the scene.</summary>
    public InternetPopUp? noInternetPopup;

    /// <summary>Whether the device reports no network at all.</summary>
    public static bool HasTurnOffInternet() => Reachability.InternetReachability == NetworkReachability.NotReachable;

    /// <inheritdoc />
    protected override void Start() => CheckInternet();

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) CheckInternet();
    }

    private void CheckInternet()
    {
        if (HasTurnOffInternet() && noInternetPopup is not null) noInternetPopup.gameObject.SetActive(true);
    }
}
