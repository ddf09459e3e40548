namespace Platform;

/// <summary>Marker of the platform stand-ins assembly.</summary>
public static class PlatformInfo
{
}
