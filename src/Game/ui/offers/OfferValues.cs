using Game.Foundation.Remote;

namespace Game.UI.Offers;

/// <summary>The remote records the offer popups read, with their defaults before the remote answer.</summary>
internal static class OfferValues
{
    public static GameRemote Game => FirebaseRemote.Exists ? FirebaseRemote.I!.GetGameRemote() : RemoteDefaults.Create<GameRemote>();

    public static IAPConfig Store => FirebaseRemote.Exists ? FirebaseRemote.I!.GetIAPConfig() : RemoteDefaults.Create<IAPConfig>();

    public static DailyRewardConfig Daily => FirebaseRemote.Exists ? FirebaseRemote.I!.GetDailyRewardConfig() : RemoteDefaults.Create<DailyRewardConfig>();
}
