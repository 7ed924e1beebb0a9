/*
 * Reconciles a loaded save with the current configuration, changing the record in place. Fresh
 * default entries are built from the configuration and Merge lays the stored progress over them by
 * key. Items, machines, ingredients and levels are merged only when the save holds fewer entries
 * than the configuration, achievements on every call.
 */
using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Core.Save;

/// <summary>Brings a loaded record up to the configuration: new items, machines and levels join it.</summary>
internal static class GameDataMigration
{
    public static void Apply(GameData data, ItemsData items, RestaurantData[] restaurants, LevelData[] levels)
    {
        if (data.itemStates.Length < items.items.Count)
        {
            data.itemStates = Merge(items.items.Select(i => new ItemState(i.id, 0, false)), data.itemStates, s => s.id);
        }

        var machines = FreshMachines(restaurants);
        if (data.machineStates.Length < machines.Length)
        {
            data.machineStates = Merge(machines, data.machineStates, s => s.id);
        }

        var ingredients = FreshIngredients(restaurants);
        if (data.ingredientStates.Length < ingredients.Length)
        {
            data.ingredientStates = Merge(ingredients, data.ingredientStates, s => s.id);
        }

        if (data.levelStates.Length < levels.Length)
        {
            var fresh = levels.Select(l => new LevelState(l.chapter, l.id, 0));
            // Level ids are matched together with their chapter. With (1,1) stored at 2 wins and
            // (1,2) newly configured, the result is (1,1) at 2 and (1,2) at 0.
            data.levelStates = Merge(fresh, data.levelStates, s => (s.chapterId, s.id));
        }

        data.achivementDatas = MergeAchievements(data.achivementDatas);
        // A null here becomes an empty array, which reads as no restaurant rewarded.
        data.restaurantRewardRecords ??= [];
    }

    public static MachineState[] FreshMachines(IEnumerable<RestaurantData> restaurants) =>
        [.. restaurants.SelectMany(r => r.machines).Select(m => new MachineState(m.id, m.level))];

    public static IngredientState[] FreshIngredients(IEnumerable<RestaurantData> restaurants) =>
        [.. restaurants.SelectMany(r => r.ingredients).Select(i => new IngredientState(i.id, i.level))];

    /// <summary>The fresh list in its order, each entry replaced by the last stored entry of the same key.</summary>
    private static T[] Merge<T, TKey>(IEnumerable<T> fresh, T[] stored, Func<T, TKey> key) where TKey : notnull
    {
        var byKey = new Dictionary<TKey, T>();
        foreach (var state in stored)
        {
            // Assigning through the indexer lets a later duplicate replace an earlier one, where
            // Add would throw.
            byKey[key(state)] = state;
        }

        // The fresh list decides membership and order, so a merge drops stored entries whose key
        // is not in it.
        return [.. fresh.Select(f => byKey.GetValueOrDefault(key(f), f))];
    }

    private static AchivementDatas MergeAchievements(AchivementDatas stored)
    {
        var defaults = AchivementDatas.CreateDefault();
        var merged = Merge(defaults.ListAchivementData, [.. stored.ListAchivementData], a => a.id);
        defaults.ListAchivementData = [.. merged];
        return defaults;
    }
}
