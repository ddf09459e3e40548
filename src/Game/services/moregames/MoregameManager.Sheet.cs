using Engine.Logging;
using Engine.Net;
using Engine.Routines;

namespace Game.Services.Moregames;

// A list read from a spreadsheet's CSV export; nothing in the game asks for it. The sheet's
// identifiers and the export address are build settings and never reach the log.
public sealed partial class MoregameManager
{
    /// <summary>Fills a list from the spreadsheet of the Android build (or the iOS one); the list is emptied first.</summary>
    public void LoadMoregameFromGoogleSheet(MoregameInfors target, bool android) => ReadSheet(target, android).Forget();

    /// <summary>
    /// The games of a CSV text: carriage returns removed, one game per line after the first, cells
    /// split at commas (name, store page, icon, featured, large image); lines whose first cell is
    /// empty are skipped, missing cells are empty, "true" in any letter case marks a featured game,
    /// and an icon address without ".png" gets it appended.
    /// </summary>
    public static List<MoregameInfor> ParseSheet(string csv)
    {
        var games = new List<MoregameInfor>();
        var lines = csv.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (cells[0].Length == 0) continue;
            string Cell(int n) => n < cells.Length ? cells[n] : "";
            var icon = Cell(2);
            games.Add(new MoregameInfor
            {
                GameName = cells[0],
                GameLink = Cell(1),
                IconLink = icon.Contains(".png", StringComparison.Ordinal) ? icon : icon + ".png",
                Feature = string.Equals(Cell(3), "true", StringComparison.OrdinalIgnoreCase),
                FullLink = Cell(4),
            });
        }
        return games;
    }

    private async Task ReadSheet(MoregameInfors target, bool android)
    {
        target.Moregames.Clear();
        string sheet = android ? AndroidSheetId : IOSSheetId, grid = android ? AndroidGridId : IOSGridId;
        if (string.IsNullOrEmpty(sheetExportAddress) || string.IsNullOrEmpty(sheet))
        {
            Log.Warning("Moregame: the spreadsheet of the games is not set up; nothing is read.");
            return;
        }
        string address = sheetExportAddress + "?key=" + Uri.EscapeDataString(sheet) + "&usp=sharing&output=csv&id=" + Uri.EscapeDataString(sheet)
            + "&gid=" + Uri.EscapeDataString(grid);
        try
        {
            var answer = await HttpService.Get(address);
            if (!answer.IsSuccess)
            {
                Log.Warning("Moregame: the spreadsheet answered with status " + answer.StatusCode + ".");
                return;
            }
            Log.Info(answer.Body);
            target.Moregames.AddRange(ParseSheet(answer.Body));
        }
        catch (HttpFailure failure)
        {
            Log.Warning("Moregame: the spreadsheet cannot be read: " + failure.Message);
        }
    }
}
