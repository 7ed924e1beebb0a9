/*
 * Carries the parsed version table, whose androidVersion CheckVersion compares with the running
 * build.
 */
using System.Text.Json.Serialization;
namespace Tavolen.Game.Core.Config;

/// <summary>The versions published in the stores.</summary>
public sealed class VersionApp
{
    /// <summary>
    /// Without this attribute the serializer would skip the internal setter.
    /// </summary>
    [JsonInclude]
    public string androidVersion { get; internal set; } = string.Empty;

    [JsonInclude]
    public string iosVersion { get; internal set; } = string.Empty;
}
