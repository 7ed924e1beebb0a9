namespace Tavolen.Game.Store.Ads;

/// <summary>When one player class sees interstitials: from which level, how many are skipped, how often.</summary>
public sealed class AdsFullCondition
{
    /// <summary>Restaurant and level numbers below which no interstitial shows.</summary>
    public int Chap;
    public int Level;

    /// <summary>Pause-panel requests skipped before one is honoured; -1 skips them all.</summary>
    public int PauseCount;
    public int FailCount;
    public int WinCount;

    /// <summary>Least seconds of game time between two interstitials.</summary>
    public int TimeCheck;
}
