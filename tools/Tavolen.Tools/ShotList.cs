using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Input;

namespace Tavolen.Tools;

/// <summary>Every screen of the game, each reached from a new game by taps alone where a player can tap.</summary>
public static class ShotList
{
    private const float HalfLoaded = 0.5f;

    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    /// <summary>Long enough for the first toasters to finish.</summary>
    private const double ToastSeconds = 4;

    /// <summary>Long enough for the grill's sausages to cook at its top level, not for the fryer's batch.</summary>
    private const double GrillSeconds = 4;

    private const int CornerGrill = 2;

    /// <summary>Buns on the boards and plates, meat on the grill and griddle, and a batch in the fryer.</summary>
    private static readonly string[] GrillLoads =
        ["hotdogBuns", "hotdogBuns", "hotdogBuns", "sausages", "sausages", "sausages", "burgerBuns", "burgerBuns",
            "patties", "patties", "fryer"];

    public static IReadOnlyList<Shot> All { get; } =
    [
        new("title", game => game.RunFor(1)),
        new("loading", ShowLoading),
        new("kitchen-first-level", game =>
        {
            game.Tap("Play");
            game.Settle();
            game.RunFor(KitchenSettles);
        }),
        new("kitchen-serving", game =>
        {
            game.Tap("Play");
            game.Settle();
            game.RunFor(KitchenSettles);
            game.TapStation("bread");
            game.TapStation("bread");
            game.RunFor(ToastSeconds);
            game.TapStation("toaster1");
            game.TapStation("toaster2");
            game.TapStation("jam");
            game.RunFor(0.5);
        }),
        new("grill-first-level", game =>
        {
            ToCornerGrill(game, level: 1, upgrade: 1);
            game.RunFor(KitchenSettles);
        }),
        new("grill-top-upgrades", game =>
        {
            ToCornerGrill(game, level: 20, upgrade: 3);
            game.RunFor(KitchenSettles);
            foreach (var station in GrillLoads)
            {
                game.TapStation(station);
            }

            game.RunFor(GrillSeconds);
            game.TapStation("grill1");
            game.TapStation("ketchup");
            game.TapStation("griddle1");
            game.RunFor(0.5);
        }),
        new("menu-map", game => ToMenu(game)),
        new("menu-side-open", game => ToMenu(game, "Menu")),
        new("menu-settings", game => ToMenu(game, "Menu", "Settings")),
        new("menu-languages", game => ToMenu(game, "Menu", "Settings", "Languages")),
        new("menu-rate", game => ToMenu(game, "Menu", "Settings", "Rate us", "Star4")),
        new("menu-feedback", game => ToMenu(game, "Menu", "Settings", "Rate us", "Star3", "Rate")),
        new("menu-no-mail", game => ToMenu(game, "Menu", "Settings", "Contact us")),
        new("menu-restaurant", game =>
        {
            ToMenu(game);
            TapBuilding(game, 1);
            game.RunFor(0.9);
        }),
        new("menu-coming-soon", game =>
        {
            ToMenu(game);
            TapBuilding(game, 5);
            game.RunFor(0.8);
        }),
        new("menu-more-keys", game => ToMenu(game, "Next island")),
        new("menu-islands", game => ToMenu(game, "Islands")),
        new("menu-second-island", game =>
        {
            ToMenu(game, "Islands", "Island2");
            game.RunFor(1.5);
        }),
        new("menu-zones", game =>
        {
            ToMenu(game, "World");
            game.Settle();
            game.RunFor(0.6);
        }),
    ];

    /// <summary>
    /// From a new game: Play, then a save with the first level won, as a player who has won it has, and the menu
    /// opened; then the taps in order, each given time to ease in.
    /// </summary>
    private static void ToMenu(GameDriver game, params string[] taps)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            DataController.Instance.SetLevelState(1, 1, 1);
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.RunFor(0.7);
        }
    }

    /// <summary>
    /// From a new game: Play, then the first level won, every machine and ingredient of the Corner Grill at one
    /// upgrade level, and one of its levels opened as its level button opens it.
    /// </summary>
    private static void ToCornerGrill(GameDriver game, int level, int upgrade)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.SetLevelState(1, 1, 1);
            data.currentChapter = CornerGrill;
            var table = data.GetRestaurantById(CornerGrill)!;
            foreach (var machine in table.machines)
            {
                data.SetMachineLevel(machine.id, upgrade);
            }

            foreach (var ingredient in table.ingredients)
            {
                data.SetIngredientLevel(ingredient.id, upgrade);
            }

            LevelDataController.Instance.LoadLevel(CornerGrill, level);
            SceneController.Instance.LoadScene("Restaurant2", saveData: true);
        }

        game.Settle();
    }

    private static void TapBuilding(GameDriver game, int restaurant)
    {
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == restaurant);
        game.TapAt(PointerSpace.PixelOf(building.Node));
    }

    /// <summary>The loading screen shows over every switch; this one is caught with its bar half full.</summary>
    private static void ShowLoading(Tavolen.Driver.GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            SceneController.Instance.LoadScene("Login", saveData: false);
        }

        game.RunUntil(() => game.AllOf<LoadingSceneController>().FirstOrDefault() is { } view
            && view.loadingForground?.FillAmount >= HalfLoaded, maxSeconds: 5);
    }
}
