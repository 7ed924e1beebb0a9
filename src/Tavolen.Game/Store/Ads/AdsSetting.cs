namespace Tavolen.Game.Store.Ads;

/// <summary>The limits of one video place: views a window and the pause after each view.</summary>
public sealed class AdsSetting
{
    public const string DefaultName = "default";
    public const int DefaultQuota = 1;
    public const int DefaultCooldown = 1800;

    public string adsName = DefaultName;
    public int adsQuota = DefaultQuota;

    /// <summary>Seconds after a view before the next one.</summary>
    public int adsCooldown = DefaultCooldown;
}
