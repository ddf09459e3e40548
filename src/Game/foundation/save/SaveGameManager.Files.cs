using Game.Foundation.Collections;
using System.Text;
using Engine.Logging;

namespace Game.Foundation.Save;

public sealed partial class SaveGameManager
{
    /// <summary>The steps of writing a save file, for tests that stop a save part way.</summary>
    internal enum SaveStep
    {
        TemporaryWritten,
        BackupRotated,
    }

    /// <summary>Called after each step of <see cref="SaveToFile"/>; a test throws from it to play a crash.</summary>
    internal static Action<SaveStep>? StepHook;

    /// <summary>The name of the backup of a save file; every save, load and delete uses it.</summary>
    public static string BackupFileName(string fileName) => fileName switch
    {
        MANDATORY_SAVE_NAME => MANDATORY_BACKUP_NAME,
        OPTIONAL_SAVE_NAME => OPTIONAL_BACKUP_NAME,
        _ => "_" + fileName,
    };

    /// <summary>The name a save file is written under before it replaces the main file.</summary>
    public static string TemporaryFileName(string fileName) => fileName + ".tmp";

    /// <summary>Scrambles the bytes and writes them as the file, keeping the previous file as its backup when asked.</summary>
    public bool SaveToFile(string fileName, byte[] data, bool hasBackup)
    {
        if (FilesFrozen) return false;
        string folder = Utility.GetSavePath();
        string main = folder + fileName;
        string temp = folder + TemporaryFileName(fileName);
        try
        {
            Directory.CreateDirectory(folder);
            SimpleEncrypt(data);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            StepHook?.Invoke(SaveStep.TemporaryWritten);
            // Only a complete main file becomes the backup; a missing one leaves the backup as it is.
            if (hasBackup && File.Exists(main)) File.Move(main, folder + BackupFileName(fileName), overwrite: true);
            StepHook?.Invoke(SaveStep.BackupRotated);
            File.Move(temp, main, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The save file {fileName} could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads and unscrambles the file, or its backup when the file is missing.</summary>
    public bool LoadFromFile(string fileName, out byte[] data, bool hasBackup)
    {
        _ = hasBackup;
        return TryReadFile(fileName, out data) || TryReadFile(BackupFileName(fileName), out data);
    }

    /// <summary>Combines the bytes in place with the device identifier; the same step scrambles and unscrambles.</summary>
    public static void SimpleEncrypt(byte[] data)
    {
        byte[] key = Encoding.UTF8.GetBytes(Utility.GetUDID());
        if (key.Length == 0) return;
        for (int i = 0; i < data.Length; i++) data[i] ^= key[i % key.Length];
    }

    /// <summary>Empties both registries and deletes both save files with their backups.</summary>
    public void DeleteAll()
    {
        mMandatory.Clear();
        mOptional.Clear();
        DeleteSave(MANDATORY_SAVE_NAME);
        DeleteSave(OPTIONAL_SAVE_NAME);
    }

    /// <summary>Deletes a save file, its backup and any leftover temporary file; answers false (logged) on failure.</summary>
    public bool DeleteSave(string fileName)
    {
        if (FilesFrozen)
        {
            Log.Error($"The save file {fileName} is not deleted: this run leaves the save files as they are.");
            return false;
        }
        string folder = Utility.GetSavePath();
        try
        {
            foreach (string name in new[] { fileName, BackupFileName(fileName), TemporaryFileName(fileName) })
                if (File.Exists(folder + name)) File.Delete(folder + name);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>The Base64 form of the scrambled UTF-8 bytes of a text.</summary>
    public static string StringToEncryptBase64(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        SimpleEncrypt(bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The text behind <see cref="StringToEncryptBase64"/>; "" (logged) when the text is no valid Base64.</summary>
    public static string EncryptBase64ToString(string text)
    {
        try
        {
            byte[] bytes = Convert.FromBase64String(text);
            SimpleEncrypt(bytes);
            return Encoding.UTF8.GetString(bytes);
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    private static bool TryReadFile(string name, out byte[] data)
    {
        string path = Utility.GetSavePath() + name;
        data = [];
        if (!File.Exists(path)) return false;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {name} cannot be read: {e.Message}");
            return false;
        }
        SimpleEncrypt(data);
        return true;
    }

    // Moves an unreadable file out of the way under a name no save or load uses, so it is neither
    // rotated over the backup nor lost: a file that only failed because the device identifier
    // changed can still be recovered by hand.
    private void KeepAside(string name)
    {
        if (FilesFrozen) return;
        string folder = Utility.GetSavePath();
        string aside = folder + name + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            string target = aside;
            for (int n = 1; File.Exists(target); n++) target = aside + "-" + n;
            File.Move(folder + name, target);
            Log.Warning($"The unreadable save file {name} is kept as {Path.GetFileName(target)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable save file {name} could not be moved aside: {e.Message}");
        }
    }
}
