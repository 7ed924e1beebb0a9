namespace Tavolen.Game.Store.Ads;

/// <summary>The saved views of every video place.</summary>
public sealed class AdsDataCollection
{
    public List<AdsData> adsCollection = [];
}
