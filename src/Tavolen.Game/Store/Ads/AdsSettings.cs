namespace Tavolen.Game.Store.Ads;

/// <summary>The video places of one player class.</summary>
public sealed class AdsSettings
{
    public AdsSetting[] adsSettings = [];
}
