using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// The autoplayer's choice of the next tap, in plain rules: serve what a customer waits for (the least patient
/// first), save a product about to burn, move the plates closer to the waiting dishes, keep the machines fed for
/// the dishes nobody has started, and throw away what blocks a plate. Drinks are handed over as they are wanted.
/// </summary>
public sealed class AutoplayPolicy(KitchenMap map, bool canDoubleTap)
{
    private const double ServePriority = 100;
    private const double RescuePriority = 85;
    private const double ClearBurnPriority = 60;
    private const double PlacePriority = 50;
    private const double PlaceGainFactor = 20;
    private const double LoadPriority = 40;
    private const double UnblockPriority = 35;
    private const double StalledPriority = 20;

    /// <summary>A ready product whose burn clock has run this far is moved even where it helps nobody.</summary>
    private const double BurnAlarm = 0.5;

    private const int NoBurnCondition = 1;
    private const int NoThrowCondition = 2;

    private readonly HashSet<int> drinks = [.. map.OfKind(StationKind.Drink).Select(d => d.Ingredient)];

    private KitchenRecipes Recipes => map.Recipes;

    /// <summary>The most useful tap now, or none when nothing is worth a tap.</summary>
    /// <param name="view">What shows now.</param>
    /// <param name="stalled">Whether customers have waited a while with nothing worth a tap: then the best
    /// move is made even when it helps nobody at once, so the kitchen never stands still.</param>
    public PlannedTap? Choose(KitchenView view, bool stalled = false)
    {
        var plateDishes = view.Dishes.Where(d => !drinks.Contains(d.Dish)).ToList();
        var matching = DishMatching.Of(Recipes, plateDishes, view.FoodsMade);
        var choices = new List<PlannedTap>();
        Serve(view, choices);
        PourDrinks(view, choices);
        Place(view, plateDishes, matching, choices, stalled && plateDishes.Count > 0);
        Load(view, plateDishes, matching, choices);
        if (canDoubleTap && view.Condition != NoThrowCondition)
        {
            ClearBurned(choices);
            Unblock(view, plateDishes, matching, choices);
        }

        return choices.Where(c => c.Target.CanTap).MaxBy(c => c.Priority);
    }

    /// <summary>What the player sees of a station that a tap on it depends on.</summary>
    public static string SeenOf(KitchenStation station, KitchenView view) => station.Kind switch
    {
        StationKind.Plate when station.Oven is { } oven => $"{FoodOn(station, view)}|{KitchenView.StateOf(oven)}",
        StationKind.Plate => view.PlateFood.GetValueOrDefault(station).ToString(),
        StationKind.Oven => $"{KitchenView.StateOf(station)}|{view.OvenFood.GetValueOrDefault(station)}",
        StationKind.Drink => $"{KitchenView.StateOf(station)}",
        StationKind.Holder => string.Join(",", station.Machines.Select(m => KitchenView.StateOf(m))),
        _ => $"{KitchenView.StateOf(station)}|{string.Join(",", station.Plates.Select(p => FoodOn(p, view)))}",
    };

    private static int FoodOn(KitchenStation plate, KitchenView view) => view.PlateFood.GetValueOrDefault(plate);

    private void Serve(KitchenView view, List<PlannedTap> choices)
    {
        foreach (var (plate, food) in view.PlateFood)
        {
            if (food == 0 || view.Dishes.FirstOrDefault(d => d.Dish == food) is not { Dish: > 0 } dish)
            {
                continue;
            }

            if (plate.Oven is null)
            {
                choices.Add(Tap(plate, "serve", ServePriority + dish.Weight, view));
            }
            else if (KitchenView.StateOf(plate.Oven) == MachineStates.Standby && IsOwedMore(food, view))
            {
                choices.Add(Tap(plate, "bake", ServePriority + dish.Weight, view));
            }
        }

        foreach (var (oven, food) in view.OvenFood)
        {
            if (KitchenView.StateOf(oven) == MachineStates.Completed
                && view.Dishes.FirstOrDefault(d => d.Dish == food) is { Dish: > 0 } dish)
            {
                choices.Add(Tap(oven, "serve", ServePriority + dish.Weight, view));
            }
        }
    }

    /// <summary>Whether more customers wait for the dish than the ovens already bake it for.</summary>
    private static bool IsOwedMore(int food, KitchenView view) =>
        view.Dishes.Count(d => d.Dish == food) > view.OvenFood.Values.Count(f => f == food);

    private void PourDrinks(KitchenView view, List<PlannedTap> choices)
    {
        foreach (var drink in map.OfKind(StationKind.Drink))
        {
            if (KitchenView.StateOf(drink) == MachineStates.Completed
                && view.Dishes.FirstOrDefault(d => d.Dish == drink.Ingredient) is { Dish: > 0 } dish)
            {
                choices.Add(Tap(drink, "drink", ServePriority + dish.Weight, view));
            }
        }
    }

    /// <summary>Products, toppings and buns that would bring the plates closer to the waiting dishes.</summary>
    private void Place(KitchenView view, List<WaitingDish> dishes, DishMatching now, List<PlannedTap> choices,
        bool stalled)
    {
        foreach (var station in map.Stations)
        {
            var ready = KitchenView.StateOf(station) == MachineStates.Completed;
            var (plate, after) = station.Kind switch
            {
                StationKind.Maker when ready => (FirstEmpty(station, view), station.Ingredient),
                StationKind.Bun when station.Shows => (FirstEmpty(station, view), station.Ingredient),
                StationKind.Merger when ready => FirstTaking(station, view),
                StationKind.Topping when IsUnlocked(station) => FirstTaking(station, view),
                _ => (null, 0),
            };
            if (plate is null)
            {
                continue;
            }

            var foods = view.PlateFood.ToDictionary(p => p.Key, p => p.Value);
            foods[plate] = after;
            var gain = DishMatching.Of(Recipes, dishes, foods.Values.Concat(view.OvenFood.Values)).Score - now.Score;
            var burning = ready && KitchenView.BurnShare(station) >= BurnAlarm;
            if (gain > 0)
            {
                choices.Add(Tap(station, "place", PlacePriority + (PlaceGainFactor * gain), view));
            }
            else if (burning && (gain == 0 || station.Kind == StationKind.Maker || view.Condition == NoBurnCondition))
            {
                choices.Add(Tap(station, "rescue", RescuePriority, view));
            }
            else if (stalled)
            {
                choices.Add(Tap(station, "unstick", StalledPriority + gain, view));
            }
        }
    }

