using Engine.Core;

namespace Game.Foundation.Collections;

/// <summary>Filling of collections from other collections; the save folder and the device identifier, read once per world and cached.</summary>
public static class Utility
{
    /// <summary>The cached save folder, "" until first asked.</summary>
    public static string sSavePath = "";

    /// <summary>The cached device identifier, "" until first asked.</summary>
    public static string sDeviceUDID = "";

    static Utility() => EngineStatics.RegisterReset(() =>
    {
        sSavePath = "";
        sDeviceUDID = "";
    });

    /// <summary>The save folder: the data folder followed by "/".</summary>
    public static string GetSavePath()
    {
        if (sSavePath.Length == 0) sSavePath = World.Current.DataFolder.Path + "/";
        return sSavePath;
    }

    /// <summary>The device's identifier, which the save file is combined with.</summary>
    public static string GetUDID()
    {
        if (sDeviceUDID.Length == 0) sDeviceUDID = World.Current.DeviceId;
        return sDeviceUDID;
    }

    /// <summary>
    /// Adds every element of the source to the target in order, through the target's own add, so a
    /// map refuses (throws on) a key it already holds.
    /// </summary>
    public static void AddRange<T>(this ICollection<T> target, IEnumerable<T> source)
    {
        foreach (var item in source) target.Add(item);
    }
}
