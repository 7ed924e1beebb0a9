namespace Tavolen.Game.Core.Save;

/// <summary>The achievement progress kept in the save.</summary>
public sealed class AchivementDatas
{
    public List<AchivementData> ListAchivementData = [];

    /// <summary>
    /// A list with one fresh entry per configured achievement. No achievements are configured yet, so the list is
    /// empty; the achievement service will supply its ids here.
    /// </summary>
    public static AchivementDatas CreateDefault() => new();
}
