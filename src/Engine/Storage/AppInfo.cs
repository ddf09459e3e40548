using System.Reflection;

namespace Engine.Storage;

/// <summary>Facts about the running application.</summary>
public static class AppInfo
{
    /// <summary>The version used when the program states none.</summary>
    public const string DefaultVersion = "1.0.0";

    private static readonly Lazy<string> CachedVersion = new(ReadVersion);

    /// <summary>The application's version: the entry assembly's informational version without its build metadata, or "1.0.0".</summary>
    public static string Version => CachedVersion.Value;

    private static string ReadVersion()
    {
        string? version = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(version)) return DefaultVersion;
        // The build appends "+<commit>" to the version; players see the plain number.
        int plus = version.IndexOf('+');
        return plus > 0 ? version[..plus] : version;
    }
}
