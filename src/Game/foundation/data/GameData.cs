using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Storage;
using Game.Content.Data;
using Game.Foundation.Audio;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.Foundation.Singletons;

namespace Game.Foundation.Data;

/// <summary>
/// Owner of the player's saved record and of the game's data tables. It is the save file's only
/// item: its creation step registers it and loads the file, synchronously, so anything created after
/// it finds the record ready. Every setter and every changing method writes the record and then saves
/// the whole file at once; there is no batching.
/// </summary>
public sealed partial class GameData : SingletonComponent<GameData>, ISaveData, ISoundSettings
{
    /// <summary>The key of the record in the save file.</summary>
    public const string SaveKey = "GameDataSave";

    /// <summary>The saved record; replaced only by <see cref="SetData"/> at start-up.</summary>
    public GameDataSave Data = new();

    public StatsCharacter? statsCharacter;
    public ItemResourceData? itemResourceData;
    public SkinResourceData? skinResourceData;
    public SkillInfoData? skillInfoData;
    public SkillInfoData? skillBattleInfoData;
    public BossInfoData? bossInfoData;
    public PetResourceData? petResourceData;
    public AIIntelligenceData? aIIntelligenceData;
    public AssetReference? assetRef;

    /// <summary>True once the record is loaded (or made fresh); set once per run.</summary>
    public static bool allDataLoaded;

    /// <summary>Upper bound of <see cref="LevelUnlocked"/>.</summary>
    public static int TotalLevel = 5;

    /// <summary>Number of night level templates to choose from.</summary>
    public static int TotalMaps = 10;

    /// <summary>Bot crewmates per match and lobby.</summary>
    public static int CharacterInGame = 9;

    /// <summary>Seconds before the delivery-target arrow shows.</summary>
    public static int TimeToOpenArrowTarget = 15;

    /// <summary>Items to deliver per night, reset from <see cref="StartNightTargetObjects"/> by the match.</summary>
    public static int[] NightTargetObjects = [15, 10, 9, 9, 0, 0, 0];

    /// <summary>The pristine night targets.</summary>
    public static int[] StartNightTargetObjects = [15, 10, 9, 9, 0, 0, 0];

    /// <summary>Bot intelligence ratio per night.</summary>
    public static int[] Night_ratio_Intelligence = [1, 1, 1, 1, 1, 1, 1];

    /// <summary>Wins per victory skin.</summary>
    public static int MaxCountSkinProgressVictory = 3;

    /// <summary>Wins before the more-diamonds offer.</summary>
    public static int MaxCountWinShowMoreDiamond = 5;

    /// <summary>Bot names; null until the remote records arrive.</summary>
    public static string[]? ListNamePlayerRandom;

    /// <summary>A shared 1-second wait in game time.</summary>
    public static readonly WaitForSeconds DelayFor1s = new(1f);

    /// <summary>A shared 3-second wait in game time.</summary>
    public static readonly WaitForSeconds DelayFor3s = new(3f);

    /// <summary>Player skin ids.</summary>
    public static List<int> ListIdSkin = new(ContentIds.PlayerSkinIds);

    /// <summary>Bot skin ids.</summary>
    public static List<int> ListIdBotSkin = new(ContentIds.BotSkinIds);

    static GameData() => EngineStatics.RegisterReset(() =>
    {
        allDataLoaded = false;
        TotalLevel = 5;
        TotalMaps = 10;
        CharacterInGame = 9;
        TimeToOpenArrowTarget = 15;
        NightTargetObjects = [15, 10, 9, 9, 0, 0, 0];
        StartNightTargetObjects = [15, 10, 9, 9, 0, 0, 0];
        Night_ratio_Intelligence = [1, 1, 1, 1, 1, 1, 1];
        MaxCountSkinProgressVictory = 3;
        MaxCountWinShowMoreDiamond = 5;
        ListNamePlayerRandom = null;
        ListIdSkin = new(ContentIds.PlayerSkinIds);
        ListIdBotSkin = new(ContentIds.BotSkinIds);
    });

    /// <summary>Set by <see cref="Save"/> before each write, cleared by the save manager.</summary>
    public bool DataChanged { get; set; }

    /// <summary>The shared 1-second wait.</summary>
    public WaitForSeconds WaitFor1s => DelayFor1s;

    /// <summary>The shared 3-second wait.</summary>
    public WaitForSeconds WaitFor3s => DelayFor3s;

    /// <summary>Registers the copy, then loads the save file; a duplicate that loses its object does neither.</summary>
    protected override void Awake()
    {
        base.Awake();
        // A duplicate must not take the save registry from the live owner: its object is going away.
        if (IsDestroyed) return;
        FillMissingTables();
        LoadData();
        // From here on the sound switches and volumes are the saved ones.
        SoundSettings.Current = this;
    }

    /// <summary>Pushes the saved volumes to the sound manager, which writes them back (three saves).</summary>
    protected override void Start()
    {
        if (!AudioManager.Exists) return;
        var audio = AudioManager.I!;
        audio.SetMasterWithVolume(MasterVolume);
        audio.SetMusicVolume(MusicVolume);
        audio.SetSoundFXVolume(SoundFXVolume);
    }

    /// <summary>Registers the record and loads the save file.</summary>
    public void LoadData()
    {
        RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
    }

    /// <inheritdoc />
    public void RegisterSaveData() => SaveGameManager.I.RegisterMandatoryData(SaveKey, this);

    /// <inheritdoc />
    public object GetData() => Data;

    /// <inheritdoc />
    public void SetData(string json)
    {
        // Parsed into a local first, so a text that does not parse leaves the record as it was.
        Data = json.Length == 0 ? new GameDataSave() : JsonUtility.FromJson<GameDataSave>(json);
    }

    /// <inheritdoc />
    public void OnAllDataLoaded()
    {
        allDataLoaded = true;
        Log.Info("All Data Loaded!!!");
    }

    /// <summary>Marks the record changed and writes the whole save file.</summary>
    public void Save()
    {
        DataChanged = true;
        SaveGameManager.I.Save(true, true, true);
    }

    /// <summary>Registers the record and saves it.</summary>
    public void SaveData()
    {
        RegisterSaveData();
        Save();
    }

    /// <summary>Starts <see cref="WAitLoadAsset"/>.</summary>
    public void LoadAsset() => StartCoroutine(WAitLoadAsset());

    /// <summary>Waits, checking once a frame, for the remote records, then fills the bot names from them.</summary>
    public IEnumerator WAitLoadAsset()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var remote = FirebaseRemote.I;
        string names = remote is not null ? remote.GetDataConfig().ListNamePlayer : RemoteDefaults.Create<DataConfig>().ListNamePlayer;
        ListNamePlayerRandom = names.Split(';');
    }

    // The scene normally sets the tables; one left unset gets the game's own table, so readers never meet null.
    private void FillMissingTables()
    {
        statsCharacter ??= GameDataTables.StatsCharacter();
        itemResourceData ??= GameDataTables.ItemResources();
        skinResourceData ??= GameDataTables.SkinResources();
        skillInfoData ??= GameDataTables.NightBoosters();
        skillBattleInfoData ??= GameDataTables.BattleSkills();
        bossInfoData ??= GameDataTables.Bosses();
        petResourceData ??= GameDataTables.PetResources();
        aIIntelligenceData ??= GameDataTables.AIIntelligence();
        assetRef ??= GameDataTables.Assets();
    }
}
