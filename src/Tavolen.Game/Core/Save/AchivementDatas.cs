namespace Tavolen.Game.Core.Save;

/// <summary>The achievement progress kept in the save.</summary>
public sealed class AchivementDatas
{
    public List<AchivementData> ListAchivementData = [];

    /// <summary>A list with one fresh entry per configured achievement, from the achievement service.</summary>
    public static AchivementDatas CreateDefault() => Platform.GameRuntime.HasCurrent
        && Progress.Achievements.AchivementController.Find() is { } achievements
            ? achievements.GetDefaultAchievement()
            : new();
}
