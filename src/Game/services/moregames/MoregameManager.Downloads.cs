using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Net;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;

namespace Game.Services.Moregames;

// The icon and large-image downloads: http and https only, with a time-out and a size cap; a
// picture counts only when it is a whole PNG the window can draw. Each is written to a cache file in
// the data folder, named by a hash of its game's package (the package comes from outside the game
// and never becomes a path itself), and shown as an image sprite of that file.
public sealed partial class MoregameManager
{
    /// <summary>The longest an image download may take.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The largest icon taken.</summary>
    public const int IconMaxBytes = 1 << 20;

    /// <summary>The largest featured image taken.</summary>
    public const int FeatureMaxBytes = 4 << 20;

    /// <summary>The folder of the data folder where downloaded pictures are kept.</summary>
    public const string CacheFolder = "moregames";

    private readonly CancellationTokenSource _downloads = new();
    private int _pendingDownloads;

    /// <summary>Downloads under way.</summary>
    public int PendingDownloads => _pendingDownloads;

    private void DownloadIcon(MoregameInfor game, MoregameItemUi? item) => FetchIcon(game, item).Forget();

    private async Task FetchIcon(MoregameInfor game, MoregameItemUi? item)
    {
        string package = GetPackage(game.GameLink);
        if (item is not null && MoregameLoaded.TryGetValue(package, out var known))
        {
            item.SetIcon(known);
            return;
        }
        var icon = await FetchPicture(game.IconLink, "icon", package, IconMaxBytes);
        if (icon is null || IsDestroyed) return;
        // The first icon that arrives for a package is the one every game of that package shows.
        MoregameLoaded.TryAdd(package, icon);
        if (item.IsAlive()) item!.SetIcon(MoregameLoaded[package]);
    }

    private void DownloadFeature(MoregameInfor game) => FetchFeature(game).Forget();

    private async Task FetchFeature(MoregameInfor game)
    {
        string link = game.Portrait ? game.FullPortraitLink : game.FullLink;
        var image = await FetchPicture(link, game.Portrait ? "portrait image" : "image", GetPackage(game.GameLink), FeatureMaxBytes);
        if (image is null || IsDestroyed) return;
        featureImage = image;
        Log.Info("Moregame full loaded");
    }

    // One picture: downloaded, checked, written to its cache file and read back as a sprite; null (logged) on any failure.
    private async Task<Sprite?> FetchPicture(string? address, string what, string package, int maxBytes)
    {
        _pendingDownloads++;
        try
        {
            var answer = await HttpService.GetBytes(address ?? "", DownloadTimeout, maxBytes, _downloads.Token);
            if (IsDestroyed) return null;
            if (!answer.IsSuccess)
            {
                Log.Warning($"Moregame: the {what} of {package} did not download (status {answer.StatusCode.ToString(CultureInfo.InvariantCulture)}).");
                return null;
            }
            if (!PngCheck.IsReadable(answer.Body, out _, out _, out var why))
            {
                Log.Warning($"Moregame: the {what} of {package} is skipped: {why}.");
                return null;
            }
            string name = CacheFolder + "/" + (what == "icon" ? "icon-" : "full-") + Hash(package + "|" + what) + ".png";
            var folder = World.Current.DataFolder;
            if (!folder.WriteAllBytes(name, answer.Body) || folder.Combine(name) is not { } path) return null;
            return Sprite.FromImage(path, 100f, "Moregame/" + what + "/" + package);
        }
        catch (HttpFailure failure)
        {
            if (!IsDestroyed) Log.Warning($"Moregame: the {what} of {package} did not download: {failure.Message}.");
            return null;
        }
        finally
        {
            _pendingDownloads--;
        }
    }

    private void CancelDownloads() => _downloads.Cancel();

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..20];
}
