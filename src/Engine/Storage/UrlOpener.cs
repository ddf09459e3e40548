using System.Diagnostics;
using Engine.Core;
using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Opens web links in the system's browser. Only http and https links are opened; anything else is
/// refused with a warning. Tests replace <see cref="Handler"/>; a new world puts the system one back.
/// </summary>
public static class UrlOpener
{
    static UrlOpener()
    {
        EngineStatics.RegisterReset(() => Handler = OpenWithSystem);
    }

    /// <summary>What opens a link once it passed the checks; the system browser by default.</summary>
    public static Action<string> Handler { get; set; } = OpenWithSystem;

    /// <summary>Opens an http or https link; answers whether it was handed on (other schemes and bad links are refused).</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The link \"{url}\" is not opened: only http and https links are.");
            return false;
        }
        try
        {
            Handler(uri.AbsoluteUri);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The link {uri.AbsoluteUri} cannot be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>Hands the link to the operating system without a shell, the link as a single argument.</summary>
    public static void OpenWithSystem(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // Only reached after the scheme check, so the shell sees nothing but a web link.
            start = new ProcessStartInfo(url) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        using var process = Process.Start(start);
    }
}
