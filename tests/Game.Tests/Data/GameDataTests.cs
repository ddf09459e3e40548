/*
 * Exercises GameData, the owner of the saved player record, and checks its values in memory, in
 * the main save file and in the number of saves made. Each test opens a TestWorld before creating
 * the owner, since the files and the event table belong to that world. SaveSpy counts the writes,
 * so a test can tell a change that was stored from a call that altered nothing. The later tests
 * add the skill table and the remote records that some answers depend on.
 */
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.Tests.Save;

namespace Game.Tests.Data;

public sealed class GameDataTests
{
    // The owner plus a spy registered after it: every save of the file serialises the spy once.
    private static (GameData Data, SaveSpy Saves) Owner()
    {
        var data = SaveFiles.NewOwner();
        var spy = new SaveSpy();
        spy.RegisterSaveData();
        return (data, spy);
    }

    /// <summary>
    /// Keeps the argument array of each UpdateData post, so the count gives the number of posts and
    /// a null entry means one sent without arguments. Call it after the TestWorld exists, because a
    /// new world starts with an empty listener table.
    /// </summary>
    private static List<object[]?> RecordUpdateData()
    {
        var posts = new List<object[]?>();
        EventDispatcher.RegisterListener(EventID.UpdateData, (_, args) => posts.Add(args));
        return posts;
    }

    [Fact]
    public void EverySetterWritesTheFieldAndSavesTheWholeFile()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();

        data.SkinSelectedID = 4;
        data.BattleSkillSelected = SkillNameType.Thor;
        data.IndexOfDayDaily = 2;
        // The value 9 is stored as 5, so this setter limits what it is given. The limited write
        // still saves, which makes four saves for four assignments.
        data.LevelUnlocked = 9;

