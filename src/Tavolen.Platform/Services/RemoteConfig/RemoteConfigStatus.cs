namespace Tavolen.Platform.Services.RemoteConfig;

/// <summary>Whether the remote configuration can run on this machine.</summary>
public enum RemoteConfigStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdating,
    UnavailableOther,
}
