using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Game.Foundation.Collections;
using Game.Foundation.Singletons;

namespace Game.Foundation.Save;

/// <summary>
/// Keeps the game's saved state in the data folder. Items register under a key; a save writes every
/// item of a registry as JSON into one file combined byte by byte with the device identifier, keeping
/// the previous file as a backup; a load reads the file (or, when it is missing or unreadable, the
/// backup) and hands each item its text, then tells every item that the load is done.
///
/// A save never leaves a half-written file: the new bytes go to a temporary file first, then the
/// main file becomes the backup, then the temporary file becomes the main file. A file that cannot be
/// read back is moved aside under a name of its own and kept, never rotated over the backup.
///
/// A good save is never thrown away for a fault that is not the file's: when this run's device
/// identifier is a temporary one (the kept one could not be read), or an item fails to take its
/// text for any reason but a format error, the files are frozen: for the rest of the run nothing
/// is written, rotated, moved aside or deleted, so the next run finds the save as it was.
/// </summary>
public sealed partial class SaveGameManager : Singleton<SaveGameManager>
{
    /// <summary>File name of the mandatory registry.</summary>
    public const string MANDATORY_SAVE_NAME = "emyblknzytzezgvtfykealhgzrx";

    /// <summary>File name of the optional registry.</summary>
    public const string OPTIONAL_SAVE_NAME = "fnkosekbfbipcyvvszlslskcx";

    /// <summary>Backup file of the mandatory registry.</summary>
    public const string MANDATORY_BACKUP_NAME = "_opsouwibbtxtvkatspfarmazbvk";

    /// <summary>Backup file of the optional registry.</summary>
    public const string OPTIONAL_BACKUP_NAME = "_hetsrsrdwkooxkvqdziaplafx";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    static SaveGameManager() => EngineStatics.RegisterReset(() => StepHook = null);

    /// <summary>The mandatory items.</summary>
    public readonly SaveGameDictionary mMandatory = new();

    /// <summary>The optional items; nothing in the game registers one.</summary>
    public readonly SaveGameDictionary mOptional = new();

    // Why this run leaves every save file as it is, or null while the files may be written.
    private string? _frozenBecause;

    /// <summary>Whether this run writes, rotates, moves and deletes no save file (see the class summary).</summary>
    public bool FilesFrozen
    {
        get
        {
            if (_frozenBecause is null && World.HasCurrent && World.Current.DeviceIdIsTemporary)
                Freeze("The device identifier could not be read, so this run uses a temporary one: it starts from a fresh record and "
                    + "neither reads nor writes the save files, which stay as they are for the next run.");
            return _frozenBecause is not null;
        }
    }

    /// <summary>Registers (or replaces) a mandatory item under a key.</summary>
    public void RegisterMandatoryData(string name, ISaveData data) => mMandatory[name] = data;

    /// <summary>Registers (or replaces) an optional item under a key.</summary>
    public void RegisterOptionalData(string name, ISaveData data) => mOptional[name] = data;

    /// <summary>Writes the requested registries when at least one of their items has changed.</summary>
    public void Save(bool mandatory, bool optional, bool hasBackup)
    {
        if (mandatory) SaveRegistry(mMandatory, MANDATORY_SAVE_NAME, hasBackup);
        if (optional && SaveRegistry(mOptional, OPTIONAL_SAVE_NAME, hasBackup)) Log.Error("save end3");
    }

    /// <summary>Reads the requested registries, hands each item its text, then (when asked) tells every item the load is done.</summary>
    public void Load(bool mandatory, bool optional, bool notification)
    {
        if (mandatory) LoadRegistry(mMandatory, MANDATORY_SAVE_NAME);
        if (optional) LoadRegistry(mOptional, OPTIONAL_SAVE_NAME);
        if (!notification) return;
        if (mandatory) foreach (var pair in mMandatory.Pairs) pair.Value?.OnAllDataLoaded();
        if (optional) foreach (var pair in mOptional.Pairs) pair.Value?.OnAllDataLoaded();
    }