        Assert.Equal(4, saves.Saves);
        var stored = SaveFiles.Record(SaveFiles.MainFile(t));
        Assert.Equal((4, SkillNameType.Thor, 2, 5), (stored.skinSelectedID, stored.SkillBattleSelected, stored.indexOfDayDaily, stored.LevelUnlocked));
    }

    // Every property of the owner that stores one field of the record, with the field it stores.
    public static TheoryData<string, string> StoredProperties => new()
    {
        { "FirstOpen", "FirstOpen" },
        { "FirstPlay", "FirstPlay" },
        { "RemoveAds", "RemoveAds" },
        { "BoughtBlackFridayReward", "BoughtBlackFridayReward" },
        { "CurrentNight", "CurrentNight" },
        { "CurrentWinCount", "CurrentWinCount" },
        { "CountGamePlay", "CountGamePlay" },
        { "CountGoBackHome", "CountGoBackHome" },
        { "CurrentLevel", "CurrentLevel" },
        { "CountWinShowMoreDiamond", "CountWinShowMoreDiamond" },
        { "ChallengePlayStep", "ChallengePlayStep" },
        { "ChallengePlayDay", "ChallengePlayDay" },
        { "CurrentChallengeBetCoin", "CurrentChallengeBetCoin" },
        { "Coin", "Coin" },
        { "Diamond", "Diamond" },
        { "Rated", "Rated" },
        { "MuteAll", "MuteAll" },
        { "Vibrate", "Vibrate" },
        { "Music", "Music" },
        { "GDPR", "GDPR" },
        { "GDPRShowed", "GDPRShowed" },
        { "SoundFX", "SoundFX" },
        { "MasterVolume", "MasterVolume" },
        { "MusicVolume", "MusicVolume" },
        { "SoundFXVolume", "SoundFXVolume" },
        { "Night1", "Night1" },
        { "Night2", "Night2" },
        { "Night3", "Night3" },
        { "Night4", "Night4" },
        { "Night5", "Night5" },
        { "Night6", "Night6" },
        { "Night7", "Night7" },
        { "SkinSelectedID", "skinSelectedID" },
        { "LastSkinSelectedID", "lastSkinSelectedID" },
        { "TrySkinSelectedID", "trySkinSelectedID" },
        { "ListSkinProgress", "listSkinProgress" },
        { "BoughtSpecialPack", "BoughtSpecialPack" },
        { "CountRewardLottery", "CountRewardLottery" },
        { "LevelShowLottery", "LevelShowLottery" },
        { "IndexOfDayDaily", "indexOfDayDaily" },
        { "DayClamReward", "dayClamReward" },
        { "Day", "day" },
        { "FirstDay", "firstDay" },
        { "TimeResetPersonal", "timeResetPersonal" },
        { "FirstTimeOpenSpin", "FirstTimeOpenSpin" },
        { "StartAngleSpin", "StartAngleSpin" },
        { "TimeSpin", "TimeSpin" },
        { "IdSkinSpin", "IdSkinSpin" },
        { "IdWeaponSkinSpin", "IdWeaponSkinSpin" },
        { "TimePackOffer", "TimePackOffer" },
        { "SubDate", "SubDate" },
        { "PlayerName", "PlayerName" },
        { "BattleSkillSelected", "SkillBattleSelected" },
        { "ProgressSkinVictoryCurrentCount", "ProgressSkinVictoryCurrentCount" },
        { "PetIdSelected", "PetIdSelected" },
        { "PlayerChallengeId", "PlayerChallengeId" },
        { "LevelUnlocked", "LevelUnlocked" },
    };

    /// <summary>
    /// Runs once per row of StoredProperties, each time in a fresh world. Reflection sets the
    /// property, then reads the field of the same record back from disk. A property wired to a
    /// neighbouring field, such as Night2 writing Night1, fails on its own row.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredProperties))]
    public void EachPropertyWritesItsOwnFieldOfTheSavedFile(string property, string field)
    {
        using var t = new TestWorld();
        var data = SaveFiles.NewOwner();
        var accessor = typeof(GameData).GetProperty(property)!;
        // Reading the starting value first lets the new one be derived from it, so the rows need
        // no sample values.
        object before = accessor.GetValue(data)!;

        accessor.SetValue(data, Different(before));

        // The value is read back instead of reusing the one assigned, because a setter may adjust
        // it, as LevelUnlocked does.
        object after = accessor.GetValue(data)!;
        // The field name is case-sensitive: SkinSelectedID is stored in skinSelectedID. A wrong
        // name makes GetField return null, and the row fails with an exception.
        object stored = typeof(GameDataSave).GetField(field)!.GetValue(SaveFiles.Record(SaveFiles.MainFile(t)))!;
        // Without this check a setter that did nothing would pass, since the unchanged property
        // would still equal the unchanged field.
        Assert.NotEqual(Text(before), Text(after));
        Assert.Equal(Text(after), Text(stored));
    }

    [Fact]
    public void TheTableOfStoredPropertiesHoldsEveryPropertyWithASetter()
    {
        var table = StoredProperties.Select(row => (string)row[0]).ToHashSet();
        // Takes the public setters declared on GameData itself, leaving out inherited ones and
        // DataChanged, which has no row in the table. A new stored property therefore fails this
        // test until its row is added.
        var settable = typeof(GameData).GetProperties().Where(p => p.DeclaringType == typeof(GameData) && p.SetMethod is { IsPublic: true })
            .Select(p => p.Name).Where(n => n != nameof(GameData.DataChanged));
        Assert.Empty(settable.Except(table));
    }

    /// <summary>
    /// Derives a value of the same type that differs from the given one. The float rule keeps
    /// inputs from 0 to 1 inside that range: 1 becomes 0.625 and 0 becomes 0.125, and only 0.25
    /// maps to itself. The list case copies before appending, so the earlier value isn't altered
    /// through a shared reference. A property of a new type throws until a case is added for it.
    /// </summary>
    private static object Different(object value) => value switch
    {
        bool b => !b,
        int i => i + 3,
        float f => f / 2 + 0.125f,
        string s => s + "-changed",
        SkillNameType k => k == SkillNameType.Thor ? SkillNameType.Hulk : SkillNameType.Thor,
        List<int> l => l.Append(7).ToList(),
        _ => throw new InvalidOperationException("no different value for " + value.GetType().Name),
    };

    /// <summary>
    /// Turns boxed values into comparable text. A list is joined by its elements because its own
    /// ToString gives just the type name, and the invariant culture keeps decimal points the same
    /// on each machine.
    /// </summary>
    private static string Text(object value) => value is List<int> l ? string.Join(",", l) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;

    [Fact]
    public void CurrencyChangesPostUpdateDataOnlyThroughAddCurrency()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();
        var posts = RecordUpdateData();
        data.Diamond = 2;
        data.Coin = 50;
        Assert.Empty(posts);

        // Taking 3 from 2 leaves -1, so AddCurrency doesn't stop at zero; a caller has to check
        // the balance first.
        data.AddCurrency(ItemResourceType.Diamond, -3);
        // Skin is no currency: neither balance moves and nothing is saved, yet the event is still
        // posted. That gives two posts but three saves, two from the setters and one from the
        // diamond change.
        data.AddCurrency(ItemResourceType.Skin, 5);

        Assert.Equal((-1, 50), (data.Diamond, data.Coin));
        Assert.Equal(2, posts.Count);
        Assert.All(posts, Assert.Null);
        Assert.Equal(3, saves.Saves);
    }

    [Fact]
    public void IdListsAddOnceRemoveWhenPresentAndSaveOnlyOnChange()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();

        // A new owner already has skin 0, while skin 7 and slot 3 are absent, so none of these
        // calls has anything to change.
        data.UnlockSkin(0);
        data.LockSkin(7);
        data.RemoveSlotChallenge(3);
        Assert.Equal(0, saves.Saves);

        // The id -1 is in the pet list from the start, as the list checked below shows, so it
        // counts as unlocked without a purchase.
        Assert.True(data.CheckPetUnlock(-1));
        Assert.False(data.CheckPetUnlock(4));
        data.UnlockPet(4);
        data.UnlockPet(4);
        Assert.True(data.CheckPetUnlock(4));
        data.UnlockSkillBattle(SkillNameType.Hulk);
        data.SetNewSlotChallenge(3);
        data.ResetSlotChallenge();
        // The four saves are one for pet 4, whose second unlock changes nothing, and one each for
        // the skill, the new slot and the reset.
        Assert.Equal(4, saves.Saves);
        Assert.Equal([-1, 4], data.Data.ListPetUnlocked);
        Assert.True(data.IsSkillBattleUnlocked(SkillNameType.Hulk));
        Assert.Empty(data.GetListSlotChallenge());
    }

    [Fact]
    public void NightStatisticsAreMadeOnceAndAnExistingRecordIsNeverReplaced()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();

        // Asking for a night without a record creates one and saves it, so this read can write to
        // disk. Later reads return the same object.
        var first = data.GetNightGamePlayData(ModeGameType.Night3);
        Assert.Equal(1, saves.Saves);
        Assert.Same(first, data.GetNightGamePlayData(ModeGameType.Night3));
        Assert.Equal(1, saves.Saves);

        // Editing the returned record changes the owner's data at once but doesn't save it. The
        // set call below ignores the passed record with its 9 wins, yet it saves, and that carries
        // the 2 to disk.
        first.CountWinNights = 2;
        data.SetNightGamePlayData(new NightGamePlayData { modeGameType = ModeGameType.Night3, CountWinNights = 9 });
        Assert.Equal(2, saves.Saves);
        Assert.Same(first, Assert.Single(data.Data.ListNightGamePlayData));
        Assert.Equal(2, SaveFiles.Record(SaveFiles.MainFile(t)).ListNightGamePlayData[0].CountWinNights);
    }

    [Fact]
    public void KeyedRecordsUpdateInPlaceAndSkillsStopAtTheirTableMaximum()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();

        data.SetPetAdsProgressData(new SkinAdsProgress(2, 1));
        data.SetPetAdsProgressData(new SkinAdsProgress(2, 3));
        // Two writes for pet 2 leave a single record with the later progress, so the id acts as
        // the key.
        Assert.Equal(3, Assert.Single(data.Data.ListPetAdsProgressData).currentProgress);
        Assert.Null(data.GetPetAdsProgressData(5));

        int speed = data.skillInfoData!.GetSkillInfo(SkillNameType.BoostSpeed)!.id;
        data.SetSkillData(new SkillData { id = speed, level = 1 });
        // Two pet writes and one skill write make three saves. The upgrades that follow must add
        // none.
        Assert.Equal(3, saves.Saves);
        data.UpgradeSkill(SkillNameType.BoostSpeed);
        data.UpgradeSkill(SkillNameType.Hulk);
        // BoostSpeed is already at the maximum of its table row, so the upgrade leaves it at level
        // 1.
        Assert.Equal(1, data.GetSkillData(SkillNameType.BoostSpeed)!.level);
        Assert.False(data.IsSkillUnlocked(SkillNameType.Hulk));
        Assert.Equal(3, saves.Saves);
    }

    [Fact]
    public void ASkillBelowItsMaximumGoesUpOneLevelAndIsSavedThenStopsAtTheMaximum()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();
        // Swaps in a table with a maximum of 2, because the usual BoostSpeed row leaves no room
        // above level 1.
        data.skillInfoData = new SkillInfoData { listSkillInfo = [new SkillInfo { id = 40, skillName = SkillNameType.BoostSpeed, levelMax = 2 }] };
        data.SetSkillData(new SkillData { id = 40, level = 1 });

        data.UpgradeSkill(SkillNameType.BoostSpeed);
        Assert.Equal((2, 2), (data.GetSkillData(40)!.level, saves.Saves));
        Assert.Equal(2, SaveFiles.Record(SaveFiles.MainFile(t)).ListSkillData.Single(r => r.id == 40).level);

        // The overload by id obeys the same maximum: level 2 of 2 stays, and no third save is
        // made.
        data.UpgradeSkill(40);
        Assert.Equal((2, 2), (data.GetSkillData(40)!.level, saves.Saves));
    }

    [Fact]
    public void SkinAdsProgressOutsideTheSavedSlotsIsIgnoredWithAWarning()
    {
        using var t = new TestWorld();
        var (data, saves) = Owner();

        data.SetSkinAdsProgress(11, 2);
        data.SetSkinAdsProgress(32, 5);
        data.SetSkinAdsProgress(-1, 5);

        // Reading an id without a slot gives 0 instead of throwing, the same answer as a skin with
        // no progress.
        Assert.Equal((2, 0, 0), (data.GetSkinAdsProgress(11), data.GetSkinAdsProgress(32), data.GetSkinAdsProgress(-1)));
        Assert.Equal(1, saves.Saves);
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "Skin id 32 has no ad progress slot"));
    }

    [Fact]
    public void LockedSkinsFollowTheRemoteShopListWithoutTheOwnedOnes()
    {
        using var t = new TestWorld();
        var data = SaveFiles.NewOwner();
        // The shop list comes from the remote records, so the component must exist before the
        // locked skins are asked for. Skin 0 is missing from the answer because the new owner has
        // it.
        new GameObject("Remote").AddComponent<FirebaseRemote>();

        Assert.Equal(Enumerable.Range(1, 11), data.ListIdSkinLock());
        data.UnlockSkin(5);
        Assert.DoesNotContain(5, data.ListIdSkinLock());
    }

    [Fact]
    public void BotNamesArriveWithTheRemoteRecordsKeepingEmptyPieces()
    {
        using var t = new TestWorld();
        // The file has to be in place before the FirebaseRemote component is added, so that its
        // names are there to be loaded in place of the defaults.
        File.WriteAllText(Path.Combine(t.DataDir, "remote-config.json"), "{\"DataConfig\":{\"ListNamePlayer\":\"Ann;;Bo;\"}}");
        var data = SaveFiles.NewOwner();
        new GameObject("Remote").AddComponent<FirebaseRemote>();

        data.LoadAsset();
        Assert.Null(GameData.ListNamePlayerRandom);
        // LoadAsset returns before the names are there, so the world is stepped until they arrive,
        // with 600 steps as the limit that turns a missing load into a failure.
        Assert.True(t.World.StepUntil(() => GameData.ListNamePlayerRandom is not null, 600));

        // Three semicolons make four pieces, and the empty ones stay, so code that picks a name
        // can get an empty string.
        Assert.Equal(["Ann", "", "Bo", ""], GameData.ListNamePlayerRandom!);
    }
}
