namespace Game.Foundation.Remote;

/// <summary>Remote full-screen native ads: switch, count before an interstitial, days and unit ids.</summary>
[Serializable]
public sealed class NativeAdFullConfig
{
    public bool CanShow;
    public int CountShowBeforeInter;
    public int[] ListDayCanShow = [];
    public string[] ListIdNativeFull = [];
}
