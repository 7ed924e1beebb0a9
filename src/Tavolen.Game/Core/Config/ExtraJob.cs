namespace Tavolen.Game.Core.Config;

/// <summary>A completed level that may be played again as an extra job, with its reward.</summary>
public sealed class ExtraJob
{
    public int chapter { get; init; }

    public int id { get; init; }

    public int reward { get; init; }
}
