namespace Tavolen.Platform.Services.Ads;

/// <summary>How an advert ended.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: a rewarded advert pays.</summary>
    Watched,

    /// <summary>Closed early by the player: no reward.</summary>
    Skipped,

    /// <summary>The network could not show it.</summary>
    Failed,

    /// <summary>Nothing was loaded when it was asked for.</summary>
    NotReady,
}
