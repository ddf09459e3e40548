using Engine.Core;

namespace Game.Sdk.Analytics;

/// <summary>
/// Where the list of test devices is read from: the spreadsheet service's endpoint (scheme and
/// host), the spreadsheet's id and the service's API key. The values belong to the deployment; the
/// game reads them from the resource store under <see cref="AssetName"/>. None of them is ever
/// written to the log.
/// </summary>
[Serializable]
public sealed class TestDeviceSheet
{
    /// <summary>The asset's name in the resource store.</summary>
    public const string AssetName = "TolvexTestDeviceSheet";

    public string endpoint = "";
    public string spreadsheetId = "";
    public string apiKey = "";

    /// <summary>Whether all three values are given.</summary>
    public bool IsSetUp => endpoint.Length > 0 && spreadsheetId.Length > 0 && apiKey.Length > 0;

    /// <summary>The one address asked for: column A, rows 1 to 100, with the key as the only query parameter.</summary>
    public string Address() =>
        endpoint.TrimEnd('/') + "/v4/spreadsheets/" + Uri.EscapeDataString(spreadsheetId) + "/values/A1:A100?key=" + Uri.EscapeDataString(apiKey);

    /// <summary>The sheet's settings from the resource store, or null when the game carries none.</summary>
    public static TestDeviceSheet? Load()
    {
        var store = World.Current.Resources;
        return store.Has(AssetName) ? store.Load<TestDeviceSheet>(AssetName) : null;
    }
}
