using Tavolen.Driver;

namespace Tavolen.Tools;

/// <summary>
/// Two pictures of each restaurant after the first: its first level as it opens, and a late level at the top
/// upgrades in the middle of play, with the machines loaded, cooked and dishes begun on the plates.
/// </summary>
public static class RestaurantShots
{
    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    private const int TopUpgrade = 3;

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

    public static IReadOnlyList<Shot> All { get; } = [.. Restaurants.SelectMany(Pictures)];

    private static IEnumerable<Shot> Pictures(RestaurantShot shot)
    {
        yield return new($"{shot.Prefix}-first-level", game =>
        {
            Open(game, shot, level: 1, upgrade: 1);
            game.RunFor(KitchenSettles);
        });
        yield return new($"{shot.Prefix}-top-upgrades", game =>
        {
            Open(game, shot, shot.LateLevel, TopUpgrade);
            game.RunFor(KitchenSettles);
            Array.ForEach(shot.Loads, game.TapStation);
            game.RunFor(shot.CookSeconds);
            Array.ForEach(shot.Finish, game.TapStation);
            game.RunFor(0.5);
        });
    }

    private static void Open(GameDriver game, RestaurantShot shot, int level, int upgrade) =>
        game.OpenLevel(shot.Restaurant, level, data => data.SetUpgrades(shot.Restaurant, upgrade));

    /// <summary>What a restaurant's pictures need: stations to load, how long they cook, what to tap next.</summary>
    private sealed record RestaurantShot(string Prefix, int Restaurant, int LateLevel, double CookSeconds,
        string[] Loads, string[] Finish);
}
