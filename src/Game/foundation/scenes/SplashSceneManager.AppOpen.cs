using Game.Services.Ads;

namespace Game.Foundation.Scenes;

// The start-up app-open ad, through the AdMob manager.
public sealed partial class SplashSceneManager
{
    private static bool IsAppOpenAdAvailable(AdmobManager admob) => admob.IsAppOpenAdAvailable();

    private static void ShowAppOpenIfAvailable(AdmobManager admob) => admob.ShowAdIfAvailable(false);
}
