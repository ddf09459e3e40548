/*
 * Runs the save code against real files in a test's data folder. Each test creates a TestWorld,
 * makes a GameData owner, which loads the folder, and sets properties such as Coin, which write
 * the save without a separate call. It then reads, spoils or deletes the files through the
 * SaveFiles helpers, and calls Restart to see what the next run loads. World.Current,
 * SaveGameManager.I, GameData.allDataLoaded and SaveGameManager.StepHook are static, so the
 * TestWorld has to come first, and after a restart only the newly returned owner should be used.
 */
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Game.Foundation.Data;
using Game.Foundation.Save;
using static Game.Tests.Save.SaveFiles;

namespace Game.Tests.Save;

public sealed class SaveFileTests
{
    [Fact]
    public void FreshFolderGivesTheDefaultRecordAndFinishesTheLoadWithoutWriting()
    {
        using var t = new TestWorld();
        var data = NewOwner();

        var d = data.Data;
        Assert.True(GameData.allDataLoaded);
        Assert.True(t.LogSink.Contains(LogLevel.Info, "All Data Loaded!!!"));
        // Comparing the JSON texts covers every serialised field at once, so a field not listed
        // below still has to match its default.
        Assert.Equal(JsonUtility.ToJson(new GameDataSave()), JsonUtility.ToJson(d));
        Assert.Equal((500, 22.5f, "Player 0"), (d.CurrentChallengeBetCoin, d.StartAngleSpin, d.PlayerName));
        Assert.Equal([0], d.listSkinUnlocked);
        Assert.Equal([-1], d.ListPetUnlocked);
        Assert.Equal(new[] { true, false, false, false, true, true, false }, new[] { d.Night1, d.Night2, d.Night3, d.Night4, d.Night5, d.Night6, d.Night7 });
        Assert.True(d.Music && d.SoundFX && d.Vibrate && d.GDPR);
        Assert.Equal((1f, 1f, 1f), (d.MasterVolume, d.MusicVolume, d.SoundFXVolume));
        Assert.Equal(new int[32], d.listSkinProgress);
        Assert.Equal((-1, -1, -1, -1, -1), (d.trySkinSelectedID, d.lastSkinSelectedID, d.IdSkinSpin, d.PetIdSelected, d.PlayerChallengeId));
        // Loading alone must not create a save; the first file appears when a value changes.
        Assert.False(File.Exists(MainFile(t)));
    }

    [Fact]
    public void EachSaveReplacesTheMainFileAndKeepsThePreviousOneAsTheBackup()
    {
        using var t = new TestWorld();
        var data = NewOwner();

        // The setter saves by itself. As there is no earlier main file to rotate, this first save
        // leaves no backup.
        data.Coin = 5;
        Assert.True(File.Exists(MainFile(t)));
        Assert.False(File.Exists(BackupFile(t)));
        byte[] first = File.ReadAllBytes(MainFile(t));

        // The second save turns the old main file into the backup byte for byte: the main file now
        // holds 6 and the backup 5. Many tests below repeat this 5-then-6 pair so that the value
        // loaded tells which file it came from.
        data.Coin = 6;
        Assert.Equal(first, File.ReadAllBytes(BackupFile(t)));
        Assert.Equal(6, Record(MainFile(t)).Coin);
        Assert.Equal(5, Record(BackupFile(t)).Coin);
        Assert.False(File.Exists(TemporaryFile(t)));

        Assert.Equal(6, Restart(t).Coin);
    }

    [Fact]
    public void DecodedFileIsTheCompactTwoMemberContainerOfTheRecordsOwnJson()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.BattleSkillSelected = SkillNameType.Hulk;

        string text = Decode(MainFile(t));
        using var doc = JsonDocument.Parse(text);
        var members = doc.RootElement.EnumerateObject().ToArray();
        Assert.Equal(["_keys", "_values"], members.Select(m => m.Name));
        // The record is stored as a text inside the container, not as a nested object, so its own
        // quotes appear escaped. The text has to be parsed twice to reach a field.
        Assert.StartsWith("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"{\\\"FirstOpen\\\":false,", text);
        // The default player name holds the one permitted space, so it is taken out before
        // checking that the JSON has no padding.
        Assert.DoesNotContain(' ', text.Replace("Player 0", ""));
        Assert.DoesNotContain('\n', text);

        string record = members[1].Value[0].GetString()!;
        Assert.Equal(JsonUtility.ToJson(data.Data), record);
        // An enum is written as its number: Hulk, set through BattleSkillSelected, appears as 7
        // under the field name SkillBattleSelected.
        Assert.Contains("\"SkillBattleSelected\":7,", record);
        // The record's members are its 70 fields in declaration order.
        var fields = typeof(GameDataSave).GetFields().Where(f => !f.IsLiteral).Select(f => f.Name).ToArray();
        using var inner = JsonDocument.Parse(record);
        // The fixed count makes this test fail when a public field is added or removed, since that
        // changes what is stored on disk.
        Assert.Equal(70, fields.Length);
        Assert.Equal(fields, inner.RootElement.EnumerateObject().Select(m => m.Name));
    }

