namespace Tavolen.Game.Store.Ads;

/// <summary>The saved views of one video place: how many in the current window, and when the last was.</summary>
public sealed class AdsData
{
    public string adsName = AdsSetting.DefaultName;
    public int adsCount;

    /// <summary>Unix seconds of the last view by the local clock.</summary>
    public double adsTimeStamp;

    public static AdsData Fresh(string name) => new() { adsName = name };
}
