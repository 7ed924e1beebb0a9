namespace Tavolen.Desktop.Startup;

/// <summary>The desktop systems whose conventions decide where per-user data goes.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOs,
}
