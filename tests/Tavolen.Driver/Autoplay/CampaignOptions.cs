namespace Tavolen.Driver.Autoplay;

/// <summary>How a campaign is played: its seed, how far it goes and how often the game is reopened.</summary>
public sealed class CampaignOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>How many restaurants to finish; every one that exists when null.</summary>
    public int? Restaurants { get; init; }

    /// <summary>Levels played between two restarts of the game; 0 never restarts.</summary>
    public int RestartEvery { get; init; } = 25;

    /// <summary>Losses at one level, since it was last won, after which the campaign gives up.</summary>
    public int MostTriesAtOneLevel { get; init; } = 30;

    /// <summary>Where to write a picture of the screen on which the campaign got stuck; none when null.</summary>
    public string? StuckPicture { get; init; }

    /// <summary>Told of each tap and level, for whoever studies a run.</summary>
    public Action<string>? Trace { get; init; }
}
