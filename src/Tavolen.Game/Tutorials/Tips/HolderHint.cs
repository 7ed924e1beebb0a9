using System.Collections;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>The bread basket's hint of level 1-2, the first level the player stocks the toasters alone.</summary>
public static class HolderHint
{
    public const int Restaurant = 1;
    public const int Level = 2;
    public const int Bread = 1100;
    private const double ShowAfter = 0.1;

    /// <summary>Whether the holder shows the hint: the basket of level 1-2, never won, hint not yet seen.</summary>
    public static bool IsDue(IngredientHolder holder) =>
        holder.id == Bread && Events.EventManager.Find() is not { Quiet: true }
        && LevelDataController.Find()?.currentLevel is { chapter: Restaurant, id: Level }
        && DataController.Find() is { } data && data.GetLevelState(Restaurant, Level) == 0
        && !data.HasCompletedTutorial(WaterFoodTutorialPanel.HolderTutorial);

    /// <summary>Waits a moment of real time, then opens the hint over the holder.</summary>
    public static IEnumerator Show(IngredientHolder holder)
    {
        yield return Wait.RealSeconds(ShowAfter);
        holder.handTut = WaterFoodTutorialPanel.SpawnHolder(holder);
    }
}
