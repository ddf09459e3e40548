using System.Text.Json;
using Engine.Net;
using Engine.Rendering;
using Game.NativeAds.Android;
using Game.Sdk.Core;
using Platform;
using Platform.JavaBridge;

namespace Game.Sdk.Analytics;

/// <summary>
/// What the test-device check needs: the device's advertising id, read through the Java bridge on
/// Android (empty text elsewhere), and the list of test-device ids, fetched anew on every call
/// with one GET from the spreadsheet service. A fetch that fails in any way is logged and gives an
/// empty list; without the sheet's settings it fails before any request is sent.
/// </summary>
public static class TvxUtils
{
    /// <summary>Google Play services' advertising-identifier client.</summary>
    public const string AdvertisingIdClientClass = "com.google.android.gms.ads.identifier.AdvertisingIdClient";

    /// <summary>The device's advertising id on Android (the player activity's current activity, the client's info, its id); empty text elsewhere. A failing Java call reaches the caller.</summary>
    public static string GetGoogleAdvertisingId()
    {
        if (!PlatformSettings.IsAndroid) return "";
        // The engine's player activity class, the same the native-ad plug-in reads its activity from.
        using var player = new JavaClass(NativeAdBuildSettings.PlayerActivityClass);
        using var activity = player.GetStatic<JavaObject>("currentActivity");
        using var client = new JavaClass(AdvertisingIdClientClass);
        using var info = client.CallStatic<JavaObject>("getAdvertisingIdInfo", activity);
        return info?.Call<string>("getId") ?? "";
    }

    /// <summary>The listed test-device ids, every cell of every row in order; an empty list when the fetch fails.</summary>
    public static async Task<string[]> GetTestDevices()
    {
        try
        {
            var sheet = TestDeviceSheet.Load();
            if (sheet is null || !sheet.IsSetUp) throw new InvalidOperationException("the test-device spreadsheet is not set up");
            var answer = await HttpService.Get(sheet.Address());
            if (!answer.IsSuccess) throw new HttpFailure("the service answered with status " + answer.StatusCode);
            TolvexLogger.LogColor(Color.Yellow, "is test device " + answer.Body);
            return SpreadSheetData.Read(answer.Body).values.SelectMany(row => row).ToArray();
        }
        catch (Exception e)
        {
            TolvexLogger.LogError("Failed to fetch test devices: " + e.Message);
            return [];
        }
    }

    /// <summary>The spreadsheet service's answer: its rows of cell texts ("values"); other members are ignored.</summary>
    public sealed class SpreadSheetData
    {
        public string[][] values = [];

        /// <summary>Reads an answer body; no "values" gives no rows, and anything but rows of texts is a failure.</summary>
        public static SpreadSheetData Read(string body)
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the answer is not a JSON object");
            if (!doc.RootElement.TryGetProperty("values", out var rows) || rows.ValueKind == JsonValueKind.Null) return new SpreadSheetData();
            if (rows.ValueKind != JsonValueKind.Array) throw new FormatException("the answer's values are not rows");
            return new SpreadSheetData { values = rows.EnumerateArray().Select(ReadRow).ToArray() };
        }

        private static string[] ReadRow(JsonElement row)
        {
            if (row.ValueKind != JsonValueKind.Array) throw new FormatException("a row of the answer is not a list of cells");
            return row.EnumerateArray().Select(cell => cell.ValueKind == JsonValueKind.String
                ? cell.GetString()!
                : throw new FormatException("a cell of the answer is not text")).ToArray();
        }
    }
}