    /// <summary>
    /// Each row spoils a good main file. The first keeps half the bytes and appends two, so 100
    /// bytes become 52. The second relies on XOR undoing itself: scrambling with this device's
    /// identifier restores the plain text, and the second pass applies a different key. The
    /// identifier is read only when the delegate runs, inside the test, once a world exists.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> UnreadableMainFiles => new()
    {
        { "damaged", bytes => bytes.Take(bytes.Length / 2).Concat(new byte[] { 0x13, 0x37 }).ToArray() },
        { "another device", bytes => Scramble(Scramble(bytes, Engine.Core.World.Current.DeviceId), "0123456789abcdef0123456789abcdef") },
    };

    [Theory]
    [MemberData(nameof(UnreadableMainFiles))]
    public void UnreadableMainFileLoadsTheBackupAndIsKeptAside(string why, Func<byte[], byte[]> spoil)
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        byte[] spoiled = spoil(File.ReadAllBytes(MainFile(t)));
        File.WriteAllBytes(MainFile(t), spoiled);
        byte[] backup = File.ReadAllBytes(BackupFile(t));

        data = Restart(t);

        Assert.Equal(5, data.Coin);
        Assert.True(GameData.allDataLoaded);
        Assert.True(t.LogSink.Contains(LogLevel.Error, SaveGameManager.MANDATORY_SAVE_NAME + " is unreadable"), why);
        // Assert.Single also returns the one file kept aside, whose bytes must be exactly the
        // spoiled ones.
        Assert.Equal(spoiled, File.ReadAllBytes(Assert.Single(KeptAside(t))));
        // The unreadable file is moved, not copied. Otherwise the next save would rotate it into
        // the backup's place and destroy the last good state.
        Assert.False(File.Exists(MainFile(t)));

