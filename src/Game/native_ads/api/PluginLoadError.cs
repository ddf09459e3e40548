using System.Globalization;

namespace Game.NativeAds.Api;

/// <summary>
/// The error record of a load that failed inside the plug-in itself, before any platform was asked
/// (no client for a two-unit banner, no template for the editor's fake): a code, the domain
/// "NativeAds" and a message, with no response information and no cause.
/// </summary>
internal sealed class PluginLoadError : ILoadAdErrorClient
{
    /// <summary>The domain of these errors.</summary>
    public const string Domain = "NativeAds";

    private readonly int _code;
    private readonly string _message;

    /// <summary>An error of a code and a message.</summary>
    public PluginLoadError(int code, string message)
    {
        _code = code;
        _message = message;
    }

    /// <summary>The load-failed payload that carries this error.</summary>
    public static LoadAdErrorClientEventArgs Args(int code, string message) => new() { LoadAdErrorClient = new PluginLoadError(code, message) };

    /// <inheritdoc />
    public int GetCode() => _code;

    /// <inheritdoc />
    public string GetDomain() => Domain;

    /// <inheritdoc />
    public string GetMessage() => _message;

    /// <inheritdoc />
    public IAdErrorClient? GetCause() => null;

    /// <inheritdoc />
    public IResponseInfoClient? GetResponseInfoClient() => null;

    /// <summary>"Code: …, Domain: …, Message: …".</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Code: {0}, Domain: {1}, Message: {2}", _code, Domain, _message);
}
