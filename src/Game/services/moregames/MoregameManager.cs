using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Storage;
using Game.Foundation.Collections;
using Game.Foundation.Remote;
using Game.Services.Ads;
using Game.Services.Analytics;
using Platform.Firebase;

namespace Game.Services.Moregames;

/// <summary>
/// The maker's other games. Once the remote records are in it reads the list from the remote key
/// "moregameInfor", keeps the games that are not installed (or every game when all are, then
/// without icons), downloads their icons, picks a featured game and downloads its large image,
/// and shuffles the list. The default list joins the remote defaults when the manager is created.
/// Screens read the list, the icons and the featured image; a tap opens a game through the
/// engine's link opener. The first manager of a run is <see cref="Instance"/>; a later one destroys its object.
/// </summary>
public sealed partial class MoregameManager : Component
{
    /// <summary>The remote key of the list.</summary>
    public const string RemoteKey = "moregameInfor";

    /// <summary>The stored setting that marks the first launch of the game on the device.</summary>
    public const string FirstOpenKey = "FirstOpenMoreGame";

    /// <summary>The manager of this run.</summary>
    public static MoregameManager? Instance;

    /// <summary>Whether the list has been loaded; stays true once set.</summary>
    public static bool IsMoregameLoaded;

    /// <summary>An editor setting that nothing reads.</summary>
    public bool IsAddFeatureGameToRandomList;

    /// <summary>A callback that nothing raises.</summary>
    public Action? OnMoregameLoaded;

    public List<MoregameInfor> _moregameCanUse = new();
    public Dictionary<string, Sprite> MoregameLoaded = new();
    public Sprite? featureImage;
    public MoregameInfor? featureItem;
    public MoregameInfors MoregameInfors = new();
    public string AndroidSheetId = "";
    public string AndroidGridId = "";
    public MoregameInfors AndroidMoregameInfors = new();
    public string IOSSheetId = "";
    public string IOSGridId = "";
    public MoregameInfors IosMoregameInfors = new();

    /// <summary>The template of the featured game's full-screen panel.</summary>
    public MoreGameFullManager? fullPanelTemplate;

    /// <summary>The template of one item of <see cref="LoadMoreGameItem"/>.</summary>
    public MoregameItemUi? itemTemplate;

    public bool FullMoregameShowed;
    public bool openFirstTime;

    /// <summary>The store's app-details address that a package identifier completes (a build setting).</summary>
    public string storeDetailsPrefix = "";

    /// <summary>The spreadsheet service's CSV export address (a build setting; empty: never asked).</summary>
    public string sheetExportAddress = "";

    static MoregameManager() => EngineStatics.RegisterReset(() =>
    {
        Instance = null;
        IsMoregameLoaded = false;
    });

