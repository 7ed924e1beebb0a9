using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>
/// Pictures of each restaurant after the first: its first level as it opens; a late level at the lowest and at
/// the top upgrades in the middle of play, with the machines loaded, cooked and dishes begun on the plates; and
/// every dish of its menu on the order boards at both ends of the ingredients' upgrades. The two event kitchens,
/// which are never upgraded, show an early and their last level in the middle of play, and their dishes.
/// </summary>
public static class RestaurantShots
{
    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    private const int LowUpgrade = 1;
    private const int TopUpgrade = 3;
    private const int EarlyEventLevel = 2;

    private static readonly RestaurantShot[] Restaurants =
    [
        new("grill", 2, LateLevel: 20, CookSeconds: 4,
            Loads: ["hotdogBuns", "hotdogBuns", "hotdogBuns", "sausages", "sausages", "sausages", "burgerBuns",
                "burgerBuns", "patties", "patties", "fryer"],
            Finish: ["grill1", "ketchup", "griddle1"]),
        new("lantern", 3, LateLevel: 40, CookSeconds: 5,
            Loads: ["batter", "batter", "batter", "skewers", "skewers", "skewers", "dough", "dough"],
            Finish: ["fryer1", "chilli", "grill1", "rice", "peanut"]),
        new("cloud", 4, LateLevel: 30, CookSeconds: 4.5,
            Loads: ["coneBatter", "coneBatter", "coneBatter", "waffleBatter", "waffleBatter", "mix", "mix"],
            Finish: ["coneRow", "strawberry", "sprinkles", "waffle1", "cream"]),
        new("bakery", 5, LateLevel: 30, CookSeconds: 5,
            Loads: ["dough", "dough", "dough", "batter", "batter", "croissantDough", "press"],
            Finish: ["oven1", "cheese", "tomato", "griddle1", "banana", "croissant1"]),
        new("harbour", 6, LateLevel: 40, CookSeconds: 7.5,
            Loads: ["lobsters", "lobsters", "lobsters", "fish", "fish", "fish", "oysters", "oysters", "whipper"],
            Finish: ["pot1", "butter", "lemon", "grill1", "herbs", "potatoes", "oven1"]),
        new("bistro", 7, LateLevel: 40, CookSeconds: 7.5,
            Loads: ["chickens", "chickens", "chickens", "foieGras", "foieGras", "foieGras", "steamer"],
            Finish: ["pot1", "gravy", "mushrooms", "pot2", "gravy", "carrots", "pan1", "figs"]),
        new("nightmarket", 8, LateLevel: 40, CookSeconds: 7.5,
            Loads: ["noodles", "noodles", "noodles", "curryPot"],
            Finish: ["wok1", "prawns", "sprouts", "lime", "wok2", "prawns", "tofu", "roti"]),
        new("sunset", 9, LateLevel: 30, CookSeconds: 7,
            Loads: ["tortillas", "tortillas", "tortillas", "corn", "corn", "corn", "freezer"],
            Finish: ["pan1", "beans", "salsa", "avocado", "pan2", "beans", "cob1", "chilliButter", "cob2"]),
    ];

    private static readonly RestaurantShot[] Events =
    [
        new("pizza-festival", EventRestaurants.PizzaFestival, LateLevel: 15, CookSeconds: 6,
            Loads: ["dough", "dough", "dough", "colaRow"],
            Finish: ["sauce", "mozzarella", "pepperoni", "plate1", "sauce", "olives"]),
        new("harvest-fair", EventRestaurants.HarvestFair, LateLevel: 15, CookSeconds: 6,
            Loads: ["crusts", "crusts", "crusts", "barrel"],
            Finish: ["custard", "cinnamon", "pecans", "plate1", "custard"]),
    ];

    public static IReadOnlyList<Shot> All { get; } =
        [.. Restaurants.SelectMany(Pictures), .. Events.SelectMany(EventPictures)];

    private static IEnumerable<Shot> Pictures(RestaurantShot shot)
    {
        yield return new($"{shot.Prefix}-first-level", game =>
        {
            Open(game, shot, level: 1, upgrade: 1);
            game.RunFor(KitchenSettles);
        });
        yield return new($"{shot.Prefix}-low-upgrades", game => MidPlay(game, shot, LowUpgrade));
        yield return new($"{shot.Prefix}-top-upgrades", game => MidPlay(game, shot, TopUpgrade));
        yield return new($"{shot.Prefix}-dishes-1", game => EveryDish(game, shot, LowUpgrade));
        yield return new($"{shot.Prefix}-dishes-3", game => EveryDish(game, shot, TopUpgrade));
    }

    private static IEnumerable<Shot> EventPictures(RestaurantShot shot)
    {
        yield return new($"{shot.Prefix}-early-level", game =>
            MidPlay(game, shot, () => OpenEvent(game, shot, EarlyEventLevel)));
        yield return new($"{shot.Prefix}-last-level", game =>
            MidPlay(game, shot, () => OpenEvent(game, shot, shot.LateLevel)));
        yield return new($"{shot.Prefix}-dishes", game =>
        {
            OpenEvent(game, shot, shot.LateLevel);
            OrderBoards.ShowEveryDish(game, shot.Restaurant);
        });
    }

    /// <summary>A late level, every station unlocked, in the middle of play: loaded, cooked and begun.</summary>
    private static void MidPlay(GameDriver game, RestaurantShot shot, int upgrade) =>
        MidPlay(game, shot, () => Open(game, shot, shot.LateLevel, upgrade));

    private static void MidPlay(GameDriver game, RestaurantShot shot, Action open)
    {
        open();
        game.RunFor(KitchenSettles);
        Array.ForEach(shot.Loads, game.TapStation);
        game.RunFor(shot.CookSeconds);
        Array.ForEach(shot.Finish, game.TapStation);
        game.RunFor(0.5);
    }

    /// <summary>Every dish of the menu on the order boards, its ingredients at one upgrade level.</summary>
    private static void EveryDish(GameDriver game, RestaurantShot shot, int upgrade)
    {
        Open(game, shot, shot.LateLevel, upgrade);
        OrderBoards.ShowEveryDish(game, shot.Restaurant);
    }

    /// <summary>The event's level opened as its map opens it, every level before it won once.</summary>
    private static void OpenEvent(GameDriver game, RestaurantShot shot, int level)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            for (var before = 1; before < level; before++)
            {
                EventDataController.Instance.SetLevelState(shot.Restaurant, before, 1);
            }
        }

        LevelLauncher.Open(game, shot.Restaurant, level);
    }

    private static void Open(GameDriver game, RestaurantShot shot, int level, int upgrade) =>
        game.OpenLevel(shot.Restaurant, level, data => data.SetUpgrades(shot.Restaurant, upgrade));

    /// <summary>What a restaurant's pictures need: stations to load, how long they cook, what to tap next.</summary>
    private sealed record RestaurantShot(string Prefix, int Restaurant, int LateLevel, double CookSeconds,
        string[] Loads, string[] Finish);
}
