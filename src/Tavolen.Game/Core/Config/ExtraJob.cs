using System.Text.Json.Serialization;
namespace Tavolen.Game.Core.Config;

/// <summary>A completed level that may be played again as an extra job, with its reward.</summary>
public sealed class ExtraJob
{
    [JsonInclude]
    public int chapter { get; internal set; }

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public int reward { get; internal set; }
}
