using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A new game taken straight into a level of the Corner Grill, all its upgrades at one level.</summary>
internal static class Restaurant2Kitchen
{
    public const int Restaurant = 2;

    /// <summary>The last level: every line of the grill is open.</summary>
    public const int LastLevel = 30;

    /// <summary>Opens the level with the upgrades at the given level; the loop is running when it returns.</summary>
    public static GameDriver Open(int level, int upgrade)
    {
        var game = GameDriver.Start();
        game.OpenLevel(Restaurant, level, data => data.SetUpgrades(Restaurant, upgrade));
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.SetLevelState(1, 1, 1);
            data.currentChapter = Restaurant;
            var table = data.GetRestaurantById(Restaurant)!;
            foreach (var machine in table.machines)
            {
                data.SetMachineLevel(machine.id, upgrade);
            }

            foreach (var ingredient in table.ingredients)
            {
                data.SetIngredientLevel(ingredient.id, upgrade);
            }

            LevelDataController.Instance.LoadLevel(Restaurant, level);
            SceneController.Instance.LoadScene("Restaurant2", saveData: true);
        }

        game.Settle();
        if (!game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10))
        {
            throw new InvalidOperationException($"The grill did not start; {string.Join(" | ", game.Log.Errors)}");
        }

        return game;
    }

    /// <summary>The food id on a plate of the kitchen, or 0 when it is empty.</summary>
    public static int FoodOn(this GameDriver game, string plate) =>
        Station<ServePlateController>(game, plate).activeFood?.FoodId ?? 0;

    public static T Station<T>(this GameDriver game, string name) where T : class =>
        game.AllOf<T>().FirstOrDefault(s => (s as Platform.Scenes.Component)?.Node.Name == name)
            ?? throw new InvalidOperationException($"The grill has no {typeof(T).Name} named {name}.");

    public static MachineStates StateOf(this GameDriver game, string machine) => Station<Machine>(game, machine).state;
}