    // Answers whether a file was written.
    private bool SaveRegistry(SaveGameDictionary registry, string fileName, bool hasBackup)
    {
        if (FilesFrozen) return false;
        bool changed = false;
        foreach (var pair in registry.Pairs) changed |= pair.Value?.DataChanged ?? false;
        if (!changed) return false;

        byte[] bytes;
        try
        {
            var container = new LoadGameDictionary();
            foreach (var pair in registry.Pairs)
            {
                if (pair.Value is null) continue;
                container[pair.Key] = JsonUtility.ToJson(pair.Value.GetData());
                pair.Value.DataChanged = false;
            }
            bytes = Encoding.UTF8.GetBytes(container.ToJson());
        }
        catch (Exception e)
        {
            Log.Error($"The save file {fileName} could not be made: {e.Message}");
            MarkChanged(registry);
            return false;
        }

        if (SaveToFile(fileName, bytes, hasBackup)) return true;
        // Nothing reached the disk: the next save must write everything again.
        MarkChanged(registry);
        return false;
    }

    private static void MarkChanged(SaveGameDictionary registry)
    {
        foreach (var pair in registry.Pairs)
            if (pair.Value is not null) pair.Value.DataChanged = true;
    }

    private void LoadRegistry(SaveGameDictionary registry, string fileName)
    {
        string backup = BackupFileName(fileName);
        foreach (string name in FilesFrozen ? [] : new[] { fileName, backup })
        {
            if (!TryReadFile(name, out var bytes)) continue;
            // A main file that decodes but holds no record, while a backup exists, is not taken as a
            // fresh start: the next save would rotate the player's progress out of the backup.
            bool backupAtHand = name == fileName && File.Exists(Utility.GetSavePath() + backup);
            if (TryHandOut(registry, name, bytes, backupAtHand)) return;
            KeepAside(name);
        }
        // Neither file is usable (or this is the first launch, or the files are frozen): every item starts afresh.
        foreach (var pair in registry.Pairs)
            if (pair.Value is not null) HandTo(pair.Key, pair.Value, "", "(none)");
    }

    // Gives an item its text; answers false only when the text is not a record (a format error,
    // logged). Any other failure is the game's own: logged with its stack, and the files freeze.
    private bool HandTo(string key, ISaveData item, string text, string fileName)
    {
        try
        {
            item.SetData(text);
            return true;
        }
        catch (JsonFormatException e)
        {
            Log.Error($"The record \"{key}\" in the save file {fileName} does not parse: {e.Message}");
            return false;
        }
        catch (Exception e)
        {
            Freeze($"The record \"{key}\" of the save file {fileName} could not be taken in, through a fault of the game; "
                + $"this run leaves the save files as they are for the next run: {e}");
            return true;
        }
    }

    private void Freeze(string why)
    {
        if (_frozenBecause is not null) return;
        _frozenBecause = why;
        Log.Error(why);
    }

    // Decodes a container and hands each item its text (an absent item gets "");
    // answers false (with the reason logged) when the container or any item's record does not parse.
    private bool TryHandOut(SaveGameDictionary registry, string name, byte[] bytes, bool backupAtHand)
    {
        LoadGameDictionary container;
        try
        {
            container = LoadGameDictionary.Parse(StrictUtf8.GetString(bytes));
        }
        catch (Exception e) when (e is JsonFormatException or DecoderFallbackException)
        {
            Log.Error($"The save file {name} is unreadable (damaged, or written on another device): {e.Message}");
            return false;
        }
        // A file that holds none of the items (while a backup may) is taken as damaged; one that
        // lacks only some (an item added in a later version) gives those items "".
        bool holdsAny = registry.Pairs.Any(p => p.Value is not null && container.TryGetValue(p.Key, out var v) && v is not null);
        if (backupAtHand && !holdsAny && registry.Pairs.Any(p => p.Value is not null))
        {
            Log.Error($"The save file {name} holds none of its records; the backup is tried.");
            return false;
        }
        foreach (var pair in registry.Pairs)
        {
            if (pair.Value is null) continue;
            string text = container.TryGetValue(pair.Key, out var stored) && stored is not null ? stored : "";
            if (!HandTo(pair.Key, pair.Value, text, name)) return false;
        }
        return true;
    }
}
