using System.Text;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Save;

namespace Game.Tests.Save;

/// <summary>The save files of a test's data folder, read and written as the game does.</summary>
internal static class SaveFiles
{
    public static string MainFile(TestWorld t) => Path.Combine(t.DataDir, SaveGameManager.MANDATORY_SAVE_NAME);

    public static string BackupFile(TestWorld t) => Path.Combine(t.DataDir, SaveGameManager.MANDATORY_BACKUP_NAME);

    public static string TemporaryFile(TestWorld t) => Path.Combine(t.DataDir, SaveGameManager.TemporaryFileName(SaveGameManager.MANDATORY_SAVE_NAME));

    /// <summary>Files moved aside as unreadable, oldest name first.</summary>
    public static string[] KeptAside(TestWorld t) =>
        Directory.GetFiles(t.DataDir, "*.unreadable-*").OrderBy(p => p, StringComparer.Ordinal).ToArray();

    /// <summary>Combines bytes with a key the way the save file is scrambled (and unscrambled).</summary>
    public static byte[] Scramble(byte[] data, string key)
    {
        byte[] k = Encoding.UTF8.GetBytes(key);
        var result = (byte[])data.Clone();
        for (int i = 0; i < result.Length; i++) result[i] ^= k[i % k.Length];
        return result;
    }

    /// <summary>The JSON text of a save file, unscrambled with this device's identifier.</summary>
    public static string Decode(string path) => Encoding.UTF8.GetString(Scramble(File.ReadAllBytes(path), World.Current.DeviceId));

    /// <summary>Writes a container text as a save file scrambled with a key (this device's by default).</summary>
    public static void Encode(string path, string json, string? key = null) =>
        File.WriteAllBytes(path, Scramble(Encoding.UTF8.GetBytes(json), key ?? World.Current.DeviceId));

    /// <summary>The stored record of a save file.</summary>
    public static GameDataSave Record(string path)
    {
        var container = LoadGameDictionary.Parse(Decode(path));
        Assert.True(container.TryGetValue(GameData.SaveKey, out var text));
        return Engine.Storage.JsonUtility.FromJson<GameDataSave>(text!);
    }

    /// <summary>A player data owner on a new object, loaded from the data folder.</summary>
    public static GameData NewOwner(string name = "GameData") => new GameObject(name).AddComponent<GameData>();

    /// <summary>Starts the game again on the same data folder (the next run), and a new owner with it.</summary>
    public static GameData Restart(TestWorld t)
    {
        World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = t.DataDir, Seed = 1, SortingLayers = TestWorld.SortingLayers });
        return NewOwner();
    }
}
