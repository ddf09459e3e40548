using Engine.Core;
using Engine.Objects;
using Engine.Resources;
using Game.Content.Settings;
using Game.Services.Moregames;
using Game.Services.Slots;
using Platform.PubScale;

namespace Game.Content.Services;

/// <summary>
/// What an editor would have made for the native slots, the audio ads and the more-games list:
/// the PubScale client's template, the more-games templates, their build settings, and the three
/// managers on the object kept across scenes (each on an object of its own under the services).
/// Screens place slots, audio units and the row with <see cref="NativeSlotContent"/>,
/// <see cref="AudioAdContent"/> and <see cref="MoregameContent"/>.
/// </summary>
public static class SlotsContent
{
    /// <summary>The PubScale client's template.</summary>
    public const string PubScaleClientPath = "PubScale/PubScaleManager";

    /// <summary>The build settings' asset.</summary>
    public const string SettingsPath = "SlotServicesSettings";

    /// <summary>Registers the client's template, the more-games templates and the settings.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(PubScaleClientPath, root => root.AddComponent<PubScaleClient>());
        store.RegisterAsset(SettingsPath, () => EmbeddedSettings.Read<SlotServicesSettings>(SlotServicesSettings.ResourceName, "slot and more-games settings"));
        MoregameContent.Register(store);
    }

    /// <summary>Puts the slot manager with its second starter, the audio-ad manager and the more-games manager under a services object.</summary>
    public static void AddManagers(GameObject services)
    {
        var store = World.Current.Resources;
        if (!store.Has(PubScaleClientPath)) Register(store);
        var settings = store.Load<SlotServicesSettings>(SettingsPath) ?? new SlotServicesSettings();
        var client = store.Load(PubScaleClientPath);

        var slots = Child(services, "NativeSlots");
        slots.AddComponent<PubScaleNativeAdManager>().pubscaleManager = client;
        slots.AddComponent<PubscaleManager>().pubscaleManager = client;

        Child(services, "AudioAds").AddComponent<OdeeoAudioAdManager>().APP_KEY = settings.audioAdsAppKey;

        var moregames = Child(services, "Moregames").AddComponent<MoregameManager>();
        moregames.storeDetailsPrefix = settings.storeDetailsPrefix;
        moregames.sheetExportAddress = settings.sheetExportAddress;
        moregames.AndroidSheetId = settings.androidSheetId;
        moregames.AndroidGridId = settings.androidGridId;
        moregames.IOSSheetId = settings.iosSheetId;
        moregames.IOSGridId = settings.iosGridId;
        moregames.fullPanelTemplate = store.Load<MoreGameFullManager>(MoregameContent.FullPanelPath);
        moregames.itemTemplate = store.Load<MoregameItemUi>(MoregameContent.ItemPath);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
