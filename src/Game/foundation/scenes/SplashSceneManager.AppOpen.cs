using Game.Services.Ads;

namespace Game.Foundation.Scenes;

// The start-up app-open ad. The AdMob manager has no app-open side yet, so no app-open ad is ever
// available and there is nothing to show: the app-open route waits its limit and goes home. Once the
// manager offers IsAppOpenAdAvailable() and ShowAdIfAvailable(bool), these two forward to them.
public sealed partial class SplashSceneManager
{
    private static bool IsAppOpenAdAvailable(AdmobManager admob)
    {
        _ = admob;
        return false;
    }

    private static void ShowAppOpenIfAvailable(AdmobManager admob) => _ = admob;
}