    /// <summary>Trays and batch machines loaded for waiting dishes that no plate or machine is on the way to.</summary>
    private void Load(KitchenView view, List<WaitingDish> dishes, DishMatching matching, List<PlannedTap> choices)
    {
        foreach (var holder in map.OfKind(StationKind.Holder).Where(IsUnlocked))
        {
            var idle = holder.Machines.FirstOrDefault(m => KitchenView.StateOf(m) == MachineStates.Standby);
            if (idle is not null && Need(holder.Ingredient, idle.Kind, view, dishes, matching) is > 0 and var need)
            {
                choices.Add(Tap(holder, "load", LoadPriority + need, view));
            }
        }

        foreach (var batch in map.OfKind(StationKind.Batch))
        {
            if (KitchenView.StateOf(batch) == MachineStates.Standby && FirstEmpty(batch, view) is not null
                && Need(batch.Ingredient, StationKind.Batch, view, dishes, matching) is > 0 and var need)
            {
                choices.Add(Tap(batch, "load", LoadPriority + need, view));
            }
        }
    }

    /// <summary>How many more of an ingredient should be started now.</summary>
    private int Need(int ingredient, StationKind kind, KitchenView view, List<WaitingDish> dishes,
        DishMatching matching)
    {
        var open = dishes.Where((d, i) => Recipes.Contains(d.Dish, ingredient)
            && !(matching.Covering[i] != 0 && Recipes.Contains(matching.Covering[i], ingredient))).Count();
        if (kind != StationKind.Merger && IsBaseOfEveryDish(ingredient))
        {
            open += view.Arriving;
        }

        var busy = map.Stations.Count(s => s.Ingredient == ingredient && IsMaking(s));
        var need = open - busy;
        if (kind is StationKind.Maker or StationKind.Batch)
        {
            // A product with no plate to go to only waits to burn.
            var room = view.PlateFood.Count(p => p.Value == 0 || view.Dishes.Any(d => d.Dish == p.Value));
            need = Math.Min(need, room - busy);
        }

        return need;
    }

    /// <summary>Whether a machine is working on its product or holds it ready.</summary>
    private static bool IsMaking(KitchenStation station) =>
        station.Kind is StationKind.Maker or StationKind.Merger or StationKind.Batch
        && KitchenView.StateOf(station) is MachineStates.Working or MachineStates.Completed;

    private void ClearBurned(List<PlannedTap> choices)
    {
        foreach (var machine in map.Stations.Where(s => KitchenView.StateOf(s) == MachineStates.Burned))
        {
            choices.Add(new PlannedTap(machine, "clear burned", ClearBurnPriority, 2, MachineStates.Burned.ToString()));
        }
    }

    /// <summary>With every plate taken and a dish nobody has started, the least useful plate is emptied.</summary>
    private void Unblock(KitchenView view, List<WaitingDish> dishes, DishMatching matching, List<PlannedTap> choices)
    {
        if (view.PlateFood.Values.Any(f => f == 0) || !matching.Covering.Any(c => c == 0) || dishes.Count == 0)
        {
            return;
        }

        var waste = matching.Unmatched.OrderBy(f => Recipes.Menu.Any(d => Recipes.LeadsTo(f, d))).FirstOrDefault();
        // An oven's plate throws only on a second tap quicker than the yardstick taps, so it is left alone.
        var plate = view.PlateFood.FirstOrDefault(p => waste != 0 && p.Value == waste && p.Key.Oven is null).Key;
        if (plate is not null)
        {
            choices.Add(new PlannedTap(plate, "bin", UnblockPriority, 2, waste.ToString()));
        }
    }

    private bool IsBaseOfEveryDish(int ingredient)
    {
        var plated = Recipes.Menu.Where(d => !drinks.Contains(d)).ToList();
        return plated.Count > 0 && plated.All(d => Recipes.Contains(d, ingredient));
    }

    private static bool IsUnlocked(KitchenStation station) => station.Shows && station.Component switch
    {
        IngredientHolder holder => holder.isIngredientUnlocked,
        ToppingSource topping => topping.isIngredientUnlocked,
        _ => true,
    };

    private static KitchenStation? FirstEmpty(KitchenStation station, KitchenView view) =>
        station.Plates.FirstOrDefault(p => view.PlateFood.TryGetValue(p, out var food) && food == 0);

    /// <summary>The plate the game would give the ingredient to, and the food it would become there.</summary>
    private (KitchenStation? Plate, int After) FirstTaking(KitchenStation station, KitchenView view)
    {
        foreach (var plate in station.Plates)
        {
            if (view.PlateFood.TryGetValue(plate, out var food) && food != 0
                && Recipes.Add(food, station.Ingredient) is { } after)
            {
                return (plate, after);
            }
        }

        return (null, 0);
    }

    private static PlannedTap Tap(KitchenStation station, string reason, double priority, KitchenView view) =>
        new(station, reason, priority, 1, SeenOf(station, view));
}
