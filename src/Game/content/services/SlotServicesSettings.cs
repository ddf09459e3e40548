namespace Game.Content.Services;

/// <summary>
/// The build settings of the native slots, the audio ads and the more-games list, a JSON file of
/// the game's content: the audio-ad client's application key (a dummy value of the stand-in; the
/// game never writes it to the log), the store's app-details address that a package identifier
/// completes, and the spreadsheet service's export address with the two platforms' sheet and grid
/// identifiers (empty here, so the sheet is never asked).
/// </summary>
[Serializable]
public sealed class SlotServicesSettings
{
    /// <summary>The name of the embedded file.</summary>
    public const string ResourceName = "SlotServicesSettings.json";

    public string audioAdsAppKey = "";
    public string storeDetailsPrefix = "";
    public string sheetExportAddress = "";
    public string androidSheetId = "";
    public string androidGridId = "";
    public string iosSheetId = "";
    public string iosGridId = "";
}
