namespace Tavolen.Game.Core.Config;

/// <summary>The versions published in the stores.</summary>
public sealed class VersionApp
{
    public string androidVersion { get; init; } = string.Empty;

    public string iosVersion { get; init; } = string.Empty;
}