        // The next save writes a new main file and leaves the good backup in place.
        data.Coin = 7;
        Assert.Equal(7, Record(MainFile(t)).Coin);
        Assert.Equal(backup, File.ReadAllBytes(BackupFile(t)));
        Assert.Single(KeptAside(t));
    }

    /// <summary>
    /// Every container here is valid JSON scrambled with this device's key, so the failure comes
    /// after decoding: a record cut off in mid-value, empty lists, an object where a text belongs,
    /// and a text where the array belongs. Each has its own log message, but all fall back to the
    /// backup.
    /// </summary>
    [Theory]
    [InlineData("{\"_keys\":[\"GameDataSave\"],\"_values\":[\"{\\\"Coin\\\":\"]}", "The record \"GameDataSave\"")]
    [InlineData("{\"_keys\":[],\"_values\":[]}", "holds none of its records")]
    [InlineData("{\"_keys\":[\"GameDataSave\"],\"_values\":[{\"Coin\":9}]}", "holds a value that is not a text (Object)")]
    [InlineData("{\"_keys\":[\"GameDataSave\"],\"_values\":\"{}\"}", "\"_values\" is not an array")]
    public void ARecordThatDoesNotParseOrIsMissingLoadsTheBackup(string container, string logged)
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        Encode(MainFile(t), container);

        Assert.Equal(5, Restart(t).Coin);
        Assert.True(t.LogSink.Contains(LogLevel.Error, logged));
        Assert.Single(KeptAside(t));
    }

    [Fact]
    public void WithoutABackupAContainerLackingTheRecordStartsAFreshRecord()
    {
        using var t = new TestWorld();
        // The same empty container as in the theory above, but with no backup to turn to: the load
        // finishes with defaults and sets no file aside.
        Encode(MainFile(t), "{\"_keys\":[],\"_values\":[]}");

        Assert.Equal(new GameDataSave().Coin, Restart(t).Coin);
        Assert.True(GameData.allDataLoaded);
        Assert.Empty(KeptAside(t));
    }

    [Fact]
    public void MissingMainFileLoadsTheBackup()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        File.Delete(MainFile(t));

        Assert.Equal(5, Restart(t).Coin);
        // A missing file is not an unreadable one, so there is nothing to keep aside.
        Assert.Empty(KeptAside(t));
    }

    [Fact]
    public void BothFilesUnreadableGiveAFreshRecordKeepBothAndStillFinishTheLoad()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        // The two files get different bytes so that the checks below can tell that both were kept,
        // in whichever order their names sort.
        File.WriteAllBytes(MainFile(t), [1, 2, 3]);
        File.WriteAllBytes(BackupFile(t), [4, 5, 6]);

        data = Restart(t);

        Assert.True(GameData.allDataLoaded);
        Assert.Equal(JsonUtility.ToJson(new GameDataSave()), JsonUtility.ToJson(data.Data));
        var kept = KeptAside(t).Select(File.ReadAllBytes).ToArray();
        Assert.Equal(2, kept.Length);
        Assert.Contains(kept, b => b.SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.Contains(kept, b => b.SequenceEqual(new byte[] { 4, 5, 6 }));
        Assert.False(File.Exists(MainFile(t)) || File.Exists(BackupFile(t)));
    }

    [Fact]
    public void DuplicateOwnerDoesNotStopLaterChangesFromReachingTheFile()
    {
        using var t = new TestWorld();
        var data = NewOwner("First");
        var duplicate = NewOwner("Second");

        // The second owner is destroyed and must not take over the registration under SaveKey. If
        // it did, changes made through the first owner would no longer be written.
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(data, SaveGameManager.I.mMandatory[GameData.SaveKey]);
        data.Coin = 9;
        Assert.Equal(9, Record(MainFile(t)).Coin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveInterruptedPartWayLeavesTheLastCompleteStateLoadable(bool afterBackupRotation)
    {
        var crashAfter = afterBackupRotation ? SaveGameManager.SaveStep.BackupRotated : SaveGameManager.SaveStep.TemporaryWritten;
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        // Throwing from the hook stops the save just after the chosen step, with the new state
        // already in the temporary file.
        SaveGameManager.StepHook = step =>
        {
            if (step == crashAfter) throw new IOException("No space left on device");
        };

        data.Coin = 7;

        SaveGameManager.StepHook = null;
        Assert.True(t.LogSink.Contains(LogLevel.Error, "No space left on device"));
        // The save logs the exception instead of passing it to the setter, and the item stays
        // marked as changed so that a later save can retry.
        Assert.True(data.DataChanged);
        Assert.True(File.Exists(TemporaryFile(t)));
        // Whichever step failed, the next run must load 6, the last completed save: not the older
        // 5, nor the 7 left in the temporary file.
        Assert.Equal(6, Restart(t).Coin);
    }

    [Fact]
    public void FailedWriteIsRetriedByTheNextSaveEvenWithoutANewChange()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        SaveGameManager.StepHook = _ => throw new IOException("disk full");
        data.Coin = 7;
        SaveGameManager.StepHook = null;
        Assert.False(File.Exists(MainFile(t)));

        // Nothing has changed since the failure. The save writes only because DataChanged stayed
        // true, and success then clears it.
        SaveGameManager.I.Save(true, true, true);

        Assert.Equal(7, Record(MainFile(t)).Coin);
        Assert.False(data.DataChanged);
    }

    [Fact]
    public void SaveWithNothingChangedLeavesBothFilesUntouched()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        byte[] main = File.ReadAllBytes(MainFile(t)), backup = File.ReadAllBytes(BackupFile(t));

        // If this save wrote anyway, rotation would put 6 over the 5 in the backup and the older
        // state would be lost.
        SaveGameManager.I.Save(true, true, true);

        Assert.Equal(main, File.ReadAllBytes(MainFile(t)));
        Assert.Equal(backup, File.ReadAllBytes(BackupFile(t)));
    }

    [Fact]
    public void OlderRecordKeepsDefaultsForMissingFieldsAndDropsUnknownMembersAtTheNextSave()
    {
        using var t = new TestWorld();
        _ = NewOwner();
        Encode(MainFile(t), "{\"_keys\":[\"GameDataSave\",\"Gone\"],\"_values\":[\"{\\\"Coin\\\":12,\\\"Extra\\\":1}\",\"{}\"]}");

        var data = Restart(t);
        var other = new SaveSpy();
        // The file has no entry named "Other", so the second load shows what an item without a
        // stored record is handed.
        SaveGameManager.I.RegisterMandatoryData("Other", other);
        SaveGameManager.I.Load(true, false, false);

        Assert.Equal((12, -1, "Player 0"), (data.Coin, data.PlayerChallengeId, data.PlayerName));
        Assert.Equal("", other.Received);
        // A save builds the container from the registered items and their fields, so the unknown
        // member and the unknown key both disappear.
        data.Coin = 13;
        Assert.DoesNotContain("Extra", Decode(MainFile(t)));
        Assert.DoesNotContain("Gone", Decode(MainFile(t)));
    }

    // What stays on disk after a run: both save files' bytes, the files kept aside and any temporary file.
    private static (string Main, string Backup, int Aside, bool Temporary) Disk(TestWorld t) =>
        (Convert.ToHexString(File.ReadAllBytes(MainFile(t))), Convert.ToHexString(File.ReadAllBytes(BackupFile(t))),
            KeptAside(t).Length, File.Exists(TemporaryFile(t)));

    [Fact]
    public void AnItemThatFailsToTakeItsTextThroughAFaultOfTheGameFreezesTheFilesForTheRunAndTheNextRunFindsTheSave()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        var before = Disk(t);

        // Restart would create the owner at once, leaving no moment to register the faulty item
        // before the load, so the world is created by hand here.
        Engine.Core.World.Create(new Engine.Core.WorldOptions { Clock = new Engine.Core.SteppedClock(), DataDir = t.DataDir, Seed = 1 });
        SaveGameManager.I.RegisterMandatoryData("Faulty", new FaultyItem());
        data = NewOwner();

        Assert.Equal(6, data.Coin);
        Assert.True(GameData.allDataLoaded);
        Assert.True(SaveGameManager.I.FilesFrozen);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "The record \"Faulty\" of the save file " + SaveGameManager.MANDATORY_SAVE_NAME + " could not be taken in"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, "System.NullReferenceException: the game's own fault"));
        Assert.True(t.LogSink.Contains(LogLevel.Error, " at "), "the stack is logged");
        // With the files frozen, neither a changed value nor DeleteAll may touch the disk. The
        // value 40 lives only in memory, and the next run, without the faulty item, loads 6 again.
        data.Coin = 40;
        SaveGameManager.I.DeleteAll();
        Assert.Equal(before, Disk(t));

        Assert.Equal(6, Restart(t).Coin);
    }

    [Fact]
    public void AnUnreadableDeviceIdentifierStartsAFreshRecordAndLeavesTheSaveFilesForTheNextRun()
    {
        using var t = new TestWorld();
        var data = NewOwner();
        data.Coin = 5;
        data.Coin = 6;
        var before = Disk(t);

        // An exclusive handle keeps the next run from reading the device identifier, which is the
        // key to the save files. The handle must be released before the last Restart, which needs
        // the real identifier to unscramble them.
        using (new FileStream(Path.Combine(t.DataDir, DeviceIdentity.FileName), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            data = Restart(t);
            Assert.True(Engine.Core.World.Current.DeviceIdIsTemporary);
            Assert.Equal(new GameDataSave().Coin, data.Coin);
            Assert.True(GameData.allDataLoaded);
            Assert.True(t.LogSink.Contains(LogLevel.Error, "this run uses a temporary one"));
            // Saving here would scramble the file with the temporary identifier, and the next run
            // could not read it.
            data.Coin = 40;
            Assert.Equal(before, Disk(t));
        }

        Assert.Equal(6, Restart(t).Coin);
    }

    private sealed class FaultyItem : ISaveData
    {
        /// <summary>
        /// Starts as true so that the item always has something to save, and unchanged files prove
        /// the freeze rather than a lack of changes.
        /// </summary>
        public bool DataChanged { get; set; } = true;
        public object GetData() => new GameDataSave();
        /// <summary>
        /// A null reference points to a fault in the program, not in the stored text, so the save
        /// file must not be treated as unreadable.
        /// </summary>
        public void SetData(string json) => throw new NullReferenceException("the game's own fault");
        public void OnAllDataLoaded() { }
        public void RegisterSaveData() { }
    }
}
