namespace Tavolen.Platform.Services.Ads;

/// <summary>The two kinds of advert a network shows.</summary>
public enum AdKind
{
    /// <summary>A video that pays when watched to the end and may be closed early.</summary>
    Rewarded,

    /// <summary>A full-screen advert between screens, with no reward.</summary>
    Interstitial,
}
