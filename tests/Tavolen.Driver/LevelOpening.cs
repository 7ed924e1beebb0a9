using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Driver;

/// <summary>Takes a new game past the title into a level of any restaurant, as the level list hands one over.</summary>
public static class LevelOpening
{
    /// <summary>
    /// Opens the level of the restaurant from a new game, after the save has been set up; the kitchen's scene is
    /// the one the restaurant's table names.
    /// </summary>
    public static void OpenLevel(this GameDriver game, int restaurant, int level, Action<DataController>? setUp = null)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.SetLevelState(1, 1, Math.Max(1, data.GetLevelState(1, 1)));
            setUp?.Invoke(data);
            data.currentChapter = restaurant;
            LevelDataController.Instance.LoadLevel(restaurant, level);
            var scene = data.GetGamePlayScene(restaurant)
                ?? throw new InvalidOperationException($"Restaurant {restaurant} has no table.");
            SceneController.Instance.LoadScene(scene, saveData: true);
        }

        game.Settle();
    }

    /// <summary>Puts every machine and ingredient of the restaurant's table at one upgrade level.</summary>
    public static void SetUpgrades(this DataController data, int restaurant, int upgrade)
    {
        var table = data.GetRestaurantById(restaurant)
            ?? throw new InvalidOperationException($"Restaurant {restaurant} has no table.");
        foreach (var machine in table.machines)
        {
            data.SetMachineLevel(machine.id, upgrade);
        }

        foreach (var ingredient in table.ingredients)
        {
            data.SetIngredientLevel(ingredient.id, upgrade);
        }
    }

    /// <summary>Marks the restaurant's levels before the given one as won once.</summary>
    public static void WinBefore(this DataController data, int restaurant, int level)
    {
        for (var won = 1; won < level; won++)
        {
            data.SetLevelState(restaurant, won, Math.Max(1, data.GetLevelState(restaurant, won)));
        }
    }
}