    protected override void Awake()
    {
        openFirstTime = Prefs.GetInt(FirstOpenKey, 0) == 0;
        Prefs.SetInt(FirstOpenKey, 1);
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        // Joined now, before the remote client registers its defaults, so the default list is among them.
        FirebaseRemote.OnSetDefault += InitDefaultMoregame;
        StartCoroutine(WaitRemote());
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this)) return;
        FirebaseRemote.OnSetDefault -= InitDefaultMoregame;
        CancelDownloads();
    }

    /// <summary>The remote key of the list.</summary>
    public static string GetKey() => RemoteKey;

    /// <summary>A store address with every occurrence of the app-details prefix taken out: the package identifier.</summary>
    public string GetPackage(string? link)
    {
        if (string.IsNullOrEmpty(link)) return "";
        return string.IsNullOrEmpty(storeDetailsPrefix) ? link : link.Replace(storeDetailsPrefix, "", StringComparison.Ordinal);
    }

    /// <summary>The store address of a game's package.</summary>
    public string StoreAddress(MoregameInfor game) => storeDetailsPrefix + GetPackage(game.GameLink);

    /// <summary>The downloaded icon of a game (by its package), or null.</summary>
    public Sprite? GetTextureWithMoreGameInfor(MoregameInfor? game) =>
        game is not null && MoregameLoaded.TryGetValue(GetPackage(game.GameLink), out var icon) ? icon : null;

    /// <summary>Adds the default list (the Android one) to the remote defaults.</summary>
    public void InitDefaultMoregame(Dictionary<string, object> defaults) => defaults[RemoteKey] = JsonUtility.ToJson(AndroidMoregameInfors);

    /// <summary>Opens a game: its attribution link when it has one (and <paramref name="useAttribution"/>), else its store page; only http and https links open.</summary>
    public bool OpenGame(MoregameInfor game, bool useAttribution = true)
    {
        string link = useAttribution && !string.IsNullOrEmpty(game.AdjustLink) ? game.AdjustLink : StoreAddress(game);
        return UrlOpener.Open(link);
    }

    /// <summary>Reads the list from the remote key; any error is logged and leaves the list as it is.</summary>
    public void LoadMoregame()
    {
        try
        {
            string? text = APIExtention.CorrectString(FirebaseRemoteConfig.DefaultInstance.GetValue(RemoteKey).StringValue);
            API.ApiDebug(string.Format("FirebaseRemote - key {0}\n{1}", RemoteKey, text));
            if (text is null) throw new InvalidOperationException("the key has no text");
            MoregameInfors = JsonUtility.FromExternalJson<MoregameInfors>(text);
            Offer(MoregameInfors.Moregames);
        }
        catch (Exception e)
        {
            Log.Error("Moregame: the list of games cannot be read: " + e.Message);
        }
    }

    private void Offer(List<MoregameInfor> games)
    {
        _moregameCanUse.Clear();
        var api = API.Instance;
        foreach (var game in games)
        {
            if (game is null || (api is not null && api.IsAppInstalled(GetPackage(game.GameLink)))) continue;
            _moregameCanUse.Add(game);
            DownloadIcon(game, null);
        }
        // Every game installed: they are all offered, without icons.
        if (_moregameCanUse.Count == 0) _moregameCanUse.AddRange(games.Where(g => g is not null));
        if (_moregameCanUse.Count == 0) return;
        featureItem = _moregameCanUse.FirstOrDefault(g => g.Feature)
            ?? _moregameCanUse.FirstOrDefault(g => APIExtention.CorrectString(g.FullLink) is not null);
        APIExtention.Shuffle(_moregameCanUse);
        IsMoregameLoaded = true;
        FullMoregameShowed = false;
        if (featureItem is not null && !string.IsNullOrEmpty(featureItem.FullLink)) DownloadFeature(featureItem);
    }

    /// <summary>
    /// Shows the featured game's full-screen panel, unless it was shown in this run or this is the
    /// first launch (and <paramref name="isForce"/> is false); without its image the callback hears false.
    /// </summary>
    public void ShowMoregameFull(Action<bool>? callback, bool isForce)
    {
        if ((FullMoregameShowed || openFirstTime) && !isForce) return;
        if (featureImage is null || featureItem is null)
        {
            callback?.Invoke(false);
            return;
        }
        if (fullPanelTemplate is null)
        {
            Log.Error("Moregame: there is no full-screen panel template.");
            callback?.Invoke(false);
            return;
        }
        var panel = Instantiate(fullPanelTemplate, transform);
        panel.info = featureItem;
        panel.Show(featureImage, callback, isForce, featureItem.Portrait);
        FullMoregameShowed = true;
        Track("Moregame_Impression", featureItem);
    }

    /// <summary>Makes one item under a content rect for each offered game and downloads its icon.</summary>
    public void LoadMoreGameItem(Transform content)
    {
        if (itemTemplate is null)
        {
            Log.Error("Moregame: there is no item template.");
            return;
        }
        foreach (var game in _moregameCanUse)
        {
            var item = Instantiate(itemTemplate, content);
            item.Init(game);
            DownloadIcon(game, item);
        }
    }

    /// <summary>Sends an event of the list with the game's name.</summary>
    internal static void Track(string eventName, MoregameInfor game) =>
        TrackingManager.Instance?.TrackEvent(eventName, new Dictionary<string, object> { ["GameName"] = game.GameName ?? "" });

    private IEnumerator WaitRemote()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        LoadMoregame();
    }
}
